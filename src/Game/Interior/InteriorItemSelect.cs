using Wendra.Game.Download;

namespace Wendra.Game.Interior;

/// <summary>
/// The editor's item list: six category tabs, pages of twelve, first the category's copies in the room, then the
/// kinds in the stock with their counts. A tile hands its item to the editor, which closes the list.
/// </summary>
public sealed partial class InteriorItemSelect(InteriorManager parentBase) : SlidePopup
{
    public const int listMax = 12;

    private const int maxColumn = 6;
    private const float ScrollWidth = 0.98891f;
    private const float ScrollHeight = 0.67175f;
    private const float ScrollCentreY = 0.4109f;
    private const int CountSize = 42;
    private const int ExplainSize = 52;
    private const int PageSize = 58;

    private static readonly (InteriorCategory Kind, string Tab, string Word, string Back)[] Tabs =
    [
        (InteriorCategory.Frame, "tab_097", "フレーム", "parts_000_4"),
        (InteriorCategory.Ceiling, "tab_098", "天井", "parts_000_5"),
        (InteriorCategory.Floor, "tab_099", "床置", "parts_000_6"),
        (InteriorCategory.Wall, "tab_100", "壁掛", "parts_000_7"),
        (InteriorCategory.FloorPattern, "tab_101", "床", "parts_000_1"),
        (InteriorCategory.WallPattern, "tab_102", "壁紙", "parts_000_0"),
    ];

    /// <summary>The list's phases, from new content to a page at rest.</summary>
    public enum CtrlStatus
    {
        None = 0,
        Standby = 1,
        ResourceCheck = 2,
        DLExec = 5,
        ListViewUpdate = 7,
        Active = 8,
    }

    private Action? onEnd;
    private Routine? download;
    private GuiView? window;
    private GuiView? tabRow;
    private DragList? list;
    private GUI3DTextureBase? scrollBG;

    public CtrlStatus ctrl_status { get; private set; }

    /// <summary>The entries of the chosen tab, in the order shown.</summary>
    public List<InteriorSelectListItem> itemList { get; } = [];

    public int pageNow { get; private set; }
    public int pageMax { get; private set; }

    protected override PopupShape Shape =>
        new(1, 1, "window_000", LayerName.GUI) { Curtain = PopupCurtain.Clear, Depth = 0 };

    public static InteriorItemSelect Instantiate(InteriorManager parent) =>
        GuiScreen.Instantiate(parent.Owner, new InteriorItemSelect(parent));

    /// <summary>Makes sure that a tab is chosen and shows the tabs; the list follows.</summary>
    public void setInfo(int fieldNo, int fieldId)
    {
        if (parentBase.selectTab == InteriorCategory.None)
            parentBase.selectTab = InteriorCategory.Frame;
        _setTab();
        CommonFunc.loadScreenIndicator(false);
        ctrl_status = CtrlStatus.ResourceCheck;
    }

    /// <summary>Puts the caller's action on the close button.</summary>
    public void ChangeEndBtnFunc(Action action) => onEnd = action;

    /// <summary>Whether an item is offered in the room being edited: usable scenes are bits, 0 for any room.</summary>
    public static bool checkUsableScene(AppMasterInterior data, InteriorScene viewScene) =>
        data.usableScene == 0 || viewScene switch
        {
            InteriorScene.LivingChat => (data.usableScene & 2) != 0,
            InteriorScene.BBSReply => (data.usableScene & 1) != 0,
            _ => true,
        };

    public static int CompareFieldIdDttm(UserPutInterior x, UserPutInterior y) => x.fieldId.CompareTo(y.fieldId);

