using Wendra.Game.Download;

namespace Wendra.Game.Interior;

/// <summary>
/// The editor's item list: six category tabs, pages of twelve, first the category's copies in the room, then the
/// kinds in the stock with their counts. A tile hands its item to the editor, which closes the list.
/// </summary>
public sealed partial class InteriorItemSelect(InteriorManager parentBase) : SlidePopup
{
    public const int ListMax = 12;

    private const int MaxColumn = 6;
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
    public enum ControllerStatus
    {
        None = 0,
        Standby = 1,
        ResourceCheck = 2,
        DownloadExec = 5,
        ListViewUpdate = 7,
        Active = 8,
    }

    private Action? _onEnd;
    private readonly Pager _pager = new(ListMax);
    private Routine? _download;
    private GuiView? _window;
    private GuiView? _tabRow;
    private DragList? _list;
    private Gui3DTextureBase? _scrollBackground;

    public ControllerStatus CurrentControllerStatus { get; private set; }

    /// <summary>The entries of the chosen tab, in the order shown.</summary>
    public List<InteriorSelectListItem> ItemList { get; } = [];

    protected override PopupShape Shape =>
        new(1, 1, "window_000", LayerName.Gui) { Curtain = PopupCurtain.Clear, Depth = 0 };

    public static InteriorItemSelect Instantiate(InteriorManager parent) =>
        GuiScreen.Instantiate(parent.Owner, new InteriorItemSelect(parent));

    /// <summary>Makes sure that a tab is chosen and shows the tabs; the list follows.</summary>
    public void SetInfo()
    {
        if (parentBase.SelectTab == InteriorCategory.None)
            parentBase.SelectTab = InteriorCategory.Frame;
        FillTabs();
        SceneChanges.LoadScreenIndicator(false);
        CurrentControllerStatus = ControllerStatus.ResourceCheck;
    }

    /// <summary>Puts the caller's action on the close button.</summary>
    public void ChangeEndButtonFunc(Action action) => _onEnd = action;

    /// <summary>Whether an item is offered in the room being edited: usable scenes are bits, 0 for any room.</summary>
    public static bool CheckUsableScene(MasterInterior data, InteriorScene viewScene) =>
        data.UsableScene == 0 || viewScene switch
        {
            InteriorScene.LivingChat => (data.UsableScene & 2) != 0,
            InteriorScene.BoardReply => (data.UsableScene & 1) != 0,
            _ => true,
        };

    public static int CompareFieldIdTime(UserPutInterior x, UserPutInterior y) => x.FieldId.CompareTo(y.FieldId);

    protected override void InitView(GuiView view)
    {
        _window = view;
        _pager.Reset(_pager.Count);
        var area = view.Part(new Vector2(ScrollWidth * view.Width, ScrollHeight * view.Height), (0.5, ScrollCentreY));
        _scrollBackground = area.Fill("parts_000_4");
        // The two rows of tiles stand about the area's middle, one tile height above it and one below.
        var rows = area.Nearer().Part(new Vector2(area.Width, 2 * TileSize.Y), Place.Center);
        _list = DragList.Create(rows, new DragListShape(ListStart.Left) { BarScale = 2 });
        _list.Attach(_scrollBackground);
        _tabRow = view.Group("tabParent");
        view.Button("button_011", (0.9559, 0.9218), sound: null, () => _onEnd?.Invoke()).Named("endBtn");
        view.Button("button_184", (0.82, 0.9218), sound: null, OnGacha).Named("gachaBtn");
        AddPaging(view);
        AddRemoveBar(view);
    }

