using Wendra.Game.App.Billing;
using Wendra.Game.Data.Notices;
using Wendra.Game.Data.Settings;

namespace Wendra.Game.App;

// The files that the game keeps on the device. A path is taken inside the internal files folder unless it is full.
public static class UserFiles
{
    private static readonly string[] PendingPurchaseFiles = [PendingPurchase.ReceiptFile, PendingPurchase.ItemIdFile];

    public static bool FileExists(string path) => StoredFiles.Exists(path);

    public static bool FolderExists(string path) => Directory.Exists(StoredFiles.PathOf(path));

    /// <summary>Deletes a file if it exists. A failure is logged and gives false.</summary>
    public static bool FileDelete(string path) => StoredFiles.Delete(path);

    /// <summary>Deletes a folder with all that it holds. A failure is logged and gives false.</summary>
    public static bool FolderDelete(string path) =>
        !FolderExists(path)
        || LogFailure("delete_error:", () => Directory.Delete(StoredFiles.PathOf(path), recursive: true));

    /// <summary>Deletes every file of the temporary cache and leaves its folders. False if a file remains.</summary>
    public static bool DeleteCacheFile() => LogFailure("Directory.Exists error : ", () =>
    {
        if (Directory.Exists(StoredFiles.CacheFolder))
            EmptyFolder(StoredFiles.CacheFolder, isTop: true);
        else
            DebugLog.Error("!Directory.Exists");
    });

    // A link is left alone, so that nothing outside the cache goes with it.
    private static void EmptyFolder(string folder, bool isTop)
    {
        var noLinks = new EnumerationOptions { AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (string file in Directory.GetFiles(folder, "*", noLinks))
        {
            File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
            DebugLog.Info("filePath:" + file);
        }

        foreach (string inner in Directory.GetDirectories(folder, "*", noLinks))
        {
            EmptyFolder(inner, isTop: false);
            DebugLog.Info("allCacheDelete:" + inner);
        }

        if (!isTop)
            DebugLog.Info("targetDirectoryPath:" + folder);
    }

    /// <summary>The file that holds this installation's user id for the selected servers.</summary>
    public static string UuidFileName =>
        $"uuid{(ServerEnvironment.ServerId == -1 ? "" : ServerEnvironment.ServerId)}"
        + ServerEnvironment.EnvironmentFileSuffix;

    public static string LoginDataFileName => LoginData.FileName;

    /// <summary>The user id file and its spare.</summary>
    public static string[] UuidFileNames => [UuidFileName, UuidFileName + ".spare"];

    public static void DeleteUuid() => Array.ForEach(UuidFileNames, name => FileDelete(name));

    /// <summary>
    /// Deletes an unconfirmed purchase and, if asked, the player's settings and the notices kept for them. False on a
    /// failure.
    /// </summary>
    public static bool DeleteUserFile(bool deleteSetting)
    {
        if (deleteSetting)
            GameData.Notices.Forget();
        ConfigFileSetting.Settle();
        var deleted = true;
        foreach (string file in UserFileNames(deleteSetting))
            deleted &= FileDelete(file);
        return deleted;
    }

    /// <summary>
    /// Keeps the user id, the settings, the notices kept for the player and an unconfirmed purchase aside, for the
    /// player to take back (see <see cref="AccountShelf"/>). False when they could not be moved, and stay where they
    /// were.
    /// </summary>
    public static bool SetAsideUserFiles()
    {
        GameData.Notices.Forget();
        ConfigFileSetting.Settle();
        return LogFailure("set aside error : ", () => AccountShelf.Keep([.. UuidFileNames, .. UserFileNames(true)]));
    }

    private static string[] UserFileNames(bool withSettings) => withSettings
        ?
        [
            ConfigFileSetting.CfilePopupData, ConfigFileSetting.CfileBgmseSetting,
            ConfigFileSetting.CfileFarmAnimSetting, "pushNotificationSetting", ConfigFileSetting.CfileTelopSetting,
            ConfigFileSetting.CfileInteriorBackgroundWhiteSetting, LoginDataFileName,
            ConfigFileSetting.CfileFarmShowMode, KeptNotices.FileName, .. PendingPurchaseFiles,
        ]
        : PendingPurchaseFiles;

    public static void WriteFile<T>(T param, string path) where T : notnull => StoredFiles.Write(param, path);

    public static T ReadFile<T>(string path) where T : new() => StoredFiles.Read<T>(path);

    /// <summary>
    /// A file to read in turn, such as an animation's bundle, which need not be held whole; an empty stream, with an
    /// error in the log, when it cannot be opened.
    /// </summary>
    public static Stream OpenBin(string path)
    {
        DebugLog.Info("read bin : " + path);
        Stream content = Stream.Null;
        LogFailure("", () => content = File.OpenRead(StoredFiles.PathOf(path)));
        return content;
    }

    /// <summary>The picture in a file; null when it cannot be read or decoded.</summary>
    public static Texture? ReadPng(string path)
    {
        DebugLog.Info("read ping : " + path);
        return ImageTexture.Decode(path, ReadAll(path));
    }

    /// <summary>What stands before the last slash of a path.</summary>
    public static string FindFolderPath(string filePath) =>
        filePath.LastIndexOf('/') is >= 0 and var slash ? filePath[..slash] : filePath;

    private static byte[] ReadAll(string path)
    {
        byte[] content = [];
        LogFailure("", () => content = File.ReadAllBytes(StoredFiles.PathOf(path)));
        return content;
    }

    private static bool LogFailure(string prefix, Action fileOperation)
    {
        try
        {
            fileOperation();
            return true;
        }
        catch (Exception error) when (StoredFiles.IsFailure(error) || error is ArgumentException)
        {
            DebugLog.Error(prefix + error.Message);
            return false;
        }
    }
}
