using System.Text.Json;

namespace Wendra.LocalServer.Storage;

/// <summary>The database cannot be played on. It is left exactly as it was found.</summary>
public sealed class SavedGameException(string message, string file, SavedGameFault fault) : Exception(message)
{
    /// <summary>The database's file.</summary>
    public string File { get; } = file;

    /// <summary>What keeps the game from playing on it.</summary>
    public SavedGameFault Fault { get; } = fault;

    /// <summary>Another copy of the game holds the file, which is whole.</summary>
    public bool IsInUse => Fault == SavedGameFault.InUse;

    internal static SavedGameException Missing(string file) =>
        new($"The saved game {file} is missing.", file, SavedGameFault.Missing);

    internal static SavedGameException Damaged(string file) =>
        new($"The saved game {file} is damaged.", file, SavedGameFault.Damaged);

    internal static SavedGameException Damaged(string file, string where) =>
        new($"The saved game {file} is damaged: {where}.", file, SavedGameFault.Damaged);

    internal static SavedGameException InUse(string file) =>
        new($"The saved game {file} is in use by another copy of Wendra.", file, SavedGameFault.InUse);
}

/// <summary>Why a saved game cannot be played on.</summary>
public enum SavedGameFault
{
    Missing,
    Damaged,
    InUse,
}

/// <summary>A stored value that does not read as what its column holds.</summary>
internal sealed class DamagedRowException(string where, Exception cause) : Exception(where, cause)
{
    /// <summary>Whether a failure to read a stored value says that the value is not what its column holds.</summary>
    public static bool IsDamage(Exception error) => error is JsonException or FormatException or InvalidCastException
        or OverflowException or ArgumentException or NotSupportedException;
}

/// <summary>
/// Another program, such as a backup, kept the file from being written for longer than a call may wait. Nothing was
/// changed, and the call may be sent again.
/// </summary>
internal sealed class HeldElsewhereException(string file, Exception cause)
    : Exception($"The saved game {file} is held by another program.", cause);
