using Wendra.Game.Data.Settings;

namespace Wendra.Game.Data.Storage;

/// <summary>The small files that the game keeps on the device. A name is taken inside <see cref="Folder"/>.</summary>
public static class StoredFiles
{
    public const string MasterVersionFile = "MasterVer";
    public const string ConstVersionFile = "ConstVer";
    public const string ConstDataFile = "ConstData";

    // A disk that is full (ENOSPC) or a share of it used up (EDQUOT, numbered apart by each system), and the same on
    // Windows (ERROR_DISK_FULL, ERROR_HANDLE_DISK_FULL).
    private const int NoSpace = 28, LinuxQuota = 122, MacQuota = 69;
    private const int WindowsDiskFull = 0x70, WindowsHandleDiskFull = 0x27;

    /// <summary>The folder under which the game keeps everything.</summary>
    public static string DataFolder => Device.Current.DataFolder;

    /// <summary>The internal files folder: settings, master tables and the account.</summary>
    public static string Folder => Path.Combine(DataFolder, "files");

    /// <summary>The folder for what can be fetched again.</summary>
    public static string CacheFolder => Path.Combine(DataFolder, "cache");

    /// <summary>The full path of a name; a path that is already full stays as it is.</summary>
    public static string PathOf(string name) => Path.Combine(Folder, name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static void Write<T>(T record, string name) where T : notnull
    {
        DebugLog.Info("write file : " + PathOf(name));
        Replace(PathOf(name), stream => StoredXml.Write(stream, record));
    }

    /// <summary>Reads a record, and throws when the file is missing or damaged (see <see cref="IsFailure"/>).</summary>
    public static T Read<T>(string name)
    {
        DebugLog.Info("read file : " + PathOf(name));
        using var stream = File.OpenRead(PathOf(name));
        return StoredXml.Read<T>(stream);
    }

    /// <summary>Whether an error means that a file could not be read or written.</summary>
    public static bool IsFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException;

    /// <summary>
    /// Whether a write failed because the disk, or the player's share of it, is full, by the system's own numbers for
    /// it, which on Windows stand in the low word.
    /// </summary>
    public static bool IsDiskFull(Exception error)
    {
        if (error is not IOException { HResult: var code })
            return false;
        if (OperatingSystem.IsWindows())
            return (code & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull;
        return code == NoSpace || code == (OperatingSystem.IsMacOS() ? MacQuota : LinuxQuota);
    }

    /// <summary>Puts a file in place whole, as <see cref="DiskSync.Replace"/> does, in <see cref="Folder"/>.</summary>
    public static void Replace(string path, Action<Stream> write) => ReplaceIn(path, write, Folder, DiskSync.Current);

    /// <summary>
    /// <see cref="Replace"/> as work for another thread, which knows nothing of the run: what it needs of it is taken
    /// now. The work gives its failure rather than throwing it, for the game to judge as that of its own write.
    /// </summary>
    internal static Func<Exception?> ReplaceElsewhere(string path, Action<Stream> write)
    {
        var (folder, sync) = (Folder, DiskSync.Current);
        return () =>
        {
            try
            {
                ReplaceIn(path, write, folder, sync);
                return null;
            }
            catch (Exception error)
            {
                return error;
            }
        };
    }

    private static void ReplaceIn(string path, Action<Stream> write, string folder, DiskSync sync)
    {
        Directory.CreateDirectory(folder);
        sync.Replace(path, write);
    }

    /// <summary>Deletes a file if it exists. A failure is logged and gives false.</summary>
    public static bool Delete(string name)
    {
        DebugLog.Info("delete : " + PathOf(name));
        try
        {
            if (Exists(name))
                File.Delete(PathOf(name));
            return true;
        }
        catch (Exception error) when (IsFailure(error))
        {
            DebugLog.Error("delete_error:" + error.Message);
            return false;
        }
    }

    /// <summary>The file of one page of the avatar table, which alone is stored in pages.</summary>
    public static string AvatarPage(int page) => $"{Paths.LocalMasterNameAvatarItem}_{page}";

    /// <summary>Deletes the avatar table's files from a page on.</summary>
    public static void DeleteAvatarPages(int firstPage = 0)
    {
        for (var page = firstPage; Exists(AvatarPage(page)); page++)
            Delete(AvatarPage(page));
    }

    public static void DeleteMasterFiles(bool withVersion)
    {
        if (withVersion)
            Delete(MasterVersionFile);
        DeleteAvatarPages();
        foreach (var table in MasterTables.All)
            Delete(table.FileName);
        Delete(ConfigFileSetting.CfileTelopSetting);
    }

    public static void DeleteConstFiles(bool withVersion)
    {
        if (withVersion)
            Delete(ConstVersionFile);
        Delete(ConstDataFile);
    }
}
