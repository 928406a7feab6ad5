namespace Wendra.LocalServer.Storage;

/// <summary>The saved game's own lock, which the database holds for as long as it is open.</summary>
internal static class FileClaim
{
    private const long ClaimedByte = 0x7000_0000;

    /// <summary>
    /// Locks the file itself, so that two copies of the game never share it, whatever became of their other files.
    /// SQLite's own locks are of another kind and are not disturbed; readers that take no lock may still copy it.
    /// </summary>
    public static FileStream Take(string file)
    {
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(file))
            {
                throw SavedGameException.InUse(file);
            }
        }

        // Windows would keep SQLite itself out of a file shared with nobody, so one byte far past SQLite's is locked.
        var claim = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        try
        {
            claim.Lock(ClaimedByte, 1);
            return claim;
        }
        catch (IOException)
        {
            claim.Dispose();
            throw SavedGameException.InUse(file);
        }
    }
}
