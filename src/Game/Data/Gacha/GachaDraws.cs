namespace Wendra.Game.Data.Gacha;

/// <summary>One drawn item.</summary>
public sealed class GachaResultInfo
{
    public ItemKind itemKind;
    public int itemId;
    public int num;
    public int rarity;
    public int newFlag;
    public int idx;

    public static GachaResultInfo Read(JsonObject row) => new()
    {
        itemKind = row.Enum<ItemKind>("item_kind"),
        itemId = row.Int("item_id"),
        num = row.Int("item_num"),
        rarity = row.Int("rarity"),
        newFlag = row.Int("new"),
        idx = row.Int("idx"),
    };
}

/// <summary>A recent draw of another player.</summary>
public sealed class GachaLogInfo
{
    public int userId;
    public int gachaId;
    public Raritykind rarity;
    public ItemKind itemKind;
    public int itemId;
    public int num;
    public string createDttm = "";

    public static GachaLogInfo Read(JsonObject row) => new()
    {
        userId = row.Int("user_id"),
        gachaId = row.Int("gacha_id"),
        rarity = row.Enum<Raritykind>("rarity"),
        itemKind = row.Enum("item_kind", ItemKind.Avatar),
        itemId = row.Int("item_id"),
        num = row.Int("item_num"),
        createDttm = row.Text("create_dttm"),
    };
}
