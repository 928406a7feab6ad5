using Wendra.Game.App.Billing;
using Wendra.Protocol;
using Wendra.Protocol.Billing;

namespace Wendra.Game.Shop;

/// <summary>
/// What the diamond shop and the ticket shop share: the list of the server's items that the store also sells, the
/// store's events, the age band and the side buttons.
/// </summary>
public abstract class PremiumShop(ShopBase parentBase) : GuiScreen
{
    private DragList? _list;
    private Gui3DTextBase? _explainListText;

    protected ShopBase Host => parentBase;

    /// <summary>The age band in force; the strictest until the player has chosen.</summary>
    public GoldShopAgeKind AgeKind { get; set; }

    /// <summary>Whether the age question is settled for this visit of the shop scene.</summary>
    public bool IsAgeSettled { get; set; }

    /// <summary>Yen that the player has spent in the store this month.</summary>
    public int MonthlyAmount { get; private set; }

    protected List<StoreItem> BillingItemList { get; } = [];

    /// <summary>The terms of the daily packs, by the id of the item that sells each.</summary>
    protected Dictionary<int, DailyPackTerms> DailyPacks { get; } = [];

    /// <summary>The products as the store describes them, in the order of its list.</summary>
    protected List<InAppPurchase.ProductData> StoreProducts { get; private set; } = [];

    protected abstract StoreWords Words { get; }

    /// <summary>The confirmation on show, which verifies what the store reports as paid.</summary>
    protected abstract PremiumBuyConfirm Confirm { get; }

    /// <summary>Loads the server's items, then asks the store about them.</summary>
    public void ChangeSetListPhase() => Api.Call(
        Calls.BillingItems,
        new(),
        OnStoreItems,
        onRefused: _ => ShowNothing(),
        afterError: () => Leave(ShopKind.None));

    /// <summary>Starts the store's purchase; the confirmation has named the item already.</summary>
    public void SetProduct(string productIdentifier)
    {
        DebugLog.Info("setProduct : " + productIdentifier);
        InAppPurchase.Buy(productIdentifier);
        Shell.Loading.LoadAndServerObjectActive(true);
    }

    /// <summary>
    /// Whether a purchase of that price keeps the band within its monthly limit. "No limit" chosen within the last
    /// day, in the other shop too, is the band from then on, and the purchase goes on rather than ask again.
    /// </summary>
    protected bool AllowsPrice(int price) =>
        AgeBand.Allows(AgeKind, MonthlyAmount, price) || parentBase.ShopAgeConfirm.RemembersNoLimit(this);

    /// <summary>The first item that the store sells under a product id; a blank one when none.</summary>
    protected StoreItem ItemOf(InAppPurchase.ProductData product) =>
        BillingItemList.Find(item => item.ProductId == product.Id) ?? new StoreItem();

    /// <summary>The items to list, each with its index among the store's products.</summary>
    protected abstract IEnumerable<StoreRow> Rows();

    /// <summary>The buyable items of a kind that the store also sells, in the server's order.</summary>
    protected IEnumerable<StoreRow> Sold(Predicate<StoreItem> kind) =>
        from item in BillingItemList
        where kind(item) && item.Buyable != 0
        let product = StoreProducts.FindIndex(product => product.Id == item.ProductId)
        where product >= 0
        select new StoreRow(item, product);

    /// <summary>Whether the list answer lets the shop go on to the store; reads the shop's own keys.</summary>
    protected virtual bool OnList(StoreItemsAnswer answer) => true;

    protected abstract void BuildRow(GuiView row, StoreItem item, InAppPurchase.ProductData product);

    protected override void OnOpened()
    {
        base.OnOpened();
        InAppPurchase.ConnectStore();
    }

    /// <summary>Makes the scrolling list inside an area of the screen.</summary>
    protected void AddList(GuiView area)
    {
        _list = DragList.Create(area, new() { Background = "parts_058", MarksOn = area, EndArrowOnFill = 0.7f });
        _explainListText = area.Text("", 56, Place.Center).Wrapped(0.9f * area.Width);
    }

    /// <summary>Lists what both the server and the store know, in cells of a picture's size.</summary>
    protected void SetList(string rowPicture, int lanes, Action<int>? onTap)
    {
        if (_list is null)
            return;
        var rows = Rows().ToList();
        var cell = Pictures.Get(rowPicture).Size * ScreenLayout.GuiScale;
        _list.Fill(rows.Count, lanes == 1 ? cell with { X = _list.Rows.Width } : cell, lanes,
            (view, index) => BuildRow(view, rows[index].Item, StoreProducts[rows[index].Product]),
            onTap is null ? null : index => onTap(rows[index].Product));
        _explainListText?.ChangeText(rows.Count == 0 ? Words.EmptyList : "");
        Shell.Loading.LoadMaskActive(false);
    }

    protected abstract void FillList();

    protected void ToGacha()
    {
        SceneChanges.LoadScreenIndicator(true);
        Destinations.Gacha();
    }

