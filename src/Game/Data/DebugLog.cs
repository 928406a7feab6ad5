using System.Runtime.CompilerServices;

namespace Wendra.Game.Data;

/// <summary>
/// The developers' log. Its chatter is silent in the production environment, but warnings and errors reach the
/// player's log in every environment, with the device's folders and whatever would open the account masked.
/// </summary>
public static class DebugLog
{
    private const string Mask = "***";
    private const int ShortestSecret = 8;

    /// <summary>The width of the line with which a screen announces itself, dashes included.</summary>
    private const int BannerWidth = 80;

    /// <summary>Whether <c>Info</c> writes anything, for chatter that costs something to put together.</summary>
    public static bool IsChatty => ServerEnvironment.WritesDebugLog;

    public static void Info(object? message)
    {
        if (IsChatty)
            Write(LogLevel.Info, message);
    }

    /// <summary>A line with values in it, which is put together only when it is to be written.</summary>
    public static void Info(ref ChatterHandler message)
    {
        if (IsChatty)
            Write(LogLevel.Info, message.ToStringAndClear());
    }

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    // The lines that screens and phase machines share, put together only when someone reads them.

    /// <summary>"-------- > Name ----...", dashed out to the width of the line, as a screen shows.</summary>
    public static void Shown(string name)
    {
        if (IsChatty)
            Info($"-------- > {name} ".PadRight(BannerWidth, '-'));
    }

    /// <summary>"-------- Name end.", as a screen goes.</summary>
    public static void Ended(string name) => Info($"-------- {name} end.");

    /// <summary>"-------- Name phase : Phase", as a phase machine moves on.</summary>
    public static void Phase<T>(string owner, T next) where T : struct, Enum =>
        Info($"-------- {owner} phase : {next}");

    /// <summary>"==== popup Rise : " or "==== popup Hide : " and the pop-up's full type name.</summary>
    public static void Popup(object popup, bool rising) =>
        Info($"==== popup {(rising ? "Rise" : "Hide")} : {popup.GetType().FullName}");

    public static void Error(object? message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Keeps a secret, such as the user id or the session, out of every later line. A text too short to be guessed
    /// hard is no secret worth a mask, which would only hide every number that happens to contain it.
    /// </summary>
    public static void Conceal(string? secret)
    {
        if (secret is { Length: >= ShortestSecret })
            RunScope.Shared<Concealed>().Texts.Add(secret);
    }

    private static void Write(LogLevel level, object? message)
    {
        var text = $"{message}";
        foreach (var secret in RunScope.Shared<Concealed>().Texts)
            text = text.Replace(secret, Mask, StringComparison.Ordinal);
        Log.Write(level, text
            .Replace(StoredFiles.CacheFolder, "(TemporaryPath)")
            .Replace(StoredFiles.DataFolder, "(PersistentPath)"));
    }

    private sealed class Concealed
    {
        public HashSet<string> Texts { get; } = [];
    }

    /// <summary>Gathers a line's pieces while the chatter is on, and leaves them unformatted while it is off.</summary>
    [InterpolatedStringHandler]
    public ref struct ChatterHandler
    {
        private DefaultInterpolatedStringHandler _text;

        public ChatterHandler(int literalLength, int formattedCount, out bool isWanted)
        {
            isWanted = IsChatty;
            _text = isWanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string value) => _text.AppendLiteral(value);

        public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

        public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

        public void AppendFormatted<T>(T value, int alignment) => _text.AppendFormatted(value, alignment);

        public void AppendFormatted<T>(T value, int alignment, string? format) =>
            _text.AppendFormatted(value, alignment, format);

        internal string ToStringAndClear() => _text.ToStringAndClear();
    }
}
