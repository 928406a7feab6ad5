namespace Wendra.Game.Data.Logs;

/// <summary>A present that was received or sent.</summary>
public sealed class PresentInfo
{
    public long Idx;

    /// <summary>The other player: the sender or the recipient.</summary>
    public int UserId;

    public ItemKind Kind;
    public int ItemId;
    public int Num;
    public string Dttm = "";

    internal static PresentInfo From(JsonObject row, string userKey, string dateKey) => new()
    {
        Idx = row.Long("idx"),
        UserId = row.Int(userKey, -1),
        Kind = row.Enum<ItemKind>("item_kind"),
        ItemId = row.Int("item_id"),
        Num = row.Int("item_num"),
        Dttm = row.Text(dateKey, DateText.None),
    };
}