    /// <summary>Hides this shop for another of the scene, or with <see cref="ShopKind.None"/> for the top.</summary>
    protected void Leave(ShopKind kind)
    {
        SceneChanges.LoadScreenIndicator(true);
        SetActive(false);
        parentBase.Enter(kind);
    }

    protected void OnAgreement(int page)
    {
        ShortMenuFunc.SetShortMenuActive(false);
        parentBase.Agreement.Show(page, () => ShortMenuFunc.SetShortMenuActive(true));
    }

    /// <summary>The two legal pages, the second above the first or to its left.</summary>
    protected void AddLegalButtons(GuiView frame, Place at, Anchor anchor, bool sideways = false)
    {
        var funds = frame.Button("button_187", at, "tap", () => OnAgreement(1000), anchor, SideColumn.Scale);
        var (next, nextAnchor) =
            sideways ? (Place.At(0, 0.5), Anchor.MiddleRight) : (Place.At(0, 1), Anchor.LowerLeft);
        frame.Over(funds).Button("button_189", next, "tap", () => OnAgreement(1001), nextAnchor, SideColumn.Scale);
    }

    private void OnStoreItems(StoreItemsAnswer answer)
    {
        BillingItemList.Clear();
        DailyPacks.Clear();
        BillingItemList.AddRange(answer.Items);
        MonthlyAmount = answer.MonthlyAmount;
        UserData.Algt = answer.Tickets;
        GameData.Shop.SetDailyPack(DailyPacks, answer.DailyPacks);
        if (!OnList(answer))
            return;
        AskAge();
        ListenToStore();
    }

    /// <summary>Asks the age band on entering unless it is settled; a refused list asks it too.</summary>
    private void AskAge()
    {
        if (!IsAgeSettled)
            parentBase.ShopAgeConfirm.Show(this, overLimit: false);
    }

    private void ShowNothing()
    {
        BillingItemList.Clear();
        DailyPacks.Clear();
        AskAge();
    }

    /// <summary>Asks the store about every item, with this shop's handlers taking the place of all others.</summary>
    private void ListenToStore()
    {
        InAppPurchase.ClearEvent();
        foreach (var (storeEvent, handler) in Handlers())
            InAppPurchase.AddEventListener(storeEvent, handler);
        InAppPurchase.ClearProductId();
        foreach (var item in BillingItemList)
            InAppPurchase.AddProductId(item.ProductId, item.Name);
        InAppPurchase.ProductRequest();
    }

    // Only the events' names reach the log: the purchases' data and signatures are the player's.
    private IEnumerable<(StoreEvent, Action<string>)> Handlers()
    {
        var words = Words;
        yield return (StoreEvent.ProductsListed, data =>
        {
            StoreProducts = [.. InAppPurchase.ReadProducts(data)];
            InAppPurchase.ReportPendingPurchase();
            Listed();
        });
        yield return (StoreEvent.ListRefused, _ => Unlisted(words.ListRefused));
        yield return (StoreEvent.ListFailed, _ => Unlisted(words.Unavailable));
        yield return (StoreEvent.BuyRefused, _ => Refused(words.BuyRefused()));
        yield return (StoreEvent.BuyFailed, _ => Refused(words.BuyRefused()));
        yield return (StoreEvent.Charged, data =>
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            Shell.Loading.LoadMaskActive(false);
            Confirm.VerifyCharge(data);
        });
        yield return (StoreEvent.ConsumeRefused, _ => Refused(words.NotConsumed));
        yield return (StoreEvent.ConsumeFailed, _ => Refused(words.NotConsumed));
        yield return (StoreEvent.RestoreRefused, _ => Refused(words.NotBought()));
        yield return (StoreEvent.RestoreFailed, _ => Refused(words.NotBought()));
        yield return (StoreEvent.StoreLost, _ =>
        {
            SoundPlayer.PlaySE("error");
            Shell.ShowError(words.StoreLost, () =>
            {
                Shell.Loading.LoadAndServerObjectActive(false);
                Shell.Loading.LoadMaskActive(false);
                Confirm.Hide();
                ChangeSetListPhase();
                SceneChanges.ChangeScene(SceneName.Help);
            });
        });
    }

    private void Unlisted(string toast)
    {
        Refused(toast);
        StoreProducts = [];
        Listed();
    }

    private void Listed()
    {
        if (!IsOpen)
            return;
        FillList();
        Shell.Loading.HideLoading();
    }

    private static void Refused(string toast)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        Shell.Loading.LoadMaskActive(false);
        Shell.RiseMessagePopup(toast, isRed: false, isErrorSe: true);
    }
}

/// <summary>An item of the server's list that the store sells, and the index of the store's product for it.</summary>
public sealed record StoreRow(StoreItem Item, int Product);

/// <summary>What a premium shop says about the store's refusals, in its own words.</summary>
public sealed record StoreWords(
    string EmptyList,
    string ListRefused,
    string Unavailable,
    Func<string> BuyRefused,
    string NotConsumed,
    Func<string> NotBought,
    string StoreLost);
