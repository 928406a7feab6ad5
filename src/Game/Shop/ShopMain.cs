using Wendra.Game.Data.Shopping;
using Wendra.Protocol;
using Wendra.Protocol.Announcements;
using Wendra.Protocol.Shop;

namespace Wendra.Game.Shop;

/// <summary>The shopping street: the way into each shop, with marks for new goods and for a sale.</summary>
public sealed class ShopMain(ShopBase parentBase) : GuiScreen
{
    private const float NewMarkScale = 1.25f;

    private readonly List<ShopProduct> _shopItemAll = [];
    private readonly ShopSale _shopSale = new();
    private bool _sellsTickets;

    /// <summary>Whether this showing's products have come in a good answer.</summary>
    private bool _listed;

    private RotationBanner RotationBanner => field ??= RotationBanner.Instantiate(Owner);

    /// <summary>The counter behind the goods and the diamonds.</summary>
    protected override Opening LeadsTo => Openings.GoldShop;

    /// <summary>Asks for the products, the sale and the banner in turn. Only the sale's refusal is shown.</summary>
    public void ChangeSetListPhase() => Api.Call(Calls.ShopProducts, new(), OnProducts, accepts: _ => true);

    protected override string LogName => "ShopMain";

    protected override void InitView(GuiView view)
    {
        // The marks of the last showing may be out of date.
        _shopItemAll.Clear();
        (_sellsTickets, _listed) = (false, false);

        var street = view.Over(view.Picture("window_025", Place.Center));
        var marriageButton = street.FarmAndFriendButtons();
        var algtShopButton = street.Over(marriageButton)
            .Button("button_400", (0, 0.5), "tap", () => parentBase.Enter(ShopKind.Ticket), Anchor.MiddleRight);
        algtShopButton.Moved(-0.1f * algtShopButton.Width, 0).BlinksUnlessHeld().LeadsTo(Openings.Tickets);
        view.Bind(() => algtShopButton.Shown = _sellsTickets);

        AddShop(street, ShopKind.Charge, "button_128", (0.166, 0.26), "parts_120_0", 0.166);
        var noChargeButton = AddShop(street, ShopKind.NoCharge, "button_129", (0.5, 0.26), "parts_120_1", 0.5);
        var goldButton = AddShop(street, ShopKind.Gold, "button_130", (0.824, 0.279), "parts_120_2", 0.834);

        var marks = street.Nearer();
        SetShopNewProduct(marks, GoodsShop.ForDiamonds, (0.1, 0.75));
        SetShopNewProduct(marks, GoodsShop.ForMoney, (0.4, 0.75));
        SetShowShopSale(marks.Group("Sale"), goldButton);
        if (ShopBase.IsLesson)
        {
            // The lesson's arrow points at the goods once the products have come.
            var tutorialCursor = marks.Over(noChargeButton).Nearer().Pointer((0.9, 0.9), angle: 100);
            marks.Bind(() => tutorialCursor.Owner.SetActive(_listed));
        }
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        ShortMenuFunc.SetReturnTimeActive(false);
    }

    protected override void OnClosed()
    {
        ShortMenuFunc.SetReturnTimeActive(true);
        RotationBanner.SetActive(false);
    }

    private Gui3DTextureBase AddShop(GuiView street, ShopKind kind, string front, Place foot, string sign, double signX)
    {
        street.Picture(sign, (signX, 0.2)).OnTap("tap", () => parentBase.Enter(kind));
        return street.Button(front, foot, "tap", () => parentBase.Enter(kind), Anchor.LowerCenter);
    }

    private void SetShopNewProduct(GuiView view, GoodsShop shop, Place at)
    {
        var mark = view.Picture("icon_014", at, scale: NewMarkScale);
        view.Bind(() => mark.Shown = _shopItemAll.Exists(product => product.NewUntil != "" && shop.Sells(product)
            && ItemValues.CheckShopUserNeedSkill(product.ItemId, product.ItemKind)));
    }

    private void SetShowShopSale(GuiView sale, GuiElement goldButton)
    {
        var increasedDShop = sale.Picture("parts_172", (0.75, 0.74)).BlinksUnlessHeld(goldButton);
        sale.Over(increasedDShop).Text(() => _shopSale.SaleInfo?.PeriodText ?? "", 50, (0.48, 0.805))
            .BlinksUnlessHeld(goldButton);
        sale.Bind(() => sale.Shown = _shopSale.SaleInfo is not null);
    }

    private void OnProducts(ProductsAnswer answer)
    {
        _shopItemAll.Clear();
        SceneChanges.LoadScreenIndicator(false);

        // A refused list lights no mark and no ticket button, and the street goes on to the sale.
        _sellsTickets = Succeeded && UserData.Answers.SetApiShopGetProduct(answer, _shopItemAll);
        _listed = Succeeded;
        Refresh();
        _shopSale.RequestBillingGetSaleInfo(() =>
        {
            Refresh();

            // Stays set if the answer never reaches the street, as when it sends the player to the title.
            GameData.Server.RequestRotationBannerFailed = true;
            Api.Call(Calls.RotationBanner, new(), OnBanner, accepts: _ => true);
        });
    }

    private void OnBanner(BannerAnswer answer)
    {
        GameData.Server.RequestRotationBannerFailed = !Succeeded;
        if (Succeeded)
            RotationBanner.SetInfo(answer.ImagePath, answer.LinkUrl, RotationBanner.BannerPosition.TopLeft);
        else
            RotationBanner.SetActive(false);
        Shell.Loading.HideLoading();
    }

    private static bool Succeeded => ApiRequest.Instance.ResultCode == ResultCodes.Success;
}
