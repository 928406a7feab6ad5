/*
 * Turns a standings row into a couple's entry, adding both partners' names and ids to the
 * inherited rank and score.
 */
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>One couple in the standings.</summary>
public sealed class RankingCoupleResult : RankingResultInfo
{
    public string Name0 { get; set; } = "";
    public string Name1 { get; set; } = "";
    public int UserId0 { get; set; }
    public int UserId1 { get; set; }

    /// <summary>
    /// The row's partner members may be null: a missing name becomes an empty string and a missing
    /// id -1, so readers need no null checks.
    /// </summary>
    public static RankingCoupleResult From(StandingRow row) => new()
    {
        Rank = row.Rank,
        Score = row.Score,
        Name0 = row.FirstName ?? "",
        Name1 = row.SecondName ?? "",
        UserId0 = row.FirstUserId ?? -1,
        UserId1 = row.SecondUserId ?? -1,
    };
}
