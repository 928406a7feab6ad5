using Wendra.Game.Download;

namespace Wendra.Game.Interior;

/// <summary>
/// The editor's item list: six category tabs, pages of twelve, first the category's copies in the room, then the
/// kinds in the stock with their counts. A tile hands its item to the editor, which closes the list.
/// </summary>
public sealed class InteriorItemSelect(InteriorManager parentBase) : SlidePopup
{
    public const int ListMax = 12;

    private const int MaxColumn = 6;
    private const float ScrollWidth = 0.98891f;
    private const float ScrollHeight = 0.67175f;
    private const float ScrollCentreY = 0.4109f;
    private const int CountSize = 42;
    private const int ExplainSize = 52;
    private const int PageSize = 58;

    // By its full path: the wardrobe's worn mark goes by the same short name.
    private const string PlacedMark = "Image/GUI/Icon/icon_025";

    private static readonly (InteriorCategory Kind, string Tab, string Word, string Back)[] Tabs =
    [
        (InteriorCategory.Frame, "tab_097", "フレーム", "parts_000_4"),
        (InteriorCategory.Ceiling, "tab_098", "天井", "parts_000_5"),
        (InteriorCategory.Floor, "tab_099", "床置", "parts_000_6"),
        (InteriorCategory.Wall, "tab_100", "壁掛", "parts_000_7"),
        (InteriorCategory.FloorPattern, "tab_101", "床", "parts_000_1"),
        (InteriorCategory.WallPattern, "tab_102", "壁紙", "parts_000_0"),
    ];

    private static readonly (AllRemoveTargetKind Kind, string Button)[] RemoveButtons =
    [
        (AllRemoveTargetKind.All, "button_392"), (AllRemoveTargetKind.Ceiling, "button_393"),
        (AllRemoveTargetKind.FloorObject, "button_394"), (AllRemoveTargetKind.WallObject, "button_395"),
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

    /// <summary>The remove buttons' ids, which are the categories that they take back; All takes every one.</summary>
    public enum AllRemoveTargetKind
    {
        All = 0,
        Ceiling = 3,
        FloorObject = 4,
        WallObject = 5,
    }

    private Action? _onEnd;
    private readonly Pager _pager = new(ListMax);
    private Routine? _download;
    private GuiView? _window;
    private GuiView? _tabRow;
    private DragList? _list;
    private Gui3DTextureBase? _scrollBackground;

    private GuiView? _pageLabel;
    private Gui3DTextureBase? _prevButton;
    private Gui3DTextureBase? _nextButton;
    private Gui3DTextBase? _explainListText;

    private readonly Dictionary<AllRemoveTargetKind, Gui3DTextureBase> _removeButtons = [];
    private Routine? _removal;

    public ControllerStatus CurrentControllerStatus { get; private set; }

    /// <summary>The entries of the chosen tab, in the order shown.</summary>
    public List<InteriorSelectListItem> ItemList { get; } = [];

    /// <summary>Whether a removal is stepping through the room; the remove buttons wait for it.</summary>
    public bool IsRemoving => _removal is { IsDone: false };

    protected override PopupShape Shape =>
        new(1, 1, "window_000", LayerName.Gui) { Curtain = PopupCurtain.Clear, Depth = 0 };

    private IEnumerable<InteriorSelectListItem> ShownPage => _pager.Of(ItemList);

    private static Vector2 TileSize => Pictures.Get("item_m").Size * ScreenLayout.GuiScale;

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

    private void AddPaging(GuiView view)
    {
        _pageLabel = view.Group("pageObj");
        var label = view.Part(Vector2.Zero, (0.1292, 0.9425));
        _prevButton = label.Button("button_141", Place.Center, "tap", () => OnPage(-1)).Named("prevBtn")
            .Moved(-0.07f * view.Width, 0).Hidden();
        _nextButton = label.Button("button_142", Place.Center, "tap", () => OnPage(1)).Named("nextBtn")
            .Moved(0.07f * view.Width, 0).Hidden();
        _explainListText = view.Nearer(3).Text("", ExplainSize, (0.5, ScrollCentreY));
    }

    private void OnPage(int step)
    {
        _pager.Turn(step);
        CurrentControllerStatus = ControllerStatus.ResourceCheck;
    }

    /// <summary>Builds the shown page, the last one when the list has become shorter.</summary>
    private void FillList()
    {
        if (_list is null || _window is null || _pageLabel is null)
            return;
        SceneChanges.LoadScreenIndicator(true);
        GetHaveInterior(parentBase.SelectTab);
        _pager.Reset(ItemList.Count, _pager.CurrentPage);

        _pageLabel.Clear();
        if (_pager.LastPage > 0)
            _pageLabel.Text(_pager.Label, PageSize, (0.1292, 0.9425)).Named("pageObj");
        _prevButton?.ShownIf(_pager.HasPrevious);
        _nextButton?.ShownIf(_pager.HasNext);

        var page = ShownPage.ToList();
        var tile = TileSize;
        // The list lays its cells out by columns; the page reads by rows of six.
        _list.Fill(2 * Math.Min(page.Count, MaxColumn), tile, lanes: 2, (cell, index) =>
        {
            if (PageIndex(index) < page.Count)
                BuildTile(cell, page[PageIndex(index)]);
        }, index =>
        {
            if (PageIndex(index) < page.Count)
                OnListTap(page[PageIndex(index)]);
        });
        var word = Tabs.First(tab => tab.Kind == parentBase.SelectTab).Word;
        _explainListText?.ChangeText(page.Count == 0 ? $"インテリアの{word}を所持していません。" : "");
        ChangeRemoveButtonActives();
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false);
    }

