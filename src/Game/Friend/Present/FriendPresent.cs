using Wendra.Game.Data.IndexList;
using Wendra.Game.Data.Settings;
using Wendra.Game.Gui.Items;
using Wendra.Protocol;
using Wendra.Protocol.Stock;
using static Wendra.Game.Gui.Items.ItemLayout;

namespace Wendra.Game.Friend.Present;

/// <summary>
/// Lets the player choose one possession for a friend or the spouse, under eight tabs with sub-categories, a page
/// at a time. A tap opens the host's confirmation, which gives it.
/// </summary>
public class FriendPresent(IPresentHost host) : GuiScreen
{
    public const int ColumnItemCount = 5;
    public const int ColumnOtherCount = 4;
    public const int ListMax = 12;

    private const string ListLocalDataFileName = "PresentListConf";
    private const int ListLocalDataVer = 2;
    private const int FrameSteps = 10;

    private const string EmptyHead = "ここにはプレゼントできる\n";
    private const string EmptyMiddle = "が並びます。\n現在プレゼントできる\n";
    private const string EmptyShort = "はありません。";
    private const string EmptyLong = EmptyShort + EmptyListTexts.OtherTabsScrolled;
    private const string EmptyCrops =
        "ここにはプレゼントできる\nごはんが並びます。\n現在プレゼントできる\nごはんはありません。" + EmptyListTexts.OtherTabs;

    private readonly ItemListSettings _settings = new(ListLocalDataFileName, ListLocalDataVer);

    /// <summary>The giftable cells of each tab, built once a showing and then reused.</summary>
    private readonly Dictionary<WarehouseKind, List<ItemEntry>> _cacheItemInfos = ItemTabs.All
        .ToDictionary(tab => tab.Tab, _ => new List<ItemEntry>());

    /// <summary>The chosen sub-category of each tab: all of them at first.</summary>
    private readonly Dictionary<WarehouseKind, int> _categoryKinds = [];

    private readonly Pager _pager = new(ListMax);

    private Phase _phase = Phase.Update;

    /// <summary>Whether the first possessions of this showing have come.</summary>
    private bool _isInit;

    private DragList? _tabStrip;
    private DragList? _tabColumn;
    private GuiView? _listArea;
    private ItemListControls? _controls;

    public enum Phase
    {
        SetCircle,
        SetCircleWait,
        SetItem,
        SetItemWait,
        UpdateMsk,
        Update,
    }

    public Phase CurrentPhase => _phase;

    /// <summary>The recipient; only the id and the name are needed.</summary>
    protected UserStatus TargetUser { get; private set; } = new();

    protected int SenderId { get; private set; }

    /// <summary>The settings of the current tab's kind: the stored record, so its changes are saved.</summary>
    protected ListConfig ListConf { get; private set; } = new();

    /// <summary>The sub-category shown; all is -1, or 0 on the interior tab.</summary>
    protected int ListCategory { get; private set; } = ItemIndexList.AllCategories;

    /// <summary>The cells of the current tab.</summary>
    protected List<ItemEntry> ItemInfos { get; private set; } = [];

    /// <summary>Positions in <see cref="ItemInfos"/> of the cells shown, in order.</summary>
    protected List<int>? ActIndexList { get; private set; }

    protected int PresentPage { get; set; }

    /// <summary>The display position of the cell last tapped, and its tab; -1 for none.</summary>
    protected int CursorId { get; set; } = -1;

    protected WarehouseKind CursorTab { get; set; }

    /// <summary>Cell columns of the current tab.</summary>
    protected int ColumnCount { get; private set; } = ColumnOtherCount;

    /// <summary>A practice copy shows crops of its own, and its tabs and its way back answer no touch.</summary>
    protected virtual IEnumerable<UserHaveCrop>? PracticeCrops => null;

    protected bool IsPractice => PracticeCrops is not null;

    protected static ItemTab CurrentTab =>
        ItemTabs.Of(GameData.Navigation.WarehouseKind) ?? ItemTabs.Of(WarehouseKind.Crop)!;

    /// <summary>The strip's width that the plate along the top leaves open: 0.672 of the plate.</summary>
    private static float MainTabAreaWidth => 0.672f * Pictures.Get(ItemLayout.TabPlate).Size.X * ScreenLayout.GuiScale;

    // A choice is written at once, as the game may end before the scene does.
    private ItemListControls Controls => _controls ??= new(() => CurrentTab, () => ListConf, withLock: false, () =>
    {
        _settings.Save();
        PresentPage = 0;
        SetList(false);
    });

