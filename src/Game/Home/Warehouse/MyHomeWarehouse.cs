using Wendra.Game.Data.Friends;
using Wendra.Game.Data.Settings;
using Wendra.Game.Gui.Items;
using Wendra.Game.Home.Items;
using Wendra.Protocol;
using Wendra.Protocol.Players;
using Wendra.Protocol.Presents;
using Wendra.Protocol.SavedItems;
using Wendra.Protocol.Stock;

namespace Wendra.Game.Home.Warehouse;

/// <summary>
/// Everything the player owns and has not placed, a kind at a time under ten tabs, with the gift box and the
/// valuables box. Each opening loads the stock, the gifts and the valuables afresh, a phase for each call; the
/// screen lays out its window and keeps the kind, the page and sale mode, while the tabs, the shelf of holdings, the
/// boxes and the column of buttons draw themselves.
/// </summary>
public sealed class MyHomeWarehouse : GuiScreen
{
    /// <summary>The lists lie behind the window, whose hole shows them; the buttons lie in front of it.</summary>
    internal const int ControlSteps = 30;

    private const int FrameSteps = 10;
    private const string ListLocalDataFileName = "WareListConf";

    /// <summary>The mask of "user.get_item" that asks for every kind.</summary>
    private static readonly int AllKinds = ItemTabs.All.Sum(tab => tab.RequestBit);

    private readonly IWarehouseHost _host;
    private readonly ItemListSettings _settings = new(ListLocalDataFileName);
    private readonly Pager _pager = new(WarehouseShelf.ListMax);
    private readonly WarehouseTabs _tabs;
    private readonly WarehouseShelf _shelf;
    private readonly WarehouseBoxes _boxes;
    private readonly WarehouseButtons _buttons;
    private Phase _phase = Phase.Update;
    private GuiView? _listArea;

    /// <summary>Whether the answer of the request under way draws the list.</summary>
    private bool _redrawsList;

    public MyHomeWarehouse(IWarehouseHost host)
    {
        _host = host;
        _tabs = new WarehouseTabs(OnKind, OnCategory);
        _shelf = new WarehouseShelf(this, _tabs, _pager, host);
        _boxes = new WarehouseBoxes(_pager, host);
        _buttons = new WarehouseButtons(this, _shelf, host);
    }

    public enum Phase
    {
        SetItem = 0,
        SetItemWait = 1,
        SetPresentInit = 2,
        SetPresentInitWait = 3,
        SetSavedItemInit = 4,
        SetSavedItemInitWait = 5,
        SetPresent = 6,
        SetPresentWait = 7,
        SetSavedItem = 8,
        SetSavedItemWait = 9,
        LockRequest = 10,
        LockRequestWait = 11,
        UpdateMsk = 12,
        Update = 13,
    }

    public enum ViewScene
    {
        None = 0,

        /// <summary>Cells are picked for one sale.</summary>
        SelectSale = 1,
    }

    public ViewScene CurrentViewScene { get; private set; }

    /// <summary>The kinds that the next "user.get_item" asks for.</summary>
    public WarehouseKind ServerRequestKind { get; private set; } = WarehouseKind.All;

    /// <summary>The page on show, from 0. The receiving pop-ups read it.</summary>
    public int Page { get; set; }

    public int PageMax => _pager.LastPage;

    /// <summary>The last gift or valuables list said that the server holds more than it sent.</summary>
    public bool HasMore { get; private set; }

    /// <summary>The senders of the listed gifts, for the pop-up that offers one.</summary>
    public List<FriendUser> PresentFriendUsers { get; } = [];

    /// <summary>The tutorial's arrow at the button that takes every gift, while the gacha's step asks for it.</summary>
    public SceneObject? TutorialCursor => _buttons.TutorialCursor;

    /// <summary>The settings of the current kind: the stored record, so its changes are saved.</summary>
    internal ListConfig ListConf { get; private set; } = new();

    /// <summary>
    /// The sort, filter and search over the lists, which show the first page again when they change. A choice is
    /// written at once, as the game may end before the scene does.
    /// </summary>
    internal ItemListControls Controls => field ??= new(
        () => CurrentTab ?? ItemTabs.All[0], () => ListConf, withLock: true, () =>
        {
            _settings.Save();
            Page = 0;
            SetList(false);
        });

