using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>A place in a ranking and the score that earned it.</summary>
public class RankingResultInfo
{
    public int Rank { get; set; }
    public long Score { get; set; }

    public static RankingResultInfo From(RankingPlacing placing) =>
        new() { Rank = placing.Rank, Score = placing.Score };
}
