/*
 * Confirms a purchase with its total and count, then offers a shortcut that WayFor picks from the
 * kind of goods. Each shortcut is a Way, which bundles the button's look with the move it makes.
 * During the shopping lesson a farm purchase leaves the farm as the only exit; otherwise closing
 * loads the goods list again.
 */
using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Shop;

/// <summary>Tells of a purchase, and offers the way to where the goods are used.</summary>
public sealed class ShopGoodsBuyResult(ShopBase parentBase) : GoodsPopup
{
    /// <summary>
    /// Shared instances, which InitView compares with the result of WayFor to recognise the farm.
    /// </summary>
    private static readonly Way ToFarm = new("button_221", 1.25f, "OnFarm", Destinations.OwnFarm);
    private static readonly Way ToClothes = new("button_396", 1.25f, "OnClothes", Destinations.Clothes);
    private static readonly Way ToWarehouse =
        new("button_172", 1.25f, "OnWarehouse", () => Destinations.Warehouse(WarehouseKind.Item));
    private static readonly Way ToRoom = new("button_353", 1, "OnInterior", Destinations.OwnRoom);
    /// <summary>
    /// The lambda reads the player's id at the tap, not when this field is set up.
    /// </summary>
    private static readonly Way ToCoupleFarm =
        new("button_137", 1, "OnCoupleFarm", () => Destinations.Farm(FarmType.Couple, Player.Id));

    public void Show(ShopProduct product, int count)
    {
        (Product, Quantity) = (product, count);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        AddProduct(view, $"合計金額:{GoodsShop.Current.Price(Product, Quantity)}", $"購入数:{Quantity}個");
        Centred(view).Text("購入しました", 48, (0.5, 0.48));

        // The lesson goes on at the farm, so it leaves no other way; unless what was bought leads elsewhere.
        var way = WayFor(Product);
        // An avatar bought in the lesson leads to the clothes, so isLed is false and the close
        // button stays.
        var isLed = ShopBase.IsLesson && way == ToFarm;
        if (!isLed)
            view.CloseButton((0.5, 0.15), HideThen(parentBase.ShopGoodsList.ChangeSetListPhase));

        // Without a way isLed is false as well, so the close button has already been added and the
        // window can be left.
        if (way is null)
            return;

        var moveButton = view.Button(way.Button, (0.75, 0.27), "tap", way.Take, scale: way.Scale);
        if (isLed)
            view.PointAtButton(moveButton);

        // The couple's farm button and the text share the left side, so just one of them is drawn.
        if (way == ToFarm && Player.IsMarried)
            view.Button(ToCoupleFarm.Button, (0.25, 0.27), "tap", ToCoupleFarm.Take);
        else
            Centred(view).Text("すぐに使う", 50, (0.25, 0.3));
    }

    /// <summary>
    /// Null means that no shortcut is offered. Among items the arms are tried in order, so
    /// ApRecover and Amulet are settled before the range. The range compares the enum's numeric
    /// values: a category numbered between CropGuard and AnimalRank leads to the farm unless an
    /// earlier arm names it.
    /// </summary>
    private static Way? WayFor(ShopProduct product) => product.ItemKind.Unranked() switch
    {
        ItemKind.Crop or ItemKind.Object or ItemKind.Animal or ItemKind.Cage => ToFarm,
        ItemKind.Avatar => ToClothes,
        ItemKind.Interior => ToRoom,
        ItemKind.Item or ItemKind.ItemSet => GameData.Masters.GetMasterItemData(product.ItemId).Category switch
        {
            ItemCategory.ApRecover => ToWarehouse,
            ItemCategory.Amulet => null,
            >= ItemCategory.CropGuard and <= ItemCategory.AnimalRank => ToFarm,
            _ => null,
        },
        _ => null,
    };

    private sealed record Way(string Button, float Scale, string Handler, Action Go)
    {
        public void Take()
        {
            // The indicator goes up before the move starts, so it covers the change of place.
            SceneChanges.LoadScreenIndicator(true);
            DebugLog.Info($"{Handler} : 0");
            Go();
        }
    }
}
