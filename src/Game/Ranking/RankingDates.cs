namespace Wendra.Game.Ranking;

/// <summary>How the ranking screens write the moments of a period.</summary>
public static class RankingDates
{
    /// <summary>What a period says of a ranking that the list does not know.</summary>
    public const string Unknown = "0000/00/00 00:00 〜 0000/00/00 00:00";

    /// <summary>
    /// A start and an end, each the full date and time without seconds (2014/05/30 00:00), joined by a wave dash with
    /// what comes before it.
    /// </summary>
    public static string Period(string? start, string? end, string joint = " 〜 ") =>
        DateText.Shown(start) + joint + DateText.Shown(end);
}
