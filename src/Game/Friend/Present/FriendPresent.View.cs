using Wendra.Game.Gui.Items;
using static Wendra.Game.Gui.Items.ItemLayout;

namespace Wendra.Game.Friend.Present;

// The window, the strip of kinds along its top and the column of sub-categories down its left.
public partial class FriendPresent
{
    private const int FrameSteps = 10;

    /// <summary>The strip's width that the plate along the top leaves open: 0.672 of the plate.</summary>
    private static float MainTabAreaWidth => 0.672f * Pictures.Get(ItemLayout.TabPlate).Size.X * ScreenLayout.GuiScale;

    private DragList? _tabStrip;
    private DragList? _tabColumn;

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

    private void OnBack()
    {
        SetActive(false);
        host.OnPresentBack();
    }
}
