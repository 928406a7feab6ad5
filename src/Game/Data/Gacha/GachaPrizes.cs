using Wendra.Protocol.Gacha;

namespace Wendra.Game.Data.Gacha;

/// <summary>One line of a prize list.</summary>
public sealed class GachaPrizeInfo
{
    public ItemKind Kind;
    public int Id;
    public int Num;
    public Raritykind Rarity;
    public int Priority;
    public string Rate = "";
    public string NewStDttm = "";
    public string NewEdDttm = "";

    /// <summary>The position in the answer, from 0.</summary>
    public int No;

    public int HaveNum;

    public static GachaPrizeInfo From(PrizeChance row, int no) => new()
    {
        Kind = (ItemKind)row.ItemKind,
        Id = row.ItemId,
        Num = row.ItemNum,
        Rarity = (Raritykind)row.Rarity,
        Priority = row.Priority,
        Rate = row.Rate,
        NewStDttm = row.NewFrom ?? "",
        NewEdDttm = row.NewUntil ?? "",
        No = no,
        HaveNum = (int)row.HaveNum,
    };
}

/// <summary>The rate of one rarity, as the text that the server sent.</summary>
public sealed class GachaRarityInfo
{
    public string Rate = "";
    public Raritykind Rarity;

    public static GachaRarityInfo From(RarityChance row) => new() { Rate = row.Rate, Rarity = (Raritykind)row.Rarity };
}

/// <summary>One piece of a sample room.</summary>
public sealed class GachaInteriorSampleInfo
{
    public int Id;
    public int X;
    public int ItemId;

    public static GachaInteriorSampleInfo From(RoomSamplePiece piece) =>
        new() { Id = piece.Id, X = piece.X, ItemId = piece.ItemId };
}
