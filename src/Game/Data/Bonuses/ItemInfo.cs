using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Bonuses;

/// <summary>An item and a count: the row in which every reward travels.</summary>
public class ItemInfo
{
    public ItemKind Kind { get; set; }
    public int Id { get; set; }
    public int Num { get; set; }

    public static ItemInfo From(ItemRow row) =>
        new() { Kind = (ItemKind)row.ItemKind, Id = row.ItemId, Num = row.ItemNum };
}
