using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>What the player owns of one animal product, by rank.</summary>
public sealed class UserHaveProduct : BaseUserHaveItem
{
    public int Id { get; set; }
    public int NumB { get; set; }
    public int NumA { get; set; }
    public int NumS { get; set; }

    internal int[] Counts => [NumB, NumA, NumS];

    internal override int MasterId { get => Id; set => Id = value; }

    internal override int Slots => Counts.Count(count => count > 0);

    private protected override void ReadCounts(HeldRow row)
    {
        if (row is HeldProduct product)
            (NumB, NumA, NumS) = (product.RankBNum, product.RankANum, product.RankSNum);
    }
}
