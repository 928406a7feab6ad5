namespace Wendra.Game.Data;

/// <summary>The developers' log, which is silent in the production environment.</summary>
public sealed class DebugLog
{
    /// <summary>Where this run's lines go.</summary>
    public TextWriter Output { get; set; } = Console.Error;

    public static void Info(object? message) => Write("", message);

    public static void Warning(object? message) => Write("warning: ", message);

    public static void Error(object? message) => Write("error: ", message);

    private static void Write(string level, object? message)
    {
        if (!AppDefine.COMMENT_OUT_IS_ACTIVE)
            return;
        var text = $"{message}"
            .Replace(StoredFiles.CacheFolder, "(TemporaryPath)")
            .Replace(StoredFiles.DataFolder, "(PersistentPath)");
        RunScope.Shared<DebugLog>().Output.WriteLine(level + text);
    }
}