    /// <summary>Starts the machine at a phase: the openers start it at <see cref="Phase.SetCircle"/>.</summary>
    public void ChangePhase(Phase next) => ChangePhaseCore(next);

    /// <summary>Shows the screen for a recipient and starts loading the possessions from a phase.</summary>
    public void Open(UserStatus receiver, Phase first = Phase.SetCircle)
    {
        SetActive(true);
        SetInfo(receiver);
        ChangePhase(first);
    }

    /// <summary>Names the recipient and shows the host's way back.</summary>
    public virtual void SetInfo(UserStatus data)
    {
        TargetUser = data;
        PresentPage = 0;
        Refresh();
    }

    /// <summary>Builds the cells of the current tab afresh from the warehouse stock.</summary>
    public virtual void FillItems()
    {
        ActIndexList = null;
        var tab = CurrentTab;
        ItemEntries.Fill(tab, _cacheItemInfos[tab.Tab], UserData.ItemIndex, IsGivable, PracticeCrops);
    }

    /// <summary>Asks for the possessions of the current tab, with the crops the first time of a showing.</summary>
    public virtual void RequestItems()
    {
        SceneChanges.LoadScreenIndicator(true);
        var id = CurrentTab.RequestBit;
        if (!_isInit && CurrentTab.Tab != WarehouseKind.Crop)
            id |= ItemTabs.Of(WarehouseKind.Crop)!.RequestBit;
        Api.Call(Calls.Items, new(id), OnItems, afterError: host.OnItemsRefused);
    }

