using Wendra.Game.App.Billing;
using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Shop;

/// <summary>
/// What the diamond shop and the ticket shop share: the list of the server's items that the store also sells, the
/// store's events, the age band and the side buttons.
/// </summary>
public abstract class PremiumShop(ShopBase parentBase) : GuiScreen
{
    private const float SideButtonScale = 1.2f;
    private const double SideButtonX = 0.9225;

    private DragList? list;
    private GUI3DTextBase? explainListText;

    protected ShopBase Host => parentBase;

    /// <summary>The age band in force; the strictest until the player has chosen.</summary>
    public GoldShopAgeKind ageKind { get; set; }

    /// <summary>Whether the age question is settled for this visit of the shop scene.</summary>
    public bool ageOnceFlag { get; set; }

    /// <summary>Yen that the player has spent in the store this month.</summary>
    public int monthly_amount { get; private set; }

    protected List<BillingItem> billingItemList { get; } = [];
    protected Dictionary<int, DailyPack> dailyPackList { get; } = [];
    protected List<InAppPurchase.ProductData> productsIOS { get; private set; } = [];

    protected abstract StoreWords Words { get; }

    /// <summary>The confirmation on show, which verifies what the store reports as paid.</summary>
    protected abstract PremiumBuyConfirm Confirm { get; }

    /// <summary>Loads the server's items, then asks the store about them.</summary>
    public void ChangeSetListPhase() => Api.Call(
        "billing.get_item", [], getRequestList, onRefused: _ => ShowNothing(), afterError: () => Leave(ShopKind.None));

    /// <summary>Starts the store's purchase; the confirmation has named the item already.</summary>
    public void setProduct(string productIdentifier)
    {
        DebugLog.Info("setProduct : " + productIdentifier);
        InAppPurchase.Buy(productIdentifier);
        Shell.loadAndServerObjActive(true);
    }

    /// <summary>Whether a purchase of that price keeps the band within its monthly limit.</summary>
    protected bool AllowsPrice(int price) => AgeBand.Allows(ageKind, monthly_amount, price);

    /// <summary>The first item that the store sells under a product id; a blank one when none.</summary>
    protected BillingItem ItemOf(InAppPurchase.ProductData product) =>
        billingItemList.Find(item => item.In_App_PurchaseId == product.id) ?? new BillingItem { id = -1 };

    /// <summary>The items to list, each with its index among the store's products.</summary>
    protected abstract IEnumerable<(BillingItem Item, int Product)> Rows();

    /// <summary>Whether the list answer lets the shop go on to the store; reads the shop's own keys.</summary>
    protected virtual bool OnList(JsonObject answer) => true;

    protected abstract void BuildRow(GuiView row, BillingItem item, InAppPurchase.ProductData product);

    protected override void OnOpened()
    {
        base.OnOpened();
        InAppPurchase.AndroidServiceStart();
    }

    /// <summary>Makes the scrolling list inside an area of the screen.</summary>
    protected void AddList(GuiView area)
    {
        list = DragList.Create(area, new() { Background = "parts_058", MarksOn = area, EndArrowOnFill = 0.7f });
        explainListText = area.Text("", 56, Place.Center).Wrapped(0.9f * area.Width);
    }

    /// <summary>Lists what both the server and the store know, in cells of a picture's size.</summary>
    protected void setList(string rowPicture, int lanes, Action<int>? onTap)
    {
        if (list is null)
            return;
        var rows = Rows().ToList();
        var cell = Pictures.Get(rowPicture).Size * CommonFunc.ScaleGUI;
        list.Fill(rows.Count, lanes == 1 ? cell with { X = list.Rows.Width } : cell, lanes,
            (view, index) => BuildRow(view, rows[index].Item, productsIOS[rows[index].Product]),
            onTap is null ? null : index => onTap(rows[index].Product));
        explainListText?.ChangeText(rows.Count == 0 ? Words.EmptyList : "");
        Shell.loadMaskActive(false);
    }

    protected abstract void setList();

    /// <summary>The buttons down the right-hand side, to the gacha and the other shops.</summary>
    protected GUI3DTextureBase Side(GuiView frame, string picture, double y, Action onTap) =>
        frame.Button(picture, (SideButtonX, y), "tap", onTap, scale: SideButtonScale);

    protected void ToGacha()
    {
        CommonFunc.loadScreenIndicator(true);
        Destinations.Gacha();
    }

    /// <summary>Hides this shop for another of the scene, or with <see cref="ShopKind.None"/> for the top.</summary>
    protected void Leave(ShopKind kind)
    {
        CommonFunc.loadScreenIndicator(true);
        setActive(false);
        parentBase.Enter(kind);
    }

    protected void OnAgreement(int page)
    {
        ShortMenuFunc.setShortMenuActive(false);
        parentBase.agreement.Disp(page, () => ShortMenuFunc.setShortMenuActive(true));
    }

