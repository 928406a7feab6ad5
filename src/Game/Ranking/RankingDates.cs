namespace Wendra.Game.Ranking;

/// <summary>How the ranking screens write the moments of a period.</summary>
public static class RankingDates
{
    /// <summary>Month, day and time, as under a banner: 05/30 00:00.</summary>
    public static string Short(string? text)
    {
        var date = DateText.Parse(text);
        return $"{date.Month:d2}/{date.Day:d2} {date.Hour:d2}:{date.Minute:d2}";
    }

    /// <summary>The full date and time without seconds: 2014/05/30 00:00.</summary>
    public static string Long(string? text)
    {
        var parts = DateTexts.SplitDateTime(text);
        return $"{parts[0]:d4}/{parts[1]:d2}/{parts[2]:d2} {parts[3]:d2}:{parts[4]:d2}";
    }

    /// <summary>What a period says of a ranking that the list does not know.</summary>
    public const string Unknown = "0000/00/00 00:00 〜 0000/00/00 00:00";

    /// <summary>A start and an end, joined by a wave dash with what comes before it.</summary>
    public static string Period(string? start, string? end, string joint = " 〜 ") => Long(start) + joint + Long(end);
}
