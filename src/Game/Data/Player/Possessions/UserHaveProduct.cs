using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>What the player owns of one animal product, by rank.</summary>
public sealed class UserHaveProduct : BaseUserHaveItem
{
    public int Id { get; set; }
    public int CountB { get; set; }
    public int CountA { get; set; }
    public int CountS { get; set; }

    internal int[] Counts => [CountB, CountA, CountS];

    internal override int MasterId { get => Id; set => Id = value; }

    internal override int Slots => Counts.Count(count => count > 0);

    private protected override void ReadCounts(HeldRow row)
    {
        if (row is HeldProduct product)
            (CountB, CountA, CountS) = (product.RankBNum, product.RankANum, product.RankSNum);
    }
}
