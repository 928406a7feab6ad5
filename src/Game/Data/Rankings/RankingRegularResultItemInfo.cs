using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>A regular ranking in the player's ranking history.</summary>
public class RankingRegularResultItemInfo : RankingResultInfo
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int Status { get; set; }

    public static RankingRegularResultItemInfo From(RankingHistoryRow row) =>
        Filled(new RankingRegularResultItemInfo(), row);

    /// <summary>Sets the fields that every row of the history decides.</summary>
    protected static T Filled<T>(T info, RankingHistoryRow row) where T : RankingRegularResultItemInfo
    {
        (info.Rank, info.Score, info.Id, info.Name, info.Status) = (row.Rank, row.Score, row.Id, row.Name, row.Status);
        return info;
    }
}
