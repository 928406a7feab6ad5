namespace Wendra.Game.Data.Bonuses;

/// <summary>An item and a count: the row in which every reward travels.</summary>
public class ItemInfo : IAnswerRecord
{
    public ItemKind kind;
    public int id;
    public int num;

    public virtual void Read(JsonObject row)
    {
        kind = row.Enum<ItemKind>("item_kind");
        id = row.Int("item_id");
        num = row.Int("item_num");
    }
}