    /// <summary>Shows the current page of the current tab, building the tab's cells first when asked.</summary>
    public virtual void SetList(bool isListRecreate)
    {
        if (_listArea is not { } group)
            return;
        if (isListRecreate)
            FillItems();

        var tab = CurrentTab;
        ItemInfos = _cacheItemInfos[tab.Tab];
        var active = UserData.ItemIndex.SetActiveList(
            tab.Kind, ListCategory, (AvaOptFilter)ListConf.OptFilter, ListConf.Sort);
        ActIndexList = Controls.Matching(active, at => AvatarName(ItemInfos[at]));
        _pager.Reset(ActIndexList.Count, PresentPage);
        PresentPage = _pager.CurrentPage;

        ColumnCount = tab.Tab == WarehouseKind.Item ? ColumnItemCount : ColumnOtherCount;
        var width = ColumnCount == ColumnItemCount
            ? ItemLayout.ScrollBackgroundPresentWidth
            : ItemLayout.ScrollBackgroundItemWidth;
        group.Clear();
        var (area, list) = ItemLayout.List(group, width);

        // A press on either list stops the other's glide.
        list.Pressed = () => _tabColumn?.Stop();
        _tabColumn?.Pressed = list.Stop;
        var shown = _pager.Of(ActIndexList).ToList();
        var cell = new Vector2(width / ColumnCount, width / ColumnCount);
        list.Fill(shown.Count, cell, ColumnCount, (view, slot) => BuildCell(view, _pager.First + slot, shown[slot]),
            slot => OnListTap(_pager.First + slot));
        area.Nearer(30).Text(shown.Count == 0 ? EmptyText(tab) : "", 52, Place.Center).ShrunkToFit(area.Width);

        InitSortButton();
        Refresh();
        Shell.RequestUnloadUnusedAssets();
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false);
    }

    protected override string LogName => "FriendPresent";

    protected override void InitView(GuiView view)
    {
        ItemOrders.Register(UserData.ItemIndex, () => ItemInfos, withLock: false);

        // Every showing starts on the crops.
        GameData.Navigation.WarehouseKind = WarehouseKind.Crop;
        ApplyListSetting();
        UserData.ItemIndex.ClearIndexListAll(false);
        (_isInit, CursorId) = (false, -1);
        _categoryKinds.Clear();

        view.Picture("b_window_004", Place.Center);
        _tabStrip = ItemLayout.Strip(view, ItemTabs.All[0].Picture, MainTabAreaWidth);

        // The strip shows through the hole of the plate along the top; the heading and the way back stand in front.
        view.Picture(ItemLayout.TabPlate, (0.5, 1), Anchor.UpperCenter).Nearer(FrameSteps);
        var front = view.Nearer(2 * FrameSteps);
        var sign = front.Picture("parts_124_2", (0.86, 0.76));
        front.Over(sign).Text(() => $"{TargetUser.Name}さんに\n何を贈りますか？", 48, Place.At(0.5, 0.4))
            .Plain().ShrunkToFit(0.9f * sign.Width);
        if (IsPractice)
            front.Picture(Pictures.Looks(host.PresentBackButton), (1, 1), Anchor.UpperRight)
                .Named(host.PresentBackButton);
        else
            front.Button(host.PresentBackButton, (1, 1), "tap", OnBack, Anchor.UpperRight);

        _tabColumn = ItemLayout.Column(view);
        _listArea = view.Group("Items");
        AddControls(view);
        FillTabs();
        SetTabLeft();
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        Shell.RequestUnloadUnusedAssets();
        ShortMenuFunc.SetShortMenuActive(true);
    }

    protected override void OnClosed()
    {
        foreach (var cache in _cacheItemInfos.Values)
            cache.Clear();
        (_tabStrip, _tabColumn, _listArea) = (null, null, null);
        ShortMenuFunc.SetShortMenuActive(true);
    }

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.SetCircle:
                ChangePhaseCore(Phase.SetCircleWait);
                break;
            case Phase.SetCircleWait:
                ChangePhaseCore(Phase.SetItem);
                break;
            case Phase.SetItem:
                if (UserData.ItemIndex.GetListCountFromKind(CurrentTab.Kind) > 0)
                {
                    ChangePhaseCore(Phase.Update);
                    SetList(false);
                }
                else
                {
                    RequestItems();
                    ChangePhaseCore(Phase.SetItemWait);
                }
                break;
            case Phase.UpdateMsk:
                Shell.Loading.LoadMaskActive(false);
                ChangePhaseCore(Phase.Update);
                break;
        }
    }

    protected override void OnDestroy()
    {
        // The orders registered for the run reach into the items, and would keep the scene alive.
        UserData.ItemIndex.ClearIndexListAll(isClearSortFunc: true);
        foreach (var cache in _cacheItemInfos.Values)
            cache.Clear();
        _settings.Save();
        base.OnDestroy();
    }

    protected void ChangePhaseCore(Phase next) => Enter(ref _phase, next);

    /// <summary>Loads the settings file once and takes the current tab's choice.</summary>
    protected void ApplyListSetting()
    {
        if (ItemTabs.Of(GameData.Navigation.WarehouseKind) is not { } tab)
            return;
        ListCategory = tab.AllCategory;
        ListConf = _settings.For(tab);
    }

    private static bool IsGivable(Holding holding) => holding switch
    {
        { Ungivable: 1 } or { Locked: true } => false,

        // The last of a part that the player wears stays on them.
        { Kind: ItemKind.Avatar, Count: 1 } => !UserData.WearAvatar.ItemIds.Contains(holding.Id),
        _ => true,
    };

    private void OnItems(ItemsAnswer answer)
    {
        SceneChanges.LoadScreenIndicator(false);
        UserData.Answers.SetItems(answer);
        var brand = !_isInit && PresentFunc.SetKindCropSpecial();
        _categoryKinds.Clear();
        if (brand)
        {
            GameData.Navigation.WarehouseKind = WarehouseKind.Crop;
            _categoryKinds[WarehouseKind.Crop] = (int)CropCategory.Brand;
        }

        _isInit = true;
        ApplyListSetting();
        ListCategory = CategoryOf(CurrentTab);
        Shell.Loading.LoadAndServerObjectActive(false);
        ChangePhaseCore(Phase.UpdateMsk);
        SetTabLeft(scrollToEnd: brand);
        SetList(true);
    }

    /// <summary>The sub-category chosen on a tab.</summary>
    private int CategoryOf(ItemTab tab) => _categoryKinds.GetValueOrDefault(tab.Tab, tab.AllCategory);

    /// <summary>Lays out the eight kinds side by side.</summary>
    protected void FillTabs()
    {
        if (_tabStrip is not { } strip)
            return;
        var size = TabSize(ItemTabs.All[0].Picture);
        strip.Fill(ItemTabs.All.Count, size, 1, (cell, index) => TabItemCreate(cell, index, ItemTabs.All[index]),
            index => OnTab(ItemTabs.All[index]));
    }

    /// <summary>Makes the tab of one kind; the chosen kind's looks chosen.</summary>
    protected virtual void TabItemCreate(GuiView cell, int id, ItemTab tab)
    {
        var picture = cell.Picture(Pictures.Looks(tab.Picture), Place.Center).Named(tab.Name);
        cell.Bind(() => picture.ChangeTexture(tab.Tab == GameData.Navigation.WarehouseKind ? 0 : 1));
    }

    /// <summary>Lists the sub-categories of the current kind, from the top or scrolled to the end.</summary>
    protected void SetTabLeft(bool scrollToEnd = false)
    {
        if (_tabColumn is not { } column)
            return;
        var subTabs = CurrentTab.SubTabs;
        var size = subTabs.Count > 0 ? TabSize(subTabs[0].Picture) : Vector2.One;
        column.Fill(subTabs.Count, size with { X = column.Rows.Width }, 1,
            (cell, index) => TabLeftCreate(cell, index, subTabs[index]), index => OnTabLeftTap(subTabs[index]));
        if (scrollToEnd)
            column.ScrollTo(column.MaxOffset);
    }

    /// <summary>Makes the tab of one sub-category, against the column's right edge.</summary>
    protected virtual void TabLeftCreate(GuiView cell, int id, ItemSubTab sub)
    {
        var picture = cell.Picture(Pictures.Looks(sub.Picture), (1, 0.5), Anchor.MiddleRight);
        cell.Bind(() => picture.ChangeTexture(sub.Category == CategoryOf(CurrentTab) ? 0 : 1));
    }

    private void OnTab(ItemTab tab)
    {
        if (tab.Tab == GameData.Navigation.WarehouseKind || IsPractice)
            return;
        SoundPlayer.PlaySE("tap");
        _tabStrip?.Stop();
        GameData.Navigation.WarehouseKind = tab.Tab;
        PresentPage = 0;
        ApplyListSetting();
        _categoryKinds.Clear();
        ClearKeyword(false);
        SetTabLeft();
        Refresh();
        ChangePhaseCore(Phase.SetItem);
    }

    private void OnTabLeftTap(ItemSubTab sub)
    {
        if (IsPractice)
            return;
        SoundPlayer.PlaySE("tap");
        var tab = CurrentTab;
        if (sub.Category == CategoryOf(tab))
            return;
        _tabColumn?.Stop();
        CursorId = -1;
        _categoryKinds[tab.Tab] = ListCategory = sub.Category;
        PresentPage = 0;
        ClearKeyword(true);
        Refresh();
        SetList(false);
    }

    private void OnBack() => HandBack(host.OnPresentBack);

    /// <summary>Closes the screen and gives the player back to the host, whose taps wait a moment.</summary>
    internal void HandBack(Action toHost)
    {
        SetActive(false);
        toHost();
        SettleTapsBeneath();
    }

    private void AddControls(GuiView view)
    {
        var counter = InFrame(0.5925, 0.805);
        _pager.AddControls(
            view, counter, 46, 0.115f * ScrollBackgroundPresentWidth, OnPage, scale: 0.65f, flatArrows: true);
        Controls.Add(view, InFrame(0.08, 0.808), 0.15f * ScrollBackgroundPresentWidth);
    }

    /// <summary>Shows the current key on the sort button.</summary>
    protected void InitSortButton() => Controls.InitSortButton();

    /// <summary>Drops the search, with a word to the player when asked.</summary>
    protected void ClearKeyword(bool showMessage) => Controls.ClearKeyword(showMessage);

    private static string AvatarName(ItemEntry entry) => GameData.Masters.GetMasterAvatarData(entry.ItemId).Name;

    private void BuildCell(GuiView view, int position, int at) => ItemCell.Add(
        view, CurrentTab, ItemInfos[at], ItemInfos[at].Count, $"Cell{position}",
        () => CursorTab == CurrentTab.Tab && CursorId == position);

    private string EmptyText(ItemTab tab)
    {
        var name = tab.SubTabName(CategoryOf(tab));
        return tab.Tab switch
        {
            WarehouseKind.Crop => EmptyCrops,
            WarehouseKind.Avatar when Controls.IsSearching => EmptyListTexts.NoMatch(name),
            WarehouseKind.Object or WarehouseKind.Interior or WarehouseKind.Avatar =>
                EmptyHead + name + EmptyMiddle + name + EmptyLong,
            _ => EmptyHead + tab.Name + EmptyMiddle + tab.Name + EmptyShort,
        };
    }

    private void OnPage()
    {
        PresentPage = _pager.CurrentPage;
        SetList(false);
    }

    /// <summary>A cell's tap, which opens the host's confirmation for it.</summary>
    protected virtual void OnListTap(int position)
    {
        if (ActIndexList is not { } shown || position >= shown.Count)
            return;
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info("OnListTap : " + position);
        (CursorId, CursorTab) = (position, CurrentTab.Tab);
        SenderId = TargetUser.Id;
        var entry = ItemInfos[shown[position]];
        Refresh();
        host.FriendPresentConfirm.SetItem(
            SenderId, TargetUser, entry.ItemId, CurrentTab.Tab, entry.Count, entry.Rank, entry.ProductRank);
    }
}
