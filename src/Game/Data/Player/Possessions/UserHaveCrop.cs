namespace Wendra.Game.Data.Player.Possessions;

/// <summary>The seeds and the harvest that the player owns of one crop.</summary>
public sealed class UserHaveCrop : BaseUserHaveItem
{
    public int cropId { get; set; }
    public int seedNum { get; set; }
    public int rankBNum { get; set; }
    public int rankANum { get; set; }
    public int rankSNum { get; set; }

    /// <summary>The counts in the order of <see cref="CropRankEnum"/>: seeds, B, A, S.</summary>
    internal int[] Counts => [seedNum, rankBNum, rankANum, rankSNum];

    internal override int MasterId { get => cropId; set => cropId = value; }

    internal override int Slots => Counts.Count(count => count > 0);

    /// <summary>Takes pieces of one rank; false, with nothing taken, when there are too few.</summary>
    internal bool Take(CropRankEnum rank, int count)
    {
        var left = Counts;
        if (!Enum.IsDefined(rank) || left[(int)rank] < count)
            return false;
        left[(int)rank] -= count;
        (seedNum, rankBNum, rankANum, rankSNum) = (left[0], left[1], left[2], left[3]);
        return true;
    }

    private protected override void ReadCounts(JsonObject row)
    {
        seedNum = row.Int("seed_num");
        rankBNum = row.Int("rank_b_num");
        rankANum = row.Int("rank_a_num");
        rankSNum = row.Int("rank_s_num");
    }
}