    private static int PageIndex(int cell) => cell % 2 * MaxColumn + cell / 2;

    private static void BuildTile(GuiView cell, InteriorSelectListItem entry)
    {
        var name = entry.FieldId < 0 ? $"tile_{entry.ItemId}" : $"tile_{entry.ItemId}_{entry.FieldId}";
        var frame = cell.Picture("item_m", Place.Center).Named(name);
        var onFrame = cell.Over(frame).Nearer();
        onFrame.Fill("null").SetInteriorTexture(entry.ItemId, TextureSizeKind.S);
        // The count stands 0.8052 of a width from the left and 0.09 of a height above half a width below the middle.
        var countY = 0.5f - 0.5f * frame.Width / frame.Height + 0.09f;
        onFrame.Nearer().Text($"{entry.Count}", CountSize, (0.8052, countY)).Edged(Color.White).Named("numlist");
        if (entry.FieldId >= 0)
        {
            var mark = onFrame.Nearer().Picture(PlacedMark, Place.At(0, 0)).Named("placedMark");
            mark.Moved(0.7f * mark.Width, 0.65f * mark.Height);
        }
    }

    /// <summary>A stock entry is proposed on a free slot; a copy in the room is selected, to move or remove.</summary>
    private void OnListTap(InteriorSelectListItem entry)
    {
        SoundPlayer.PlaySE("tap");
        DebugLog.Info($"OnListTap : {entry.ItemId}");
        if (entry.FieldId < 0)
        {
            // By the item's own category rather than the chosen tab: a tile of the page before can still take a
            // quick tap while another tab's page is being made.
            (parentBase.SelectItemId, parentBase.SelectFieldId) = (entry.ItemId, -1);
            parentBase.SelectKind = InteriorSlots.CategoryOf(entry.ItemId);
            parentBase.InteriorGui.ItemSelectPossessionChoice();
            return;
        }

        parentBase.InteriorGui.ItemSelectInstallChoice(
            entry.ItemId, entry.FieldId, InteriorSlots.CategoryOf(entry.ItemId));
    }

    private void AddRemoveBar(GuiView view)
    {
        var barSize = new Vector2(0.4f * view.Width, 0.13f * view.Height);
        var bar = view.Part(barSize, (0.5, 0.92));
        bar.Frame("parts_182", barSize, Place.Center);
        var onBar = bar.Nearer();
        var icon = onBar.Picture("parts_181", (0.02, 0.5), Anchor.MiddleLeft).Named("removeIcon");
        var x = icon.Position.X + 1.2f * Pictures.Get("button_392_0").Size.X * ScreenLayout.GuiScale;
        _removeButtons.Clear();
        foreach (var (kind, name) in RemoveButtons)
        {
            var button = onBar.Button(name, (0, 0.5), sound: null, () => OnRemove(kind));
            if (kind != AllRemoveTargetKind.All)
                x += button.Width;
            button.Owner.Position = button.Position with { X = x };
            _removeButtons[kind] = button;
        }
    }