    /// <summary>
    /// The list slides only while its page stands built, so that it rises with its tiles on it rather than empty, and
    /// a page that is being made again holds it where it is.
    /// </summary>
    protected override void OnUpdate()
    {
        switch (CurrentControllerStatus)
        {
            case ControllerStatus.Active:
                base.OnUpdate();
                break;
            case ControllerStatus.Standby:
                GetHaveInterior(parentBase.SelectTab);
                CurrentControllerStatus = ControllerStatus.ResourceCheck;
                break;
            case ControllerStatus.ResourceCheck:
                _download = StartRoutine(EntryResource());
                CurrentControllerStatus = ControllerStatus.DownloadExec;
                break;
            case ControllerStatus.DownloadExec when _download is not { IsDone: false }:
                Shell.Loading.LoadAndServerObjectActive(false);
                CurrentControllerStatus = ControllerStatus.ListViewUpdate;
                break;
            case ControllerStatus.ListViewUpdate:
                FillList();
                CurrentControllerStatus = ControllerStatus.Active;
                break;
        }
    }

    protected override void OnClosed()
    {
        StopRemoval();
        CurrentControllerStatus = ControllerStatus.None;
        (_window, _tabRow, _list, _scrollBackground) = (null, null, null, null);
        base.OnClosed();
    }

    /// <summary>The entries of a category: its copies in the room by slot, then the stock's kinds.</summary>
    private void GetHaveInterior(InteriorCategory kind)
    {
        ItemList.Clear();
        var scene = parentBase.InteriorViewScene;
        parentBase.EditPutInteriorList.Sort(CompareFieldIdTime);
        foreach (var placed in parentBase.EditPutInteriorList)
        {
            var data = GameData.Masters.GetMasterInteriorData(placed.InteriorId);
            if (data.Category == kind && CheckUsableScene(data, scene))
                ItemList.Add(new InteriorSelectListItem(placed.InteriorId, 1, placed.FieldId));
        }

        foreach (var held in parentBase.EditHaveInteriorList)
        {
            var data = GameData.Masters.GetMasterInteriorData(held.InteriorId);
            if (data.Category == kind && held.Count > 0 && CheckUsableScene(data, scene))
                ItemList.Add(new InteriorSelectListItem(held.InteriorId, held.Count, -1));
        }
    }

    private IEnumerable<InteriorSelectListItem> ShownPage => _pager.Of(ItemList);

    /// <summary>Fetches the animations of the shown page's items; their small pictures come with them.</summary>
    private IEnumerator<Wait> EntryResource()
    {
        GetHaveInterior(parentBase.SelectTab);
        DebugLog.Info(new string('=', 56) + "entryResource");
        yield return DownloadGate.For(interiors: ShownPage.Select(entry => entry.ItemId));
        DebugLog.Info(new string('=', 56));
    }

    private void FillTabs()
    {
        if (_tabRow is null || _scrollBackground is null)
            return;
        _tabRow.Clear();
        var width = _scrollBackground.Width / Tabs.Length;
        var edge = _tabRow.Root.World.ToLocal(new Vector2(_scrollBackground.Bounds.Min.X,
            _scrollBackground.Bounds.Max.Y));
        foreach (var (index, (kind, picture, _, back)) in Tabs.Index())
        {
            var looks = Pictures.Looks(picture);
            var chosen = kind == parentBase.SelectTab;
            var tab = _tabRow.Picture(looks, Place.Center, Anchor.LowerLeft).Named(picture);
            tab.Scaled(width / tab.Width);
            tab.Aligned(Anchor.LowerLeft, _tabRow.Root.World.ToWorld(edge + new Vector2(index * width, 0)));
            tab.ChangeTexture(chosen ? 0 : 1);
            tab.OnTap(chosen ? null : "tap", () => OnTab(kind, back));
        }
    }

    private void OnTab(InteriorCategory kind, string back)
    {
        if (kind == parentBase.SelectTab)
            return;
        parentBase.SelectTab = kind;
        FillTabs();
        _scrollBackground?.ChangeMaterialTexture(Pictures.Get(back));
        _pager.Reset(_pager.Count);
        CurrentControllerStatus = ControllerStatus.Standby;
    }

    private static void OnGacha() => Destinations.Gacha();
}

/// <summary>A tile of the item list: a copy in the room (count 1, its slot) or a kind in the stock (slot -1).</summary>
public sealed record InteriorSelectListItem(int ItemId, int Count, int FieldId);
