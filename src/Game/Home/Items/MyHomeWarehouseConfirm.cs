using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Items;

/// <summary>
/// One holding of the warehouse: its picture, its name with its rank, its explanation and its price tag, with the
/// way to its sale, or to its use for support items. It sends nothing.
/// </summary>
public sealed class MyHomeWarehouseConfirm(WarehousePopups popups) : SlidePopup
{
    private int _itemId, _itemCount;
    private WarehouseKind _wareKind;
    private bool _isLocked;
    private CropRank _cropRank;
    private ProductRank _productRank;

    protected override PopupShape Shape => new(0.45375f, 0.93291f)
    {
        Center = (0.5, 0.52),
        Zooms = true,
        HidesStatusBar = true,
    };

    private ItemKind ItemKind => ItemCell.Code(_wareKind, _cropRank, _productRank);

    public void Show(
        int itemId, WarehouseKind wareKind, int itemCount, bool isLock, CropRank cropRank,
        ProductRank productRank)
    {
        (_itemId, _wareKind, _itemCount, _isLocked, _cropRank, _productRank) =
            (itemId, wareKind, itemCount, isLock, cropRank, productRank);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var screen = ScreenLayout.ScreenSize;
        ItemLayout.NameHeading(view, SaleKinds.NameOf(ItemKind, _itemId), size: 58);
        view.Picture("item_s", (0.5, 0.68), scale: 1.1f).ShowItem(ItemKind, _itemId);
        if (_wareKind != WarehouseKind.Item)
        {
            var price = ItemValues.GetItemSaleValue(ItemKind, _itemId);
            view.Text("売却価格：" + ItemNames.GetItemCount(ItemKind.Money, price), 42, (0.5, 0.48), Anchor.UpperCenter);
        }

        // The explanation hangs from a little below the top of its frame, which stands lower, and stays inside it.
        var inner = screen * new Vector2(0.35f, 0.18f);
        var explanationAt = Place.At(0.5, 0.366);
        view.Frame("b_parts001", inner, explanationAt.Plus(0, -0.07f * view.Height));
        view.Nearer(2).Text(ItemCell.Explanation(_wareKind, ItemKind, _itemId), 42, explanationAt, Anchor.UpperCenter)
            .Wrapped((int)(0.7f * view.Width))
            .ShrunkToFit(0.9f * inner.X, 0.07f * view.Height + 0.4f * inner.Y);

        view.Button("button_193", (0.25, 0.13), "back", Hide);
        var use = _wareKind == WarehouseKind.Item;
        view.Button(use ? "button_use" : "button_sell", (0.75, 0.13), "ok", OnYes);
    }

    private void OnYes()
    {
        if (_wareKind == WarehouseKind.Item)
            popups.MyWareItem.Show(_itemId, _itemCount);
        else
            popups.MyWareSale.Show(_itemId, _wareKind, _itemCount, _wareKind != WarehouseKind.Crop && _isLocked,
                _cropRank, _productRank);
        HandsOver = true;
        Hide();
    }
}
