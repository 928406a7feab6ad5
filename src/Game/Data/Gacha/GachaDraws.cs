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

/// <summary>A recent draw of another player.</summary>
public sealed class GachaLogInfo
{
    public int UserId { get; set; }
    public int GachaId { get; set; }
    public Raritykind Rarity { get; set; }
    public ItemKind ItemKind { get; set; }
    public int ItemId { get; set; }
    public int Num { get; set; }
    public string CreateDttm { get; set; } = "";

    public static GachaLogInfo From(GachaFind find) => new()
    {
        UserId = find.UserId,
        GachaId = find.GachaId,
        Rarity = (Raritykind)find.Rarity,
        ItemKind = (ItemKind)find.ItemKind,
        ItemId = find.ItemId,
        Num = find.ItemNum,
        CreateDttm = find.DrawnAt,
    };
}