    /// <summary>Cells are picked for one sale.</summary>
    internal bool Selling => CurrentViewScene == ViewScene.SelectSale;

    /// <summary>No load and no lock is under way.</summary>
    internal bool IsIdle => _phase == Phase.Update;

    internal static bool InTutorial => Player.InTutorial;

    internal static bool InGachaStep => GameData.Tutorial.TutorialKindId == TutorialQuestKind.Gacha
        && GameData.Tutorial.CurrentTutorialTapProgress == AppGameData.TutorialTapProgress.GachaReceive;

    private static WarehouseKind Kind => GameData.Navigation.WarehouseKind;

    /// <summary>The item tab on show; null on the gift box and the valuables box.</summary>
    private static ItemTab? CurrentTab => ItemTabs.Of(Kind);

    protected override string LogName => "MyHomeWarehouse";

    /// <summary>Loads a kind afresh at a page: a box alone, or the stock of the kind with both boxes.</summary>
    public void Reload(WarehouseKind kind, int page = 0)
    {
        var (next, asked) = LoadOf(kind);
        ChangePhase(next, asked, page);
    }

    /// <summary>Loads the stock of every kind with both boxes, to show the kind on show from its first page.</summary>
    public void LoadAll() => ChangePhase(LoadOf(Kind).Next, WarehouseKind.All, 0);

