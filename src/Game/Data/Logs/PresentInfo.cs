namespace Wendra.Game.Data.Logs;

/// <summary>A present that was received or sent.</summary>
public sealed class PresentInfo
{
    public long idx;

    /// <summary>The other player: the sender or the recipient.</summary>
    public int userId;

    public ItemKind kind;
    public int itemId;
    public int num;
    public string dttm = "";

    internal static PresentInfo From(JsonObject row, string userKey, string dateKey) => new()
    {
        idx = row.Long("idx"),
        userId = row.Int(userKey, -1),
        kind = row.Enum<ItemKind>("item_kind"),
        itemId = row.Int("item_id"),
        num = row.Int("item_num"),
        dttm = row.Text(dateKey, DateText.None),
    };
}
