using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>What the player owns of one animal product, by rank.</summary>
public sealed class UserHaveProduct : BaseUserHaveItem
{
    public int Id { get; set; }
    public int RankBCount { get; set; }
    public int RankACount { get; set; }
    public int RankSCount { get; set; }

    internal int[] Counts => [RankBCount, RankACount, RankSCount];

    internal override int MasterId { get => Id; set => Id = value; }

    internal override int Slots => Counts.Count(count => count > 0);

    private protected override void ReadCounts(HeldRow row)
    {
        if (row is HeldProduct product)
            (RankBCount, RankACount, RankSCount) = (product.RankBNum, product.RankANum, product.RankSNum);
    }
}
