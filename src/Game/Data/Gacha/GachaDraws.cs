using Wendra.Protocol.Gacha;

namespace Wendra.Game.Data.Gacha;

/// <summary>One drawn item.</summary>
public sealed class GachaResultInfo
{
    public ItemKind ItemKind;
    public int ItemId;
    public int Num;
    public int Rarity;
    public int NewFlag;
    public int Idx;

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
    public int UserId;
    public int GachaId;
    public Raritykind Rarity;
    public ItemKind ItemKind;
    public int ItemId;
    public int Num;
    public string CreateDttm = "";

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
