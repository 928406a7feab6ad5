/*
 * Shows one window in two states, the question and the finished purchase, told apart by the
 * inherited Completed. ShopGold calls SetInfo with the tapped pack; the inherited Begin and OnYes
 * carry the purchase on.
 */
using Wendra.Game.App.Billing;
using Wendra.Protocol.Billing;

namespace Wendra.Game.Shop;

/// <summary>Asks before a diamond pack is bought in the store, and then shows the new balance.</summary>
public sealed class ShopGoldBuyConfirm(ShopBase parentBase) : PremiumBuyConfirm
{
    private const int TextSize = 52;

    private StoreItem _item = new();
    private string _price = "";

    protected override PopupShape Shape => new(0.47535f, 0.87291f, Layer: LayerName.Default)
    {
        Depth = 5,
        HidesStatusButtons = true,
    };

    protected override PremiumShop Shop => parentBase.ShopGold;

    protected override string OtherRefusal => "ダイヤ購入エラーが発生しました";

    /// <summary>
    /// Two ids are kept: Id is the pack's, ProductIdentifier the store product's. They are set
    /// before Begin, as are the name and price that InitView draws.
    /// </summary>
    public void SetInfo(StoreItem pack, InAppPurchase.ProductData product)
    {
        (_item, _price, Id, ProductIdentifier) = (pack, product.LocalizedPrice, pack.Id, product.Id);
        Begin();
    }

    protected override void InitView(GuiView view)
    {
        // Taken once while the view is built, so the forecast stays put: 100 owned and a pack of
        // 50 read "100 → 150". Once completed, the text reads the live balance instead.
        var owned = Player.Gold;
        view.Text(_item.Name, 48, (0.5, 0.92), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width);
        view.Picture("item_s", (0.5, 0.68)).SetShopTexture(
            _item.ImagePath, ItemKind.Gold, 0, TextureSizeKind.S, 0, _item.ImageVersion);
        view.Text(_price, TextSize, (0.5, 0.5), Anchor.UpperCenter);
        view.Text(() => Completed ? $"ダイヤが {Player.Gold} になりました" : $"ダイヤ {owned} → {owned + _item.Gold}",
            TextSize, (0.5, 0.4), Anchor.UpperCenter);
        view.Text(() => Completed ? "購入完了しました。" : "購入しますか？", TextSize, (0.5, 0.3), Anchor.UpperCenter);

        var (yesButton, noButton) = view.YesNo((0.75, 0.15), OnYes, OnNo);
        var endButton = view.CloseButton((0.5, 0.15), OnNo);
        view.Bind(() => (yesButton.Shown, noButton.Shown, endButton.Shown) = (!Completed, !Completed, Completed));
    }

    /// <summary>
    /// Serves both the no button and the closing button after a purchase, so the list is loaded
    /// again either way.
    /// </summary>
    private void OnNo()
    {
        Hide();
        Shop.ChangeSetListPhase();
    }
}
