using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>What the player owns of one animal product, by rank.</summary>
public sealed class UserHaveProduct : RankedHaveItem
{
    public int Id { get; set; }

    internal override int[] Counts => [RankBCount, RankACount, RankSCount];

    internal override int MasterId { get => Id; set => Id = value; }

    private protected override void ReadCounts(HeldRow row)
    {
        if (row is HeldProduct product)
            base.ReadCounts(product);
    }
}
