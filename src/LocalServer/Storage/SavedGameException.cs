namespace Wendra.LocalServer.Storage;

/// <summary>The database cannot be played on. It is left exactly as it was found.</summary>
public sealed class SavedGameException(string message) : Exception(message)
{
    internal static SavedGameException Missing(string file) => new($"The saved game {file} is missing.");

    internal static SavedGameException Damaged(string file) => new($"The saved game {file} is damaged.");
}
