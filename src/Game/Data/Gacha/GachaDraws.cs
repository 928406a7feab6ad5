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

    public static GachaResultInfo Read(JsonObject row) => new()
    {
        ItemKind = row.Enum<ItemKind>("item_kind"),
        ItemId = row.Int("item_id"),
        Num = row.Int("item_num"),
        Rarity = row.Int("rarity"),
        NewFlag = row.Int("new"),
        Idx = row.Int("idx"),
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

    public static GachaLogInfo Read(JsonObject row) => new()
    {
        UserId = row.Int("user_id"),
        GachaId = row.Int("gacha_id"),
        Rarity = row.Enum<Raritykind>("rarity"),
        ItemKind = row.Enum("item_kind", ItemKind.Avatar),
        ItemId = row.Int("item_id"),
        Num = row.Int("item_num"),
        CreateDttm = row.Text("create_dttm"),
    };
}
