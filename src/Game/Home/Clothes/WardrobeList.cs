using Wendra.Game.Data.IndexList;
using Wendra.Game.Data.Settings;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Clothes;

/// <summary>
/// The wardrobe's parts: the column of categories, the page of cells of the one chosen, twelve to a page, the page
/// counter, the sort and the search by name. A tap on a cell dresses, a long press locks, both through the screen; a
/// new tab, sort, search or page asks the screen to fetch that page's pictures.
/// </summary>
public sealed class WardrobeList(MyHomeClothes screen)
{
    public const int ListMax = 12;
    public const int ColumnCount = 4;

    private const float TabAreaWidth = 0.1321f;
    private const float ListAreaWidth = 0.53116f;
    private const float AreaHeight = 0.6551f;
    private const float PageScale = 0.7f;
    private const float SortScale = 0.72f;
    private const string ListLocalDataFileName = "ClothesListConf";
    private const string NothingWorn = "なし";

    private static readonly ItemTab Wardrobe = ItemTabs.Of(WarehouseKind.Avatar)!;

    /// <summary>The tabs down the left, by category, from the top.</summary>
    private static readonly AvatarCategory[] TabOrder =
        [.. Wardrobe.SubTabs.Select(sub => (AvatarCategory)sub.Category)];

    private readonly ItemListSettings _settings = new(ListLocalDataFileName, bySex: false);
    private readonly Pager _pager = new(ListMax);
    private ListConfig _listConf = new();
    private ItemListControls? _controls;
    private DragList? _tabColumn;
    private DragList? _cells;

    /// <summary>The parts that this player may wear, copied from the possessions.</summary>
    public List<ItemEntry> ItemList { get; } = [];

    /// <summary>Positions in <see cref="ItemList"/> of the current tab, sort and keyword, in order.</summary>
    public List<int> ActIndexList { get; private set; } = [];

    /// <summary>The name searched for; null or empty for none.</summary>
    public string? Keyword => _controls?.Keyword;

    /// <summary>The rows of the page, which stand aside until the window has painted them.</summary>
    public SceneObject? Rows => _cells?.Rows.Root;

    private static AvatarCategory Category => GameData.Navigation.ClothesKind;

    private static Vector2 Screen => ScreenLayout.ScreenSize;

    /// <summary>
    /// The sort and the search, which show the first page again when they change. A choice is written at once, as the
    /// game may end before the scene does.
    /// </summary>
    private ItemListControls Controls => _controls ??= new(() => Wardrobe, () => _listConf, withLock: true, () =>
    {
        _settings.Save();
        _pager.Reset(0);
        FillKindList();
        screen.Refresh();
        screen.ResourceCheck();
    }, bySex: false);

    /// <summary>Takes the stored choice of sort and search, and starts on the first page, as a showing does.</summary>
    public void Start()
    {
        ItemOrders.Register(UserData.ItemIndex, () => ItemList, withLock: true);
        _listConf = _settings.For(Wardrobe);
        _pager.Reset(0);
    }

    /// <summary>Lets go of the view's lists as it is torn down.</summary>
    public void Forget() => (_tabColumn, _cells) = (null, null);

    public void Save() => _settings.Save();

    /// <summary>Copies the parts that this player may wear into the list, each under all and its category.</summary>
    public void InitCategoryList()
    {
        UserData.ItemIndex.ClearIndexListAll(false);
        ItemEntries.Fill(Wardrobe, ItemList, UserData.ItemIndex, holding =>
            GameData.Masters.GetMasterAvatarData(holding.Id) is { Id: not -1 } master
            && Dressing.Suits(master.Sex, Player.Sex) && Dressing.Suits(master.IsMarried, Player.IsMarried));
    }

    /// <summary>Picks the positions of the current tab, in the stored order, that hold the keyword.</summary>
    public void FillKindList()
    {
        var active = UserData.ItemIndex.SetActiveList(
            ItemKind.Avatar, (int)Category, (AvaOptFilter)_listConf.OptFilter, _listConf.Sort);
        ActIndexList = Controls.Matching(active, at => NameOf(ItemList[at]));
        _pager.Reset(ActIndexList.Count, _pager.CurrentPage);
    }

    /// <summary>Sorts the parts again as the stored choice says, as after a save.</summary>
    public void Resort() => UserData.ItemIndex.ChangeSort(_listConf.Sort, force: true);

    /// <summary>The items of the current page.</summary>
    public IEnumerable<int> PageItems() => _pager.Of(ActIndexList).Select(at => ItemList[at].ItemId);

    /// <summary>The part named under the avatar: the one just put on, or on a category's tab the worn one.</summary>
    /// <param name="at">The position in <see cref="ItemList"/> of the part put on; -1 for none.</param>
    public string NameUnder(int at, UserWearAvatar outfit)
    {
        if (Category == AvatarCategory.None)
            return at < 0 ? "" : NameOf(ItemList[at]);
        var worn = ItemList.LastOrDefault(entry => entry.Category == (int)Category
            && outfit.ItemIds.Contains(entry.ItemId));
        return worn is null ? NothingWorn : NameOf(worn);
    }

    /// <summary>Stops the lists where they stand.</summary>
    public void StopGlides()
    {
        _tabColumn?.Stop();
        _cells?.Stop();
    }