    protected override void InitView(GuiView view)
    {
        window = view;
        pageNow = 0;
        var area = view.Part(new Vector2(ScrollWidth * view.Width, ScrollHeight * view.Height), (0.5, ScrollCentreY));
        scrollBG = area.Fill("parts_000_4");
        // The two rows of tiles stand about the area's middle, one tile height above it and one below.
        var rows = area.Nearer().Part(new Vector2(area.Width, 2 * TileSize.Y), Place.Center);
        list = DragList.Create(rows, new DragListShape(ListStart.Left) { BarScale = 2 });
        list.Attach(scrollBG);
        tabRow = view.Group("tabParent");
        view.Button("button_011", (0.9559, 0.9218), sound: null, () => onEnd?.Invoke()).Named("endBtn");
        view.Button("button_184", (0.82, 0.9218), sound: null, OnGacha).Named("gachaBtn");
        AddPaging(view);
        AddRemoveBar(view);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        switch (ctrl_status)
        {
            case CtrlStatus.Standby:
                getHaveInterior(parentBase.selectTab);
                ctrl_status = CtrlStatus.ResourceCheck;
                break;
            case CtrlStatus.ResourceCheck:
                download = StartRoutine(EntryResource());
                ctrl_status = CtrlStatus.DLExec;
                break;
            case CtrlStatus.DLExec when download is not { IsDone: false }:
                Shell.loadAndServerObjActive(false);
                ctrl_status = CtrlStatus.ListViewUpdate;
                break;
            case CtrlStatus.ListViewUpdate:
                setList();
                ctrl_status = CtrlStatus.Active;
                break;
        }
    }

    protected override void OnClosed()
    {
        StopRemoval();
        ctrl_status = CtrlStatus.None;
        (window, tabRow, list, scrollBG) = (null, null, null, null);
        base.OnClosed();
    }

    /// <summary>The entries of a category: its copies in the room by slot, then the stock's kinds.</summary>
    private void getHaveInterior(InteriorCategory kind)
    {
        itemList.Clear();
        var scene = parentBase.m_interiorViewScene;
        parentBase.m_editPutInteriorList.Sort(CompareFieldIdDttm);
        foreach (var placed in parentBase.m_editPutInteriorList)
        {
            var data = GameData.getMasterInteriorData(placed.interiorId);
            if (data.category == kind && checkUsableScene(data, scene))
                itemList.Add(new InteriorSelectListItem(placed.interiorId, 1, placed.fieldId));
        }

        foreach (var held in parentBase.m_editHaveInteriorList)
        {
            var data = GameData.getMasterInteriorData(held.interiorId);
            if (data.category == kind && held.num > 0 && checkUsableScene(data, scene))
                itemList.Add(new InteriorSelectListItem(held.interiorId, held.num, -1));
        }
    }

    private IEnumerable<InteriorSelectListItem> ShownPage => itemList.Skip(pageNow * listMax).Take(listMax);

    /// <summary>Fetches the animations of the shown page's items; their small pictures come with them.</summary>
    private IEnumerator<Wait> EntryResource()
    {
        getHaveInterior(parentBase.selectTab);
        DebugLog.Info(new string('=', 56) + "entryResource");
        yield return DownloadGate.For(interiors: ShownPage.Select(entry => entry.itemId));
        DebugLog.Info(new string('=', 56));
    }

    private void _setTab()
    {
        if (tabRow is null || scrollBG is null)
            return;
        tabRow.Clear();
        var width = scrollBG.Width / Tabs.Length;
        var edge = tabRow.Root.World.ToLocal(new Vector2(scrollBG.Bounds.Min.X, scrollBG.Bounds.Max.Y));
        foreach (var (index, (kind, picture, _, back)) in Tabs.Index())
        {
            var looks = Pictures.Looks(picture);
            var chosen = kind == parentBase.selectTab;
            var tab = tabRow.Picture(looks, Place.Center, Anchor.LowerLeft).Named(picture);
            tab.Scaled(width / tab.Width);
            tab.Aligned(Anchor.LowerLeft, tabRow.Root.World.ToWorld(edge + new Vector2(index * width, 0)));
            tab.ChangeTexture(chosen ? 0 : 1);
            tab.OnTap(chosen ? null : "tap", () => OnTab(kind, back));
        }
    }

    private void OnTab(InteriorCategory kind, string back)
    {
        if (kind == parentBase.selectTab)
            return;
        parentBase.selectTab = kind;
        _setTab();
        scrollBG?.ChangeMaterialTexture(Pictures.Get(back));
        pageNow = 0;
        ctrl_status = CtrlStatus.Standby;
    }

    private static void OnGacha() => Destinations.Gacha();
}

/// <summary>A tile of the item list: a copy in the room (count 1, its slot) or a kind in the stock (slot -1).</summary>
public sealed record InteriorSelectListItem(int itemId, int num, int fieldId);
