using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Wendra.Harness.Window;
using Wendra.LocalServer.Setup;

namespace Wendra.Harness;

/// <summary>A copy of a data folder as it stood at one moment, from which games can be started.</summary>
public sealed class SavedFiles : IDisposable
{
    public SavedFiles(string dataFolder) => Copy(dataFolder, Folder);

    public string Folder { get; } = Directory.CreateTempSubdirectory("wendra-").FullName;

    /// <summary>
    /// The saved files of a player installed on the clock of real windows, or another, for a real window to start on:
    /// <paramref name="arrange"/> sets the server up, and then the player arrives at the farm.
    /// </summary>
    public static SavedFiles AtFarm(
        Action<ServerSetup>? arrange = null, WindowClock? clock = null, [CallerMemberName] string journey = "")
    {
        using var game = new TestGame(saved: null, (clock ?? WindowClock.OfRun).GetUtcNow(), journey);
        game.InstallPlayer();
        arrange?.Invoke(game.Server.Setup);
        game.EnterFarm();
        game.WaitForFarm();
        return new SavedFiles(game.DataFolder);
    }

    /// <summary>The paths of the files inside the folder.</summary>
    public IEnumerable<string> Names => NamesIn(Folder);

    public static IEnumerable<string> NamesIn(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file))
        .Order(StringComparer.Ordinal);

    public void CopyTo(string dataFolder) => Copy(Folder, dataFolder);

    /// <summary>Whether a running game holds the file to itself, as it does its lock file and saved game.</summary>
    public static bool IsHeld(string file)
    {
        try
        {
            using var claim = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>A database that a running game locks goes through SQLite, which copies it whole with its log.</summary>
    private static void Copy(string from, string to)
    {
        HashSet<string> live = [];
        foreach (var name in NamesIn(from))
        {
            var copy = new FileInfo(Path.Combine(to, name));
            copy.Directory?.Create();
            if (live.Any(database => name.StartsWith(database + "-", StringComparison.Ordinal)))
                continue;
            try
            {
                File.Copy(Path.Combine(from, name), copy.FullName);
            }
            catch (FileNotFoundException)
            {
                // A draft that a worker of the game has just renamed or dropped: it is no longer there.
            }
            catch (IOException) when (name.EndsWith(".db", StringComparison.Ordinal))
            {
                CopyDatabase(Path.Combine(from, name), copy.FullName);
                live.Add(name);
            }
        }
    }

    private static void CopyDatabase(string from, string to)
    {
        using var source = new SqliteConnection($"Data Source={from};Mode=ReadOnly;Pooling=False");
        using var copy = new SqliteConnection($"Data Source={to};Pooling=False");
        source.Open();
        copy.Open();
        source.BackupDatabase(copy);
    }
}