    private void OnRemove(AllRemoveTargetKind kind)
    {
        if (IsRemoving)
            return;
        SoundPlayer.PlaySE("ok");
        _removal = StartRoutine(CategoryRemove((InteriorCategory)kind));
    }

    /// <summary>A category can be taken back while the room holds a copy of it that the player placed.</summary>
    private void ChangeRemoveButtonActives()
    {
        var own = parentBase.EditPutInteriorList.Where(IsOwnUsable)
            .Select(placed => InteriorSlots.CategoryOf(placed.InteriorId)).ToHashSet();
        foreach (var (kind, button) in _removeButtons)
        {
            var enabled = kind == AllRemoveTargetKind.All ? own.Count > 0 : own.Contains((InteriorCategory)kind);
            button.ChangeTexture(enabled ? Gui3DTextureBase.NormalLook : Gui3DTextureBase.DisabledLook);
            button.Touchable = enabled;
        }
    }

    private bool IsOwnUsable(UserPutInterior placed)
    {
        var kind = InteriorSlots.CategoryOf(placed.InteriorId);
        var record = UserData.GetPutInteriorCategoryFieldId(placed.FieldId, kind, parentBase.EditPutInteriorList);
        return placed.FieldId >= 0 && record.OwnerId == Player.Id
            && CheckUsableScene(GameData.Masters.GetMasterInteriorData(placed.InteriorId),
                parentBase.InteriorViewScene);
    }

    /// <summary>Takes copies back from the last slot down, one a frame; others' copies and a full stock stay.</summary>
    private IEnumerator<Wait> CategoryRemove(InteriorCategory category)
    {
        var room = parentBase;
        var listChanged = false;
        SceneChanges.LoadScreenIndicator(true);
        Shell.Loading.LoadMaskActive(true);
        for (var i = room.EditPutInteriorList.Count - 1; i >= 0; i--)
        {
            if (i >= room.EditPutInteriorList.Count)
                continue;
            var placed = room.EditPutInteriorList[i];
            var data = GameData.Masters.GetMasterInteriorData(placed.InteriorId);
            if ((category != InteriorCategory.None && data.Category != category)
                || !CheckUsableScene(data, room.InteriorViewScene) || placed.FieldId < 0)
                continue;
            (room.SelectItemId, room.SelectFieldId, room.SelectKind) = (data.Id, placed.FieldId, data.Category);
            var record =
                UserData.GetPutInteriorCategoryFieldId(placed.FieldId, data.Category, room.EditPutInteriorList);
            if (record.OwnerId != Player.Id)
            {
                Shell.RiseMessagePopup("自分の所有物ではないインテリアがあります", isRed: true);
                continue;
            }

            (room.BaseSelectItemId, room.BaseSelectFieldId) = (record.InteriorId, placed.FieldId);
            if (!UserData.CanStoreInterior(room.SelectItemId, Player.InteriorCap, room.EditHaveInteriorList))
            {
                Shell.RiseMessagePopup("インテリア倉庫がいっぱいで撤去できないインテリアがあります", isRed: true);
                continue;
            }

            room.View.DeleteObjectAnimation(room.SelectKind, room.BaseSelectFieldId);
            UserData.SetPutRemoveInterior(room.BaseSelectFieldId, room.SelectKind, room.EditPutInteriorList);
            room.EditView.SettingObjectMask(room.SelectKind, false, true);
            UserData.AddInteriorItem(room.SelectItemId, 1, room.EditHaveInteriorList);
            room.EditView.ClearEditObjectData();
            (room.SelectFieldId, room.SelectItemId, room.BaseSelectItemId, room.BaseSelectFieldId) =
                (-1, -1, -1, -1);
            listChanged |= data.Category == room.SelectTab;
            yield return Wait.Frame;
        }

        if (listChanged)
            CurrentControllerStatus = ControllerStatus.ResourceCheck;
        else
            ChangeRemoveButtonActives();
        EndRemoval();
    }

    /// <summary>Closing the list ends a removal where it stands, and takes its mask away.</summary>
    private void StopRemoval()
    {
        if (_removal is null)
            return;
        _removal.Stop();
        EndRemoval();
    }

    private void EndRemoval()
    {
        _removal = null;
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false);
    }
}

/// <summary>A tile of the item list: a copy in the room (count 1, its slot) or a kind in the stock (slot -1).</summary>
public sealed record InteriorSelectListItem(int ItemId, int Count, int FieldId);
