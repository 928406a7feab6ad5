/*
 * Follows a purchase that ShopGoodsBuyConfirm saw refused for lack of room. One button opens the
 * warehouse at the tab chosen in Show, the other closes the window and loads the goods list again.
 */
using Wendra.Game.Data.Shopping;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Shop;

/// <summary>Tells that the server found no room in the warehouse, and offers the way there.</summary>
public sealed class ShopGoodsBuyError(ShopBase parentBase) : SlidePopup
{
    private const int TextSize = 56;

    private WarehouseKind _tab;

    protected override PopupShape Shape => new(0.47535f, 0.87291f, Layer: LayerName.Default)
    {
        Depth = 5,
        HidesStatusButtons = true,
    };

    public void Show(ShopProduct product)
    {
        // Opens the tab that holds this kind of goods; a kind without one falls back to the tab
        // stored in navigation.
        _tab = ItemTabs.Holding(product.ItemKind)?.Tab ?? GameData.Navigation.WarehouseKind;
        Open();
    }

    protected override void InitView(GuiView view)
    {
        view.Text("倉庫がいっぱいで\n購入できません!", TextSize, (0.5, 0.8));
        view.Text("購入したい場合は、\n倉庫にいって持ち物を\n売却するか\n倉庫拡張をしてください", TextSize, Place.Center)
            .Wrapped(0.9f * view.Width);
        view.Button("button_172", (0.25, 0.15), "tap", OnHome);
        view.Button("button_193", (0.75, 0.15), "tap", OnShop);
    }

    private void OnHome()
    {
        DebugLog.Info("OnHome : 0");
        Destinations.Warehouse(_tab);
    }

    private void OnShop()
    {
        Hide();
        DebugLog.Info("OnYes : 0");
        parentBase.ShopGoodsList.ChangeSetListPhase();
    }
}
