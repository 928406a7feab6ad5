using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Items;

/// <summary>
/// The pop-ups that the warehouse opens, made hidden on first use: an item's detail with its sale or use, the sale of
/// several, and the receipt of gifts and valuables with the thanks and the return gift that follow a gift.
/// </summary>
public sealed class WarehousePopups(IItemsHost host)
{
    public IItemsHost Host => host;

    public MyHomeWarehouseConfirm MyWareConfirm => field ??= Make(new MyHomeWarehouseConfirm(this));

    public MyHomeWarehouseSale MyWareSale => field ??= Make(new MyHomeWarehouseSale(this));

    public MyHomeWarehouseItem MyWareItem => field ??= Make(new MyHomeWarehouseItem(host));

    public MyHomeWarehouseSelectSalePopup MyWareSelectSale => field ??= Make(new MyHomeWarehouseSelectSalePopup(host));

    public MyHomeWarehouseMove MyWareMove => field ??= Make(new MyHomeWarehouseMove(this, ReceiptBox.Gifts));

    public MyHomeWarehouseMoveBundle MyWareMoveBundle =>
        field ??= Make(new MyHomeWarehouseMoveBundle(host, ReceiptBox.Gifts));

    public MyHomeWarehouseMove MyWareValuables => field ??= Make(new MyHomeWarehouseMove(this, ReceiptBox.Valuables));

    public MyHomeWarehouseMoveBundle MyWareValuablesBundle =>
        field ??= Make(new MyHomeWarehouseMoveBundle(host, ReceiptBox.Valuables));

    public MyHomeWarehousePresentReply MyWarePresentReply => field ??= Make(new MyHomeWarehousePresentReply(this));

    public MyHomeWarehouseReturnGift MyWareReturnGift => field ??= Make(new MyHomeWarehouseReturnGift(host));

    /// <summary>Shows one holding with its way to a sale, or to its use for support items.</summary>
    public void OpenItem(WarehouseKind kind, ItemEntry item) =>
        MyWareConfirm.Show(item.ItemId, kind, item.Count, item.IsLock, item.Rank, item.ProductRank);

    /// <summary>Asks whether the chosen pieces go for the money, and sells them.</summary>
    public void OpenBulkSale(
        WarehouseKind kind, int itemCount, long money, List<int> itemIds, List<int> itemCounts, List<int> itemStates) =>
        MyWareSelectSale.Show(kind, itemCount, money, itemIds, itemCounts, itemStates);

    /// <summary>Offers a gift of the gift box, by its position there, from a sender (-1 for none).</summary>
    public void OpenGift(int index, int ouid) => MyWareMove.Show(index, ouid);

    /// <summary>Offers an entry of the valuables box, by its position there.</summary>
    public void OpenValuable(int index) => MyWareValuables.Show(index, ReceiptBox.NoSender);

    /// <summary>Offers every entry of a page of the gift box or the valuables box.</summary>
    public void OpenReceiveAll(WarehouseKind box, int page) =>
        (box == WarehouseKind.Gift ? MyWareMoveBundle : MyWareValuablesBundle).Show(page);

    private T Make<T>(T popup) where T : GuiScreen => GuiScreen.Instantiate(host.Owner, popup);
}
