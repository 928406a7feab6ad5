namespace Wendra.Game.Data.Dates;

// Dates, measured against the server's clock, and the texts that the player sees for them.
public static class DateTexts
{
    private static readonly string[] ConstellationNames =
    [
        "やぎ座", "みずがめ座", "うお座", "おひつじ座", "おうし座", "ふたご座",
        "かに座", "しし座", "おとめ座", "てんびん座", "さそり座", "いて座",
    ];

    /// <summary>Year, month, day, hour, minute and second of a date text.</summary>
    public static int[] SplitDateTime(string? dateTime, bool isPeriodEnd = false)
    {
        var date = DateText.Parse(dateTime, isPeriodEnd);
        return [date.Year, date.Month, date.Day, date.Hour, date.Minute, date.Second];
    }

    /// <summary>How long ago a login was, in its largest unit.</summary>
    public static string GetLastLoginTimeText(string? lastLoginAt) =>
        (ServerClock.Now - DateText.Parse(lastLoginAt)) switch
        {
            { Days: >= 1 } ago => $"{ago.Days}日前",
            { Hours: >= 1 } ago => $"{ago.Hours}時間前",
            var ago => $"{Math.Max(0, ago.Minutes)}分前",
        };

    /// <summary>The hours and minutes left until a time limit, by the server's clock.</summary>
    public static string TimeLeftText(string? limitTime) => TimeLeftText(limitTime, ServerClock.Now);

    /// <summary>
    /// The hours and minutes left until a time limit, counted in whole seconds of the clock given: a second that has
    /// begun counts as not yet gone, so an hour to the second reads a full hour for all of its first second.
    /// </summary>
    public static string TimeLeftText(string? limitTime, DateTime now)
    {
        var left = DateText.Parse(limitTime) - now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return $"{(int)left.TotalHours:d2}時間{left.Minutes:d2}分";
    }

    /// <summary>A duration in words, without the units that are 0.</summary>
    public static string ChangeSecondToHmsTime(int second)
    {
        (int Count, string Unit)[] parts = [(second / 3600, "時間"), (second % 3600 / 60, "分"), (second % 60, "秒")];
        return string.Concat(parts.Where(part => part.Count > 0).Select(part => $"{part.Count}{part.Unit}"));
    }

    /// <summary>The minutes, rounded up, until a friend who got a present at that time can be sent the next.</summary>
    public static string GetPresentIntervalTime(string? lastPresentAt)
    {
        var next = DateText.Parse(lastPresentAt).AddSeconds(ServerRules.PresentIntervalTime);
        int minutes = (int)(next - ServerClock.Now).TotalMinutes;
        return (minutes < ServerRules.PresentIntervalMinutes ? minutes + 1 : minutes)
            .ToString(CultureInfo.InvariantCulture);
    }

    public static ConstellationKind GetConstellationKind(DateTime date) =>
        GameLimits.Constellations.First(sign => sign.LastDay >= date.Month * 100 + date.Day).Kind;

    public static string GetConstellationName(ConstellationKind kind) =>
        ConstellationNames.ElementAtOrDefault((int)kind) ?? "";

    /// <summary>Whether an end date lies within so many seconds from now; an empty one never does.</summary>
    public static bool EndsWithin(string time, int addSec) =>
        time != ""
        && (DateText.Parse(time) - ServerClock.Now).TotalSeconds <= addSec;

    /// <summary>Whether a period runs, both ends included. It needs a start, but no end.</summary>
    public static bool IsWithinPeriod(string startsAt, string endsAt)
    {
        var now = ServerClock.Now;
        return startsAt != "" && now >= DateText.Parse(startsAt) && (endsAt == "" || now <= DateText.Parse(endsAt));
    }

    /// <summary>The nearest date of birth that exists.</summary>
    public static DateTime SetDateOfBirth(int year, int month, int day)
    {
        year = Math.Clamp(year, GameLimits.BirthYearMin, GameLimits.BirthYearMax);
        month = Math.Clamp(month, 1, 12);
        return new DateTime(year, month, Math.Clamp(day, 1, DateTime.DaysInMonth(year, month)));
    }
}
