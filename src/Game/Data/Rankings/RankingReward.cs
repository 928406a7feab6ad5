using Wendra.Game.Data.Bonuses;

namespace Wendra.Game.Data.Rankings;

/// <summary>The prizes for one rank.</summary>
public sealed class RankingReward : IAnswerRecord
{
    public int Rank;
    public List<ItemInfo> Items = [];

    public void Read(JsonObject row)
    {
        Rank = row.Int("rank");
        Items = row.Records<ItemInfo>("items");
    }
}
