/*
 * Turns a standings row into a single player's entry on top of the inherited rank and score.
 */
using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>One player in the standings.</summary>
public sealed class RankingUserResult : RankingResultInfo
{
    public string Name { get; set; } = "";
    public int UserId { get; set; }

    /// <summary>
    /// A null name becomes empty and a null id -1.
    /// </summary>
    public static RankingUserResult From(StandingRow row) =>
        new() { Rank = row.Rank, Score = row.Score, Name = row.Name ?? "", UserId = row.UserId ?? -1 };
}
