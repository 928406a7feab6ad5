namespace Wendra.Game.Home.Items;

/// <summary>
/// The second question before a valuable holding is sold: brand seeds and S-rank brand crops, and objects, clothes and
/// interior items of the highest rarity. Made anew for each question, it is gone once it has slid out. It sends
/// nothing: its Yes is the sale pop-up's.
/// </summary>
public sealed class SellFinalConfirm : SlidePopup
{
    private int _itemId, _itemCount;
    private ItemKind _itemKind;
    private Action _onYes = () => { };

    /// <summary>Whether the status bar comes back when it has gone; the sale pop-up behind keeps it away.</summary>
    private bool _restoresStatusBar;

    protected override PopupShape Shape => new(0.570375f, 0.93291f) { Depth = -6 };

    /// <summary>Whether selling this holding needs the second question.</summary>
    public static bool Check(int itemId, WarehouseKind wareKind, CropRank cropRank)
    {
        if (itemId < 0)
            return false;
        return wareKind switch
        {
            WarehouseKind.Interior => GameData.Masters.GetMasterInteriorData(itemId).Rarity == RarityKind.SSRare,
            WarehouseKind.Object => GameData.Masters.GetMasterObjectData(itemId).Rarity == RarityKind.SSRare,
            WarehouseKind.Avatar => GameData.Masters.GetMasterAvatarData(itemId).Rarity == RarityKind.SSRare,
            WarehouseKind.Crop => GameData.Masters.GetMasterCropData(itemId).Category == CropCategory.Brand
                && cropRank is not (CropRank.B or CropRank.A),
            _ => false,
        };
    }

    /// <summary>Puts a new question in front of the sale pop-up of a host.</summary>
    public static SellFinalConfirm Ask(
        SceneObject host, int itemId, ItemKind itemKind, int itemCount, Action onYes)
    {
        var confirm = Instantiate(host, new SellFinalConfirm());
        (confirm._itemId, confirm._itemKind, confirm._itemCount, confirm._onYes) = (itemId, itemKind, itemCount, onYes);
        confirm.Open();
        return confirm;
    }

    /// <summary>Ends the question once the sale has ended, and brings the status bar back.</summary>
    public void Close()
    {
        _restoresStatusBar = true;
        Hide();
    }

    protected override void InitView(GuiView view)
    {
        // Its yes stands where the sale pop-up's was: a double tap there would sell without this question.
        SettlingSheet.Over(view);
        var name = $"{SaleKinds.NameOf(_itemKind, _itemId)} × {_itemCount}";
        view.Text(name, 60, (0.5, 0.94), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width);
        view.Frame("b_parts000", 0.6f * ScreenLayout.ScreenSize * new Vector2(0.75f, 0.1f), (0.5, 0.85));
        view.Picture("item_s", (0.5, 0.68), scale: 1.1f).ShowItem(_itemKind, _itemId);
        var total = ItemValues.GetItemSaleValue(_itemKind, _itemId) * _itemCount;
        view.Text("合計売却価格", 42, (0.5, 0.5), Anchor.UpperCenter);
        view.Text(ItemNames.GetItemCount(ItemKind.Money, total), 42, (0.5, 0.43), Anchor.UpperCenter);
        view.Text("本当に売却しますか？", 60, (0.5, 0.3), Anchor.UpperCenter, color: Color.Red)
            .Wrapped((int)(0.7f * view.Width));

        // The sale pop-up's Yes: no pressed look, no second tap while the sale is under way.
        var yes = view.Picture("button_022_0", (0.25, 0.15));
        yes.OnTap("ok", () =>
        {
            yes.OnMouse = default;
            _onYes();
        });
        view.Button("button_023", (0.75, 0.15), "back", Hide);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        if (_restoresStatusBar)
            ShortMenuFunc.SetShortMenuActive(true, ShortMenuFunc.WholeBar);
        Owner.Destroy();
    }
}