    /// <summary>Draws the list of the kind on show, building its cells from the stock first when asked.</summary>
    public void SetList(bool isListRecreate)
    {
        if (_listArea is not { } group)
            return;
        SceneChanges.LoadScreenIndicator(true);
        group.Clear();
        Page = Kind switch
        {
            WarehouseKind.Gift => _boxes.ShowGifts(group, Page),
            WarehouseKind.Valuable => _boxes.ShowValuables(group, Page),
            _ when CurrentTab is { } tab => _shelf.Show(group, tab, isListRecreate, Page),
            _ => Page,
        };

        if (InGachaStep && TutorialCursor is { } cursor)
        {
            // With the prizes all taken, the lesson's step is over: the arrow leads home.
            cursor.SetActive(UserData.Gift.Count > 0);
            if (UserData.Gift.Count == 0)
                GameData.Tutorial.CurrentTutorialTapProgress = AppGameData.TutorialTapProgress.None;
        }
        Refresh();
        Shell.RequestUnloadUnusedAssets();
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false);
    }

    /// <summary>Picks cells for a sale, from the cells built afresh.</summary>
    internal void StartSale()
    {
        CurrentViewScene = ViewScene.SelectSale;
        _shelf.ClearCursor();
        SetList(true);
    }

    internal void EndSale()
    {
        CurrentViewScene = ViewScene.None;
        SetList(true);
    }

    /// <summary>Turns the lock of the holding that the shelf holds on the next frame.</summary>
    internal void SendLock() => ChangePhase(Phase.LockRequest);

    /// <summary>Buys a step of room for every kind; a refusal closes the offer and loads the list again.</summary>
    internal void BuyRoom() => Api.Call(Calls.ExtendWarehouse, new(), OnExtendWarehouse, afterError: () =>
    {
        _host.MyWareAdd.Hide();
        Reload(Kind);
    });

    protected override void InitView(GuiView view)
    {
        if (InTutorial)
        {
            // The farm tutorial only ever shows the gift box.
            GameData.Navigation.HomeKind = HomeKind.Warehouse;
            GameData.Navigation.WarehouseKind = WarehouseKind.Gift;
            GameData.Navigation.ProfileKind = ProfileKind.None;
            Reload(WarehouseKind.Gift);
        }

        ItemOrders.Register(UserData.ItemIndex, () => _shelf.Cells, withLock: true);
        ApplyListSetting();
        CurrentViewScene = ViewScene.None;
        _shelf.ClearCursor();
        _buttons.Forget();
        _tabs.Reset();

        view.Picture("b_window_001", Place.Center).Nearer(FrameSteps);
        _tabs.AddStrip(view);
        view.Picture(ItemLayout.TabPlate, (0.5, 1), Anchor.UpperCenter).Nearer(FrameSteps);
        _tabs.AddColumn(view);
        _listArea = view.Group("Items");

        var front = view.Nearer(ControlSteps);
        var farm = front.Button("button_096", (1, 1), "tap", Destinations.OwnFarm, Anchor.UpperRight).Named("farmBtn");
        var friends = front.Button("button_295", (1, 1), "tap", Destinations.OwnFriends, Anchor.UpperRight)
            .Named("marriageBtn");
        friends.Moved(-ItemLayout.TabSize("button_096").X, 0);
        WarehouseButtons.LockInTutorial(friends);
        _shelf.AddCapacity(front);
        AddPageControls(front);
        _buttons.Add(front);
        _buttons.AddHomeArrow(front, farm);
        _tabs.FillStrip(locked: InTutorial);
        _tabs.FillColumn();
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        Shell.RequestUnloadUnusedAssets();
        ShortMenuFunc.SetShortMenuActive(true);
    }

    protected override void OnClosed()
    {
        _tabs.Forget();
        _buttons.Forget();
        _listArea = null;
        ShortMenuFunc.SetShortMenuActive(true);
    }

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.SetItem:
                CurrentViewScene = ViewScene.None;
                RequestItems(redraw: false);
                ChangePhase(Phase.SetItemWait);
                break;
            case Phase.SetPresentInit:
                RequestPresentList(redraw: false);
                ChangePhase(Phase.SetPresentInitWait);
                break;
            case Phase.SetSavedItemInit:
                RequestSavedItemList(redraw: true);
                ChangePhase(Phase.SetSavedItemInitWait);
                break;
            case Phase.SetPresent:
                CurrentViewScene = ViewScene.None;
                RequestPresentList(redraw: true);
                ChangePhase(Phase.SetPresentWait);
                break;
            case Phase.SetSavedItem:
                CurrentViewScene = ViewScene.None;
                RequestSavedItemList(redraw: true);
                ChangePhase(Phase.SetSavedItemWait);
                break;
            case Phase.LockRequest:
                RequestLock();
                ChangePhase(Phase.LockRequestWait);
                break;
            case Phase.UpdateMsk:
                Shell.Loading.LoadMaskActive(false);
                CurrentViewScene = ViewScene.None;
                ChangePhase(Phase.Update);
                break;
        }
    }

    protected override void OnDestroy()
    {
        // The orders registered for the run reach into the shelf, and would keep the scene alive.
        UserData.ItemIndex.ClearIndexListAll(isClearSortFunc: true);
        _settings.Save();
        base.OnDestroy();
    }

    private void ChangePhase(Phase next) => Enter(ref _phase, next);

    /// <summary>Loads the settings file once and takes the current kind's choice; the boxes have none.</summary>
    private void ApplyListSetting()
    {
        if (CurrentTab is not { } tab)
            return;
        ListConf = _settings.For(tab);
    }

    /// <summary>The phase that loads a kind afresh, and the kinds it asks for: the boxes fetch no stock.</summary>
    private static (Phase Next, WarehouseKind Asked) LoadOf(WarehouseKind kind) => kind switch
    {
        WarehouseKind.Gift => (Phase.SetPresent, WarehouseKind.All),
        WarehouseKind.Valuable => (Phase.SetSavedItem, WarehouseKind.All),
        _ => (Phase.SetItem, kind),
    };

    /// <summary>Starts a load: the screen's only way to ask the server for its lists.</summary>
    private void ChangePhase(Phase next, WarehouseKind kind, int page)
    {
        ChangePhase(next);
        Page = page;
        ServerRequestKind = kind;
    }

    /// <summary>The page counter with its arrows, and the sort, filter and search of the lists.</summary>
    private void AddPageControls(GuiView view)
    {
        var (counter, buttons) = (ItemLayout.InFrame(0.5925, 0.805), ItemLayout.InFrame(0.08, 0.808));
        _pager.AddControls(
            view, counter, 46, 0.115f * ItemLayout.ScrollBackgroundItemWidth, OnPage, scale: 0.65f, flatArrows: true);
        Controls.Add(view, buttons, 0.15f * ItemLayout.ScrollBackgroundPresentWidth);
    }

    private void OnPage()
    {
        Page = _pager.CurrentPage;
        _shelf.ClearPicks();
        SetList(Kind is WarehouseKind.Gift or WarehouseKind.Valuable);
    }

    /// <summary>Shows another kind from its first page, loaded afresh, with sale mode and the search left.</summary>
    private void OnKind(WarehouseKind kind)
    {
        GameData.Navigation.WarehouseKind = kind;
        ApplyListSetting();
        Page = 0;
        _shelf.ClearPicks();
        CurrentViewScene = ViewScene.None;
        _tabs.Reset();
        Controls.ClearKeyword(false);
        _tabs.FillColumn();
        Reload(kind);
        Refresh();
        SceneChanges.LoadScreenIndicator(false);
    }

    private void OnCategory()
    {
        _shelf.ClearCursor();
        Page = 0;
        _shelf.ClearPicks();
        Controls.ClearKeyword(true);
        Controls.ResortLocks();
        Refresh();
        SetList(false);
    }

    /// <summary>Asks for the stock of the kinds to fetch; the boxes fetch none.</summary>
    private void RequestItems(bool redraw)
    {
        _redrawsList = redraw;
        SceneChanges.LoadScreenIndicator(true);
        var mask = ServerRequestKind == WarehouseKind.All
            ? AllKinds
            : ItemTabs.Of(ServerRequestKind)?.RequestBit ?? 0;
        Api.Call(Calls.Items, new(mask), OnItems, afterError: ToFarm);
    }

    private void RequestPresentList(bool redraw)
    {
        _redrawsList = redraw;
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.PresentList, new(), OnGiftBox, afterError: ToFarm);
    }

    private void RequestSavedItemList(bool redraw)
    {
        _redrawsList = redraw;
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.SavedItemList, new(), OnSavedList, afterError: ToFarm);
    }

    private void RequestLock()
    {
        SceneChanges.LoadScreenIndicator(true);
        Api.Call(Calls.LockItems, new((int)Kind, [_shelf.LockedItemId]), OnLock, afterError: ToFarm);
    }

    private void OnItems(ItemsAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        UserData.Answers.SetItems(answer);
        Answered(Phase.SetPresentInit);
    }

    private void OnGiftBox(GiftBoxAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        DebugLog.Info("RequestPresentList ok");
        _boxes.GiftsListedAt = ServerClock.AtLastAnswer;
        if (answer.Presents is { } presents)
            UserData.Answers.SetGift(presents);
        HasMore = answer.More;
        Player.PresentCount = UserData.Gift.Count;
        PresentFriendUsers.Clear();
        PresentFriendUsers.AddRange(answer.Friends?.Select(FriendUser.From) ?? []);
        PullBackPage(UserData.Gift.Count);
        Answered(_phase == Phase.SetPresentInitWait ? Phase.SetSavedItemInit : Phase.UpdateMsk);
    }

    private void OnSavedList(SavedListAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        DebugLog.Info("RequestSavedItemList ok");
        if (answer.List is { } saved)
            UserData.Answers.SetSavedItem(saved);
        HasMore = answer.More;
        PullBackPage(UserData.SavedItem.Count);
        Answered(Phase.UpdateMsk);
    }

    /// <summary>Turns a lock over in the cell and in the stock, and says so.</summary>
    private void OnLock(LockAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        DebugLog.Info("RequestLockItem ok");
        if (_shelf.Locked(answer))
            Refresh();

        Shell.Loading.LoadAndServerObjectActive(false);
        Shell.Loading.LoadMaskActive(false);
        ChangePhase(Phase.Update);
    }

    private void OnExtendWarehouse(ExtendWarehouseAnswer answer)
    {
        Shell.Loading.LoadAndServerObjectActive(false);
        UserData.Answers.SetApiHouseExtendItemCapacity(answer);
        SceneChanges.LoadScreenIndicator(true);
        _host.MyWareAdd.Hide();
        Reload(Kind);
        Shell.RiseMessagePopup("倉庫を拡張しました");
    }

    /// <summary>Moves on after a load, drawing the list when the request was to.</summary>
    private void Answered(Phase next)
    {
        if (next == Phase.UpdateMsk)
            Shell.Loading.LoadAndServerObjectActive(false);
        ChangePhase(next);
        if (_redrawsList)
            SetList(true);
    }

    /// <summary>Keeps the page within a box that has become shorter.</summary>
    private void PullBackPage(int count) => Page = Pager.PulledBack(Page, count, ReceiptBox.PageSize);

    private static void ToFarm() => SceneChanges.ChangeScene(SceneName.MainFarm);
}
