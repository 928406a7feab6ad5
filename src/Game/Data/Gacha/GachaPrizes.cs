namespace Wendra.Game.Data.Gacha;

/// <summary>One line of a prize list.</summary>
public sealed class GachaPrizeInfo
{
    public ItemKind kind;
    public int id;
    public int num;
    public Raritykind rarity;
    public int priority;
    public string rate = "";
    public string newStDttm = "";
    public string newEdDttm = "";

    /// <summary>The position in the answer, from 0.</summary>
    public int no;

    public int haveNum;

    public static GachaPrizeInfo Read(JsonObject row) => new()
    {
        kind = row.Enum<ItemKind>("item_kind"),
        id = row.Int("item_id"),
        num = row.Int("item_num"),
        rarity = row.Enum<Raritykind>("rarity"),
        priority = row.Int("priority"),
        rate = row.Text("rate", "0"),
        newStDttm = row.Text("new_st_dttm"),
        newEdDttm = row.Text("new_ed_dttm"),
        haveNum = row.Int("have_num"),
    };
}

/// <summary>The rate of one rarity, as the text that the server sent.</summary>
public sealed class GachaRarityInfo
{
    public string rate = "";
    public Raritykind rarity;

    public static GachaRarityInfo Read(JsonObject row) => new()
    {
        rate = row.Text("rate", "0"),
        rarity = row.Enum<Raritykind>("rarity"),
    };
}

/// <summary>One piece of a sample room.</summary>
public sealed class GachaInteriorSampleInfo
{
    public int id;
    public int x;
    public int itemId;

    public static GachaInteriorSampleInfo Read(JsonObject row) => new()
    {
        id = row.Int("id"),
        x = row.Int("x"),
        itemId = row.Int("item_id"),
    };
}
