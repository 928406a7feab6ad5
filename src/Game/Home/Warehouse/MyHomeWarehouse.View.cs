using Wendra.Game.Gui.Items;
using static Wendra.Game.Gui.Items.ItemLayout;

namespace Wendra.Game.Home.Warehouse;

// The window, the strip of kinds along its top, the column of sub-categories down its left, and the buttons.
public sealed partial class MyHomeWarehouse
{
    /// <summary>The lists lie behind the window, whose hole shows them; the buttons lie in front of it.</summary>
    private const int FrameSteps = 10;
    private const int ControlSteps = 30;

    /// <summary>The ten tabs: the eight kinds of holdings, then the two boxes.</summary>
    private static readonly (WarehouseKind Kind, string Picture, string Name)[] MainTabs =
    [
        .. ItemTabs.All.Select(tab => (tab.Tab, tab.Picture, tab.Name)),
        (WarehouseKind.Gift, "tab_095", "プレゼント"),
        (WarehouseKind.Valuable, "tab_096", "貴重品"),
    ];

    private DragList? _tabStrip;
    private DragList? _tabColumn;
    private GuiView? _listArea;

    /// <summary>The sub-category chosen on each tab: all of them after every change of kind.</summary>
    private readonly Dictionary<WarehouseKind, int> _categoryKinds = [];

    /// <summary>The tutorial's arrow at the button that takes every gift, while the gacha's step asks for it.</summary>
    public SceneObject? TutoCursor { get; private set; }

    private static float DispAreaMainTab => 0.67f * ScreenLayout.ScreenSize.X;

    private static bool InTutorial => Player.GetTutorialFlg();

    private static bool InGachaStep => GameData.Tutorial.TutorialKindId == TutorialQuestKind.Gacha
        && GameData.Tutorial.CurrentTutorialTapProgress == AppGameData.TutorialTapProgress.GachaRecieve;

    protected override void InitView(GuiView view)
    {
        if (InTutorial)
        {
            // The farm tutorial only ever shows the gift box.
            GameData.Navigation.HomeKind = HomeKind.Warehouse;
            GameData.Navigation.WarehouseKind = WarehouseKind.Gift;
            GameData.Navigation.ProfileKind = ProfileKind.None;
            ChangePhase(Phase.SetPresent, WarehouseKind.ALL, 0);
        }

        ItemOrders.Register(UserData.ItemIdx, () => _itemInfos, withLock: true);
        SetListSetting();
        (CurrentViewScene, _cursorId, TutoCursor) = (ViewScene.None, -1, null);
        _categoryKinds.Clear();

        view.Picture("b_window_001", Place.Center).Nearer(FrameSteps);
        _tabStrip = ItemLayout.Strip(view, MainTabs[0].Picture, DispAreaMainTab);
        view.Picture("b_window_002", (0.5, 1), Anchor.UpperCenter).Nearer(FrameSteps);
        _tabColumn = ItemLayout.Column(view);
        _listArea = view.Group("Items");

        var front = view.Nearer(ControlSteps);
        var farm = front.Button("button_096", (1, 1), "tap", Destinations.OwnFarm, Anchor.UpperRight).Named("farmBtn");
        var friends = front.Button("button_295", (1, 1), "tap", Destinations.Friends, Anchor.UpperRight)
            .Named("marriageBtn");
        friends.Moved(-TabSize("button_096").X, 0);
        LockInTutorial(friends);
        AddCapacity(front);
        AddPageControls(front);
        AddRightColumn(front);
        AddHomeArrow(front, farm);
        SetTabItem();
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
        (_tabStrip, _tabColumn, _listArea, TutoCursor) = (null, null, null, null);
        ShortMenuFunc.SetShortMenuActive(true);
    }

    /// <summary>During the farm tutorial the ways out of the warehouse stay shut.</summary>
    private static void LockInTutorial(GUI3DTextureBase button)
    {
        if (!InTutorial)
            return;
        button.ChangeTexture(GUI3DTextureBase.LockedLook);
        button.Touchable = false;
    }

    /// <summary>Lays out the ten tabs, scrolled so that the gift box shows when it is chosen.</summary>
    private void SetTabItem()
    {
        if (_tabStrip is not { } strip)
            return;
        var size = TabSize(MainTabs[0].Picture);
        strip.Fill(MainTabs.Length, size, 1, (cell, index) => TabItemCreate(cell, MainTabs[index]),
            InTutorial ? null : index => OnTab(MainTabs[index].Kind));
        var gift = Array.FindIndex(MainTabs, tab => tab.Kind == WarehouseKind.Gift);
        if (Kind == WarehouseKind.Gift)
            strip.ScrollTo((gift + 1.5f) * size.X - DispAreaMainTab);
    }

    private void TabItemCreate(GuiView cell, (WarehouseKind Kind, string Picture, string Name) tab)
    {
        var picture = cell.Picture(Pictures.Looks(tab.Picture), Place.Center).Named(tab.Name);
        cell.Bind(() => picture.ChangeTexture(tab.Kind == Kind ? 0 : 1));
        if (tab.Kind != WarehouseKind.Gift)
            return;
        var mark = cell.Over(picture).Nearer().Picture("icon_014", (0, 1), Anchor.UpperLeft, 0.75f);
        cell.Bind(() => mark.Shown = UserData.Gift.Count > 0);
    }

    /// <summary>Lists the sub-categories of the current kind; the boxes and support items have none.</summary>
    private void SetTabLeft()
    {
        if (_tabColumn is not { } column)
            return;
        var subTabs = CurrentTab?.SubTabs ?? [];
        column.Owner.SetActive(subTabs.Count > 0 && Kind != WarehouseKind.Item);
        var size = subTabs.Count > 0 ? TabSize(subTabs[0].Picture) : Vector2.One;
        column.Fill(subTabs.Count, size with { X = column.Rows.Width }, 1,
            (cell, index) => TabLeftCreate(cell, subTabs[index]), index => OnTabLeftTap(subTabs[index]));
    }

    private void TabLeftCreate(GuiView cell, ItemSubTab sub)
    {
        var picture = cell.Picture(Pictures.Looks(sub.Picture), (1, 0.5), Anchor.MiddleRight);
        cell.Bind(() => picture.ChangeTexture(sub.Category == ListCategory ? 0 : 1));
    }

    /// <summary>The category that the current kind shows; all of them until a sub-tab is chosen.</summary>
    private int CategoryOf(ItemTab tab) => _categoryKinds.GetValueOrDefault(tab.Tab, tab.AllCategory);

    private void OnTab(WarehouseKind kind)
    {
        if (kind == Kind)
            return;
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        _tabStrip?.Stop();
        GameData.Navigation.WarehouseKind = kind;
        SetListSetting();
        PageNum = 0;
        _itemSaleInfos.Clear();
        CurrentViewScene = ViewScene.None;
        _categoryKinds.Clear();
        Controls.ClearKeyword(false);
        SetTabLeft();
        Reload(kind);
        Refresh();
        SceneChanges.LoadScreenIndicator(false);
    }

    private void OnTabLeftTap(ItemSubTab sub)
    {
        SoundPlayer.PlaySE("tap");
        if (CurrentTab is not { } tab || sub.Category == CategoryOf(tab))
            return;
        _tabColumn?.Stop();
        _cursorId = -1;
        _categoryKinds[tab.Tab] = ListCategory = sub.Category;
        PageNum = 0;
        _itemSaleInfos.Clear();
        Controls.ClearKeyword(true);
        Controls.ResortLocks();
        Refresh();
        SetList(false);
    }
}
