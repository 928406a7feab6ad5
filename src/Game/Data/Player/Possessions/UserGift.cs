namespace Wendra.Game.Data.Player.Possessions;

/// <summary>A present that waits in the gift box.</summary>
public sealed class UserGift : PlayerRecord
{
    public int Idx { get; set; }

    /// <summary>The sender's user id; -1 when it does not come from a player.</summary>
    public int SendUId { get; set; }

    public ItemKind Kind { get; set; }
    public int ItemId { get; set; }
    public int Num { get; set; }
    public string Explain { get; set; } = "";

    /// <summary>Until when it can be taken.</summary>
    public string LimitDttm { get; set; } = "";

    internal static UserGift Read(JsonObject row) => new()
    {
        Idx = row.Int("idx"),
        SendUId = row.Int("sender_user_id", -1),
        Kind = row.Enum<ItemKind>("item_kind"),
        ItemId = row.Int("item_id"),
        Num = row.Int("item_num"),
        Explain = row.Text("text"),
        LimitDttm = row.Text("expiry_dttm", DateText.None),
    };
}
