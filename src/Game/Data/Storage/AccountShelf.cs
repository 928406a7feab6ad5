namespace Wendra.Game.Data.Storage;

/// <summary>
/// Where an account that the server said it did not know is kept, rather than deleted: the server may be the wrong
/// one, or its answer forged, and the player decides. Each time has a folder of its own, so nothing is overwritten.
/// </summary>
public static class AccountShelf
{
    /// <summary>The ending of a folder whose account the player chose to leave there.</summary>
    private const string Settled = ".kept";

    public static string Root => Path.Combine(StoredFiles.Folder, "set-aside");

    /// <summary>The newest folder about which the player has not been asked yet, or null.</summary>
    public static string? Pending => Directory.Exists(Root)
        ? Directory.GetDirectories(Root).Where(folder => !folder.EndsWith(Settled, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).LastOrDefault()
        : null;

    /// <summary>Moves the files of these names that exist into a new folder, and returns it.</summary>
    public static string Keep(IEnumerable<string> names)
    {
        var stamp = Device.Current.Clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = Path.Combine(Root, stamp);
        for (var again = 1; Directory.Exists(folder) || Directory.Exists(folder + Settled); again++)
            folder = Path.Combine(Root, $"{stamp}-{again}");
        Directory.CreateDirectory(folder);
        foreach (var name in names.Where(StoredFiles.Exists))
            File.Move(StoredFiles.PathOf(name), Path.Combine(folder, name));
        Log.Write(LogLevel.Warning, $"The server did not know this installation; its files are in {folder}");
        return folder;
    }

    /// <summary>Puts the files back in place, over any made meanwhile, and removes the folder.</summary>
    public static void Restore(string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
            File.Move(file, StoredFiles.PathOf(Path.GetFileName(file)), overwrite: true);
        Directory.Delete(folder);
    }

    /// <summary>Leaves the files where they are, and asks about them no more.</summary>
    public static void Settle(string folder) => Directory.Move(folder, folder + Settled);
}
