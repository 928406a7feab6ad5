using Wendra.Game.Farm.Hud.Windows;
using Wendra.Game.Gui.Items;
using Wendra.Game.Home.Warehouse;

namespace Wendra.Game.Home;

// The warehouse, and the ways from its cells and buttons to the item pop-ups and the clothes.
public sealed partial class myHomeBase : IWarehouseHost
{
    public myHomeWarehouse myWarehouse => field ??= GuiScreen.Instantiate(GUI, new myHomeWarehouse(this));

    public AddWarehouseWnd myWareAdd => field ??= GuiScreen.Instantiate(GUI, new AddWarehouseWnd(inHome: true));

    public void OpenItem(WarehouseKind kind, ItemEntry item) => NotYet.Show();

    public void OpenBulkSale(
        WarehouseKind kind, int itemNum, long money, List<int> itemIds, List<int> itemNums, List<int> itemStates) =>
        NotYet.Show();

    public void OpenGift(int index, int ouid) => NotYet.Show();

    public void OpenValuable(int index) => NotYet.Show();

    public void OpenReceiveAll(WarehouseKind box, int page) => NotYet.Show();

    void IWarehouseHost.OpenClothes() => OpenClothes();

    /// <summary>Opens the warehouse on the list that the warehouse kind names.</summary>
    private void OpenWarehouse()
    {
        var start = GameData.m_warehouseKind switch
        {
            WarehouseKind.Gift => myHomeWarehouse.Phase.SetPresent,
            WarehouseKind.Valuable => myHomeWarehouse.Phase.SetSavedItem,
            _ => myHomeWarehouse.Phase.SetItem,
        };
        myWarehouse.ChangePhase(start, WarehouseKind.ALL, 0);
        myWarehouse.setActive(true);
    }

    /// <summary>Shows the gift box again at the page that it showed.</summary>
    private void ReturnToGifts()
    {
        myWarehouse.ChangePhase(myHomeWarehouse.Phase.SetPresent, WarehouseKind.ALL, myWarehouse.m_pageNum);
        myWarehouse.setActive(true);
    }
}
