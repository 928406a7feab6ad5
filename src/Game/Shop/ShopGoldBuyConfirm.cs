using Wendra.Game.App.Billing;
using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Shop;

/// <summary>Asks before a diamond pack is bought in the store, and then shows the new balance.</summary>
public sealed class ShopGoldBuyConfirm(ShopBase parentBase) : PremiumBuyConfirm
{
    private const int TextSize = 52;

    private BillingItem item = new();
    private string iprice = "";

    protected override PopupShape Shape => new(0.47535f, 0.87291f, Layer: LayerName.Default)
    {
        Depth = 5,
        HidesStatusButtons = true,
    };

    protected override PremiumShop Shop => parentBase.shopGold;

    protected override string OtherRefusal => "ダイヤ購入エラーが発生しました";

    public void setInfo(BillingItem pack, InAppPurchase.ProductData product)
    {
        (item, iprice, m_id, productIdentifier) = (pack, product.localizedPrice, pack.id, product.id);
        Begin();
    }

    protected override void InitView(GuiView view)
    {
        var owned = Player.gold;
        view.Text(item.name, 48, (0.5, 0.92), Anchor.UpperCenter).ShrunkToFit(0.9f * view.Width);
        view.Picture("item_s", (0.5, 0.68)).setShopTexture(
            item.imagePath, ItemKind.Gold, 0, TextureSizeKind.S, 0, item.imageVersion);
        view.Text(iprice, TextSize, (0.5, 0.5), Anchor.UpperCenter);
        view.Text(() => completed ? $"ダイヤが {Player.gold} になりました" : $"ダイヤ {owned} → {owned + item.gold}",
            TextSize, (0.5, 0.4), Anchor.UpperCenter);
        view.Text(() => completed ? "購入完了しました。" : "購入しますか？", TextSize, (0.5, 0.3), Anchor.UpperCenter);

        var (yesBtn, noBtn) = view.YesNo((0.75, 0.15), OnYes, OnNo);
        var endBtn = view.CloseButton((0.5, 0.15), OnNo);
        view.Bind(() => (yesBtn.Shown, noBtn.Shown, endBtn.Shown) = (!completed, !completed, completed));
    }

    private void OnNo()
    {
        Hide();
        Shop.ChangeSetListPhase();
    }
}
