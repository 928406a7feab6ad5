using Wendra.Protocol.Rankings;

namespace Wendra.Game.Data.Rankings;

/// <summary>A ranking with its banner, as the ranking list shows it.</summary>
public abstract class RankingListEntry : RankingSimpleData
{
    public int Id;
    public string ImagePath = "";

    /// <summary>The banner's version, -1 while the server tells none.</summary>
    public int ImageVersion = -1;

    public bool Reward;

    protected override void Take(RankingRow row)
    {
        base.Take(row);
        Id = row.Id;
        ImagePath = row.ImagePath ?? "";
        Reward = row.Reward;
    }
}
