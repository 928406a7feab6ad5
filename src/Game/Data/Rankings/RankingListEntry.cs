using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking with its banner, as the ranking list shows it.</summary>
public abstract class RankingListEntry : RankingSimpleData
{
    public int Id { get; set; }
    public string ImagePath { get; set; } = "";

    /// <summary>The banner's version, -1 while the server tells none.</summary>
    public int ImageVersion { get; set; } = -1;

    public bool Reward { get; set; }

    /// <summary>Lists the running rankings of an answer anew: the regular ones, and the events.</summary>
    public static void Relist(
        RankingListAnswer answer, List<RankingRegularInfo> regular, List<RankingSpecialInfo> special)
    {
        regular.Clear();
        regular.AddRange(answer.Regular.Select(RankingRegularInfo.From));
        special.Clear();
        special.AddRange(answer.Special.Select(RankingSpecialInfo.From));
    }

    protected override void Take(RankingRow row)
    {
        base.Take(row);
        Id = row.Id;
        ImagePath = row.ImagePath ?? "";
        Reward = row.Reward;
    }
}
