using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>The seeds and the harvest that the player owns of one crop.</summary>
public sealed class UserHaveCrop : RankedHaveItem
{
    public int CropId { get; set; }
    public int SeedCount { get; set; }

    /// <summary>The counts in the order of <see cref="CropRank"/>: seeds, B, A, S.</summary>
    internal override int[] Counts => [SeedCount, RankBCount, RankACount, RankSCount];

    internal override int MasterId { get => CropId; set => CropId = value; }

    /// <summary>Takes pieces of one rank; false, with nothing taken, when there are too few.</summary>
    internal bool Take(CropRank rank, int count)
    {
        var left = Counts;
        if (!Enum.IsDefined(rank) || left[(int)rank] < count)
            return false;
        left[(int)rank] -= count;
        (SeedCount, RankBCount, RankACount, RankSCount) = (left[0], left[1], left[2], left[3]);
        return true;
    }

    private protected override void ReadCounts(HeldRow row)
    {
        if (row is not HeldCrop crop)
            return;
        base.ReadCounts(crop);
        SeedCount = crop.SeedNum;
    }
}