    /// <summary>The sort and the search at the left of the header, and the page counter at its right.</summary>
    public void AddHeader(GuiView header)
    {
        // The sort button stands a tenth of its width in, the search a twentieth of the bar right of it.
        var sort = Pictures.Get("button_390_0").Size.X * ScreenLayout.GuiScale * SortScale;
        var search = Pictures.Get("button_408_2").Size.X * ScreenLayout.GuiScale;
        var at = Place.At(0, 0.45).Plus(0.6f * sort, 0);
        Controls.Add(header, at, 0.4f * sort + 0.05f * header.Width + 0.5f * search);

        var counter = Place.At(0.82, 0.47);
        header.Picture("b_parts007", counter, scale: PageScale);
        _pager.AddControls(header.Nearer(), counter, 42, 0.15f * ListAreaWidth * Screen.X, OnPage, PageScale);
    }

    /// <summary>The column of categories and, right of it, the list, both below the header.</summary>
    public void AddAreas(GuiView view, GuiElement header)
    {
        var at = Place.At(0.0211, 0.4703).Plus(0, -0.4457f * header.Height);
        var tabs = view.Part(new Vector2(TabAreaWidth, AreaHeight) * Screen, at, Anchor.MiddleLeft);
        _tabColumn = DragList.Create(tabs, new() { Background = "parts_047" });
        var tabSize = Pictures.Get(Wardrobe.SubTabs[0].Picture + "_0").Size * ScreenLayout.GuiScale;
        _tabColumn.Fill(
            TabOrder.Length, tabSize with { X = tabs.Width }, 1, BuildTab, index => OnTabTap(TabOrder[index]));
        _tabColumn.ScrollTo(Array.IndexOf(TabOrder, Category) * tabSize.Y);

        var listAt = at.Plus(tabs.Width, 0);
        var list = view.Part(new Vector2(ListAreaWidth, AreaHeight) * Screen, listAt, Anchor.MiddleLeft);
        _cells = DragList.Create(list, new() { Background = "parts_048" });

        // A press on either list stops the other's glide.
        (_cells.Pressed, _tabColumn.Pressed) = (_tabColumn.Stop, _cells.Stop);
        list.Nearer(30).Text(() => ActIndexList.Count == 0 && screen.IsIdle ? EmptyText() : "", 52,
            Place.Center).ShrunkToFit(list.Width);
    }

    /// <summary>Fills the current page: a cell for each part, with its count, its lock and whether it is on.</summary>
    public void Fill()
    {
        if (_cells is not { } list)
            return;
        var shown = _pager.Of(ActIndexList).ToList();
        var side = ListAreaWidth * Screen.X / ColumnCount;
        list.Fill(shown.Count, new Vector2(side), ColumnCount, (cell, slot) => BuildCell(cell, shown[slot]),
            slot => screen.OnListTap(_pager.First + slot), slot => screen.OnListHold(_pager.First + slot));
    }

    private static string NameOf(ItemEntry entry) => GameData.Masters.GetMasterAvatarData(entry.ItemId).Name;

    private string EmptyText()
    {
        var name = Wardrobe.SubTabName((int)Category);
        return string.IsNullOrEmpty(Keyword)
            ? EmptyListTexts.NoneHeld(name)
            : EmptyListTexts.NoMatch(name);
    }

    private void OnTabTap(AvatarCategory category)
    {
        SoundPlayer.PlaySE("tap");
        if (category == Category || !screen.IsIdle)
            return;
        StopGlides();
        GameData.Navigation.ClothesKind = category;
        _pager.Reset(0);
        Controls.ClearKeyword(showMessage: true);
        Controls.ResortLocks();
        FillKindList();
        screen.Refresh();
        screen.ResourceCheck();
    }

    private void OnPage()
    {
        StopGlides();
        _pager.Reset(ActIndexList.Count, _pager.CurrentPage);
        screen.ResourceCheck();
    }

    private static void BuildTab(GuiView cell, int index)
    {
        var category = TabOrder[index];
        var tab = cell.Picture(Pictures.Looks(Wardrobe.SubTabs[index].Picture), Place.Center)
            .Named(Wardrobe.SubTabName((int)category));
        cell.Bind(() => tab.ChangeTexture(category == Category ? 0 : 1));
    }

    private void BuildCell(GuiView cell, int at)
    {
        var id = ItemList[at].ItemId;
        cell.Picture("item_s", Place.Center).Sized(cell.Size);
        // Inset as the warehouse's cells are, so that a feature drawn to its edges, such as a nose on its face, keeps
        // the cell's frame.
        var tile = cell.Nearer().Picture("item_s", Place.Center).Sized(cell.Size * ItemCell.PictureShare)
            .Named($"Part{id}");
        tile.SetAvatarTexture(id, TextureSizeKind.S);
        var front = cell.Nearer(2);
        var count = Math.Min(ItemList[at].Count, ServerRules.WarehouseItemCountMax);
        front.Text($"{count}", 36, (0.8891, 0.1581), Anchor.MiddleRight);
        var frame = front.Picture("parts_023", Place.Center).Sized(cell.Size);
        var worn = front.Nearer().Picture("icon_025", Place.At(0, 0)).Named("Worn");
        worn.Moved(0.65f * worn.Width, 0.65f * worn.Height);
        var locked = front.Nearer().Picture("icon_037", Place.At(1, 1)).Named("Locked");
        locked.Moved(-0.6f * locked.Width, -0.8f * locked.Height);
        cell.Bind(() =>
        {
            frame.Shown = worn.Shown = screen.WearAvatar.ItemIds.Contains(id);
            locked.Shown = ItemList[at].IsLock;
        });
    }
}