    /// <summary>The two legal pages, the second above the first or to its left.</summary>
    protected void AddLegalButtons(GuiView frame, Place at, Anchor anchor, bool sideways = false)
    {
        var funds = frame.Button("button_187", at, "tap", () => OnAgreement(1000), anchor, SideButtonScale);
        var (next, nextAnchor) =
            sideways ? (Place.At(0, 0.5), Anchor.MiddleRight) : (Place.At(0, 1), Anchor.LowerLeft);
        frame.Over(funds).Button("button_189", next, "tap", () => OnAgreement(1001), nextAnchor, SideButtonScale);
    }

    private void getRequestList(JsonObject answer)
    {
        billingItemList.Clear();
        dailyPackList.Clear();
        GameData.setBillingData(billingItemList, answer["items"]);
        monthly_amount = answer.Int("monthly_amount");
        UserData.m_algt = answer.Int("algt");
        GameData.setDailyPack(dailyPackList, answer["daily_packs"]);
        if (!OnList(answer))
            return;
        AskAge();
        setAppProductAndroid();
    }

    /// <summary>Asks the age band on entering unless it is settled; a refused list asks it too.</summary>
    private void AskAge()
    {
        if (!ageOnceFlag)
            parentBase.shopAgeConfirm.Disp(this, overLimit: false);
    }

    private void ShowNothing()
    {
        billingItemList.Clear();
        dailyPackList.Clear();
        AskAge();
    }

    /// <summary>Asks the store about every item, with this shop's handlers taking the place of all others.</summary>
    private void setAppProductAndroid()
    {
        InAppPurchase.clearEvent();
        foreach (var (name, handler) in Handlers())
            InAppPurchase.AddEventListener(name, handler);
        InAppPurchase.clearProductId();
        foreach (var item in billingItemList)
            InAppPurchase.AddProductId(item.In_App_PurchaseId, item.name);
        InAppPurchase.ProductRequest();
    }

    // Only the events' names reach the log: the purchases' data and signatures are the player's.
    private IEnumerable<(string, Action<string>)> Handlers()
    {
        var words = Words;
        yield return (InAppPurchase.onBILLING_RESPONSE_OK, data =>
        {
            productsIOS = [.. InAppPurchase.ReadProducts(data)];
            InAppPurchase.getOrderHistory();
            Listed();
        });
        yield return (InAppPurchase.onBILLING_RESPONSE_NG, _ => Unlisted(words.ListRefused));
        yield return (InAppPurchase.onBILLING_SERVICE_ERROR, _ => Unlisted(words.Unavailable));
        yield return (InAppPurchase.onBILLING_RESPONSE_NG_BUY, _ => Refused(words.BuyRefused()));
        yield return (InAppPurchase.onBILLING_SERVICE_ERROR_BUY, _ => Refused(words.BuyRefused()));
        yield return (InAppPurchase.onBILLING_RESPONSE_OK_CONS, data =>
        {
            Shell.loadAndServerObjActive(false);
            Shell.loadMaskActive(false);
            Confirm.setBuyAndroid(data);
        });
        yield return (InAppPurchase.onBILLING_RESPONSE_NG_CONS, _ => Refused(words.NotConsumed));
        yield return (InAppPurchase.onBILLING_SERVICE_ERROR_CONS, _ => Refused(words.NotConsumed));
        yield return (InAppPurchase.onBILLING_RESPONSE_NG_RES, _ => Refused(words.NotBought()));
        yield return (InAppPurchase.onBILLING_SERVICE_ERROR_RES, _ => Refused(words.NotBought()));
        yield return (InAppPurchase.onBILLING_ACTIVITY_DESTROY_ERROR, _ =>
        {
            SoundPlayer.playSE("error");
            Shell.RiseErrorWnd(words.StoreLost, () =>
            {
                Shell.loadAndServerObjActive(false);
                Shell.loadMaskActive(false);
                Confirm.Hide();
                ChangeSetListPhase();
                CommonFunc.changeScene(SceneName.Help);
            });
        });
    }

    private void Unlisted(string toast)
    {
        Refused(toast);
        productsIOS = [];
        Listed();
    }

    private void Listed()
    {
        if (!IsOpen)
            return;
        setList();
        Shell.HideLoading();
    }

    private static void Refused(string toast)
    {
        Shell.loadAndServerObjActive(false);
        Shell.loadMaskActive(false);
        Shell.RiseMessagePop(toast, is_red: false, is_error_se: true);
    }
}

/// <summary>What a premium shop says about the store's refusals, in its own words.</summary>
public sealed record StoreWords(
    string EmptyList,
    string ListRefused,
    string Unavailable,
    Func<string> BuyRefused,
    string NotConsumed,
    Func<string> NotBought,
    string StoreLost);
