using Wendra.Game.Farm.Hud.Windows;
using Wendra.Game.Gui.Items;
using Wendra.Game.Home.Warehouse;

namespace Wendra.Game.Home;

// The warehouse, and the ways from its cells and buttons to the item pop-ups and the clothes.
public sealed partial class MyHomeBase : IWarehouseHost
{
    public MyHomeWarehouse MyWarehouse => field ??= GuiScreen.Instantiate(Gui, new MyHomeWarehouse(this));

    public WarehouseExpansionWindow MyWareAdd =>
        field ??= GuiScreen.Instantiate(Gui, new WarehouseExpansionWindow());

    public void OpenItem(WarehouseKind kind, ItemEntry item) => Items.OpenItem(kind, item);

    public void OpenBulkSale(
        WarehouseKind kind, int itemCount, long money, List<int> itemIds, List<int> itemCounts, List<int> itemStates) =>
        Items.OpenBulkSale(kind, itemCount, money, itemIds, itemCounts, itemStates);

    public void OpenGift(int index, int ouid) => Items.OpenGift(index, ouid);

    public void OpenValuable(int index) => Items.OpenValuable(index);

    public void OpenReceiveAll(WarehouseKind box, int page) => Items.OpenReceiveAll(box, page);

    void IWarehouseHost.OpenClothes() => OpenClothes();

    /// <summary>Opens the warehouse on the list that the warehouse kind names.</summary>
    private void OpenWarehouse()
    {
        MyWarehouse.LoadAll();
        MyWarehouse.SetActive(true);
    }

    /// <summary>Shows the gift box again at the page that it showed, or at its first.</summary>
    private void ReturnToGifts(bool fromStart = false)
    {
        var page = fromStart ? 0 : MyWarehouse.Page;
        MyWarehouse.Reload(WarehouseKind.Gift, page);
        MyWarehouse.SetActive(true);
    }
}
