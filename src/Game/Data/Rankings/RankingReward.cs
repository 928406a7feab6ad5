using Wendra.Game.Data.Bonuses;

namespace Wendra.Game.Data.Rankings;

/// <summary>The prizes for one rank.</summary>
public sealed class RankingReward : IAnswerRecord
{
    public int rank;
    public List<ItemInfo> items = [];

    public void Read(JsonObject row)
    {
        rank = row.Int("rank");
        items = row.Records<ItemInfo>("items");
    }
}
