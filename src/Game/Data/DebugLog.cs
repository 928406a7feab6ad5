namespace Wendra.Game.Data;

/// <summary>The developers' log, which is silent in the production environment.</summary>
public static class DebugLog
{
    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, object? message)
    {
        if (!AppDefine.COMMENT_OUT_IS_ACTIVE)
            return;
        Log.Write(level, $"{message}"
            .Replace(StoredFiles.CacheFolder, "(TemporaryPath)")
            .Replace(StoredFiles.DataFolder, "(PersistentPath)"));
    }
}
