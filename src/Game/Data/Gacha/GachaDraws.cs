using Wendra.Protocol.Gacha;

namespace Wendra.Game.Data.Gacha;

/// <summary>One drawn item.</summary>
public sealed class GachaResultInfo
{
    public ItemKind ItemKind { get; set; }
    public int ItemId { get; set; }
    public int Num { get; set; }
    public int Rarity { get; set; }
    public int NewFlag { get; set; }
    public int Idx { get; set; }

    public static GachaResultInfo From(DrawnPrize prize) => new()
    {
        ItemKind = (ItemKind)prize.ItemKind,
        ItemId = prize.ItemId,
        Num = prize.ItemNum,
        Rarity = prize.Rarity,
        NewFlag = prize.New,
        Idx = prize.Idx,
    };
}
