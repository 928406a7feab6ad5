namespace Wendra.Game.Data.Player.Possessions;

/// <summary>A present that waits in the gift box.</summary>
public sealed class UserGift : PlayerRecord
{
    public int idx { get; set; }

    /// <summary>The sender's user id; -1 when it does not come from a player.</summary>
    public int sendUId { get; set; }

    public ItemKind kind { get; set; }
    public int itemId { get; set; }
    public int num { get; set; }
    public string explain { get; set; } = "";

    /// <summary>Until when it can be taken.</summary>
    public string limitDttm { get; set; } = "";

    internal static UserGift Read(JsonObject row) => new()
    {
        idx = row.Int("idx"),
        sendUId = row.Int("sender_user_id", -1),
        kind = row.Enum<ItemKind>("item_kind"),
        itemId = row.Int("item_id"),
        num = row.Int("item_num"),
        explain = row.Text("text"),
        limitDttm = row.Text("expiry_dttm", DateText.None),
    };
}
