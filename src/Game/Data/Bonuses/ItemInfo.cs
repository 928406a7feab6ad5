using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Bonuses;

/// <summary>An item and a count: the row in which every reward travels.</summary>
public class ItemInfo : IAnswerRecord
{
    public ItemKind Kind { get; set; }
    public int Id { get; set; }
    public int Num { get; set; }

    public virtual void Read(JsonObject row)
    {
        Kind = row.Enum<ItemKind>("item_kind");
        Id = row.Int("item_id");
        Num = row.Int("item_num");
    }

    public static ItemInfo From(ItemRow row) =>
        new() { Kind = (ItemKind)row.ItemKind, Id = row.ItemId, Num = row.ItemNum };
}
