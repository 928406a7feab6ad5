using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Items;

/// <summary>
/// The pop-ups that the warehouse opens, made hidden on first use: an item's detail with its sale or use, the sale of
/// several, and the receipt of gifts and valuables with the thanks and the return gift that follow a gift.
/// </summary>
public sealed class WarehousePopups(IItemsHost host)
{
    public IItemsHost Host => host;

    public myHomeWarehouseConfirm myWareConfirm => field ??= Make(new myHomeWarehouseConfirm(this));

    public myHomeWarehousePopupBase myWareSale => field ??= Make(new myHomeWarehousePopupBase(this));

    public myHomeWarehouseItem myWareItem => field ??= Make(new myHomeWarehouseItem(host));

    public myHomeWarehouseSelectSalePopup myWareSelectSale => field ??= Make(new myHomeWarehouseSelectSalePopup(host));

    public myHomeWarehouseMove myWareMove => field ??= Make(new myHomeWarehouseMove(this, ReceiptBox.Gifts));

    public myHomeWarehouseMoveBundle myWareMoveBundle =>
        field ??= Make(new myHomeWarehouseMoveBundle(host, ReceiptBox.Gifts));

    public myHomeWarehouseMove myWareValu => field ??= Make(new myHomeWarehouseMove(this, ReceiptBox.Valuables));

    public myHomeWarehouseMoveBundle myWareValuBundle =>
        field ??= Make(new myHomeWarehouseMoveBundle(host, ReceiptBox.Valuables));

    public myHomeWarehousePresentReply myWarePresentReply => field ??= Make(new myHomeWarehousePresentReply(this));

    public myHomeWarehouseReturnGift myWareReturnGift => field ??= Make(new myHomeWarehouseReturnGift(host));

    /// <summary>Shows one holding with its way to a sale, or to its use for support items.</summary>
    public void OpenItem(WarehouseKind kind, ItemEntry item) =>
        myWareConfirm.Disp(item.itemId, kind, item.num, item.isLock, item.rank, item.product_rank);

    /// <summary>Asks whether the chosen pieces go for the money, and sells them.</summary>
    public void OpenBulkSale(
        WarehouseKind kind, int itemNum, long money, List<int> itemIds, List<int> itemNums, List<int> itemStates) =>
        myWareSelectSale.Disp(kind, itemNum, money, itemIds, itemNums, itemStates);

    /// <summary>Offers a gift of the gift box, by its position there, from a sender (-1 for none).</summary>
    public void OpenGift(int index, int ouid) => myWareMove.Disp(index, ouid);

    /// <summary>Offers an entry of the valuables box, by its position there.</summary>
    public void OpenValuable(int index) => myWareValu.Disp(index, ReceiptBox.NoSender);

    /// <summary>Offers every entry of a page of the gift box or the valuables box.</summary>
    public void OpenReceiveAll(WarehouseKind box, int page) =>
        (box == WarehouseKind.Gift ? myWareMoveBundle : myWareValuBundle).Disp(page);

    private T Make<T>(T popup) where T : GuiScreen => GuiScreen.Instantiate(host.Owner, popup);
}
