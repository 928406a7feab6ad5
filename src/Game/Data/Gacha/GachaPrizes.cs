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

    public static GachaPrizeInfo Read(JsonObject row) => new()
    {
        Kind = row.Enum<ItemKind>("item_kind"),
        Id = row.Int("item_id"),
        Num = row.Int("item_num"),
        Rarity = row.Enum<Raritykind>("rarity"),
        Priority = row.Int("priority"),
        Rate = row.Text("rate", "0"),
        NewStDttm = row.Text("new_st_dttm"),
        NewEdDttm = row.Text("new_ed_dttm"),
        HaveNum = row.Int("have_num"),
    };
}

/// <summary>The rate of one rarity, as the text that the server sent.</summary>
public sealed class GachaRarityInfo
{
    public string Rate = "";
    public Raritykind Rarity;

    public static GachaRarityInfo Read(JsonObject row) => new()
    {
        Rate = row.Text("rate", "0"),
        Rarity = row.Enum<Raritykind>("rarity"),
    };
}

/// <summary>One piece of a sample room.</summary>
public sealed class GachaInteriorSampleInfo
{
    public int Id;
    public int X;
    public int ItemId;

    public static GachaInteriorSampleInfo Read(JsonObject row) => new()
    {
        Id = row.Int("id"),
        X = row.Int("x"),
        ItemId = row.Int("item_id"),
    };
}
