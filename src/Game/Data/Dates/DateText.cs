using Wendra.Protocol;

namespace Wendra.Game.Data.Dates;

/// <summary>The server's date texts: wall-clock times written "yyyy-MM-dd HH:mm:ss", or with slashes.</summary>
public static class DateText
{
    /// <summary>What a record holds where the server sent no date.</summary>
    public const string None = "1970-01-01 00:00:00";

    private const string HiddenBirthYear = "1988-";

    private static readonly DateTime OpenStart = new(1970, 1, 1, 1, 1, 0);
    private static readonly DateTime OpenEnd = new(2037, 12, 31, 23, 59, 59);
    private static readonly string[] Forms = ["yyyy-M-d H:m:s", "yyyy/M/d H:m:s"];

    /// <summary>
    /// Reads a date text. An empty one is the far past or, as the end of a period, the far future; so is one in no
    /// form of ours (a date without its seconds, say), which is refused with a warning rather than read halfway.
    /// </summary>
    public static DateTime Parse(string? text, bool end = false)
    {
        if (TryParse(text, out var date))
            return date;
        if (!string.IsNullOrEmpty(text))
            DebugLog.Warning($"unreadable date : {text}");
        return end ? OpenEnd : OpenStart;
    }

    /// <summary>Reads a date text whole, or says that it cannot.</summary>
    public static bool TryParse(string? text, out DateTime date) => DateTime.TryParseExact(
        text, Forms, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date);

    /// <summary>
    /// A birthday as a whole date. Another user's hidden birthday comes as month and day alone, and takes a leap
    /// year, so that every such day is valid; the player's own comes whole.
    /// </summary>
    public static string Birthday(string text) => text.Length >= 5 && text[2] == '-' ? HiddenBirthYear + text : text;

    public static string Format(DateTime date) => date.ToString(VillageTime.MomentFormat, CultureInfo.InvariantCulture);

    /// <summary>A date as the screens show it, to the minute: "2024/05/01 09:30".</summary>
    public static string Shown(DateTime date) => date.ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>A date text as the screens show it, read as <see cref="Parse"/> reads it.</summary>
    public static string Shown(string? text) => Shown(Parse(text));

    /// <summary>A date as the screens show it within the year, without the year: "05/01 09:30".</summary>
    public static string ShownInYear(DateTime date) => date.ToString("MM/dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>A date text as the screens show it within the year, read as <see cref="Parse"/> reads it.</summary>
    public static string ShownInYear(string? text) => ShownInYear(Parse(text));

    /// <summary>
    /// A date as it goes into an address, to keep the answer out of stale caches: fourteen digits, so that no two
    /// moments share a stamp.
    /// </summary>
    public static string Stamp(DateTime date) => date.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    /// <summary>
    /// A moment's bare figures, unpadded, as the queries of pages and pictures that are fetched anew once a start of
    /// the title carry them; two moments may share them, and these queries do not mind.
    /// </summary>
    public static string Figures(DateTime date) => date.ToString("yyyyMdHms", CultureInfo.InvariantCulture);

    /// <summary>Seconds since 1970 of a wall-clock time, read in the device's time zone.</summary>
    public static long ToUnixTime(DateTime date)
    {
        var wallClock = DateTime.SpecifyKind(date, DateTimeKind.Unspecified);
        var offset = Device.Current.Clock.LocalTimeZone.GetUtcOffset(wallClock);
        return new DateTimeOffset(wallClock, offset).ToUnixTimeSeconds();
    }
}
