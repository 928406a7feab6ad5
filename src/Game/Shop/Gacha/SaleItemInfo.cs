namespace Wendra.Game.Shop.Gacha;

/// <summary>One drawn prize as the selling mode sees it: the server's index, and whether it is chosen.</summary>
public sealed record SaleItemInfo(int Index, int ItemId, ItemKind ItemKind)
{
    public bool IsActive { get; set; }

    /// <summary>Whether the prize can be sold at once: it has a sale value and its master row allows a sale.</summary>
    public bool Salable =>
        ItemValues.GetItemSaleValue(ItemKind, ItemId) >= 0 && ItemValues.IsSalable(ItemKind, ItemId);
}
