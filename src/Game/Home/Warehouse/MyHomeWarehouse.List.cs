using Wendra.Game.Data.IdxList;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Warehouse;

// A page of twelve cells of the kind on show, its counter, the capacity, and what an empty page says.
public sealed partial class MyHomeWarehouse
{
    private const string Tail = "を所持していません。\n\n他のカテゴリを選択したいときは、\n左のタブをタップしてください。"
        + "\nまたタブは、上下にフリックすると\nスクロールします。";
    private const string NoMatch = "検索キーワードと一致する\n";
    private const string NoMatchTail = "はありません。\n\n他のカテゴリを選択したいときは、\n左のタブをタップしてください。"
        + "\nまたタブは、上下にフリックすると\nスクロールします。";

    /// <summary>What an empty list says, for the kinds whose words do not name the sub-category.</summary>
    private static readonly Dictionary<WarehouseKind, string> EmptyTexts = new()
    {
        [WarehouseKind.Crop] = "ここには所持しているごはんのタネか\nごはんが並びます。\n現在はどちらも所持していません。"
            + "\n\n他のカテゴリを選択したいときは、\n左のタブをタップしてください。",
        [WarehouseKind.Item] = "ここには所持しているジュース、肥料などの\n便利なアイテムが並びます。"
            + "\n現在所持している便利なアイテムはありません。",
        [WarehouseKind.Product] = "せいひんを所持していません。",
        [WarehouseKind.Animal] = "どうぶつを所持していません。",
        [WarehouseKind.Cage] = "どうぶつの庭を所持していません。",
    };

    /// <summary>The slots taken and the room of each kind's shelf, asked of the game that runs.</summary>
    private static readonly Dictionary<WarehouseKind, (Func<int> Held, Func<int> Room)> Shelves = new()
    {
        [WarehouseKind.Crop] = (() => UserData.GetHaveCropNum(), () => Player.CropCap),
        [WarehouseKind.Object] = (() => UserData.GetHaveObjectNum(), () => Player.ObjectCap),
        [WarehouseKind.Avatar] = (() => UserData.GetHaveAvatarNum(), () => Player.AvatarCap),
        [WarehouseKind.Item] = (() => UserData.GetHaveItemNum(), () => Player.ItemCap),
        [WarehouseKind.Interior] = (() => UserData.GetHaveInteriorNum(), () => Player.InteriorCap),
        [WarehouseKind.Product] = (() => UserData.GetHaveProductNum(), () => Player.ProductCap),
        [WarehouseKind.Animal] = (() => UserData.GetHaveAnimalNum(), () => Player.AnimalCap),
        [WarehouseKind.Cage] = (() => UserData.GetHaveCageNum(), () => Player.CageCap),
    };

    private readonly Pager _pager = new(ListMax);

    /// <summary>The cells of the current kind, in the order of the stock.</summary>
    private List<ItemEntry> _itemInfos = [];

    /// <summary>Positions in <see cref="_itemInfos"/> of the cells shown, in order.</summary>
    private List<int> _actIdxList = [];

    /// <summary>The display position of the cell last tapped, and its kind; -1 for none.</summary>
    private int _cursorId = -1;

    private WarehouseKind _cursorTab;

    /// <summary>Cell columns of the current kind.</summary>
    private int _columnCnt = ColumnOtherCnt;

    private ItemListControls Controls => field ??= new(
        () => CurrentTab ?? ItemTabs.All[0], () => ListConf, withLock: true, () =>
        {
            PageNum = 0;
            SetList(false);
        });

    /// <summary>Whether a long press may lock the cells of the kind on show.</summary>
    private static bool IsLockable => Kind is WarehouseKind.Object or WarehouseKind.Avatar or WarehouseKind.Interior;

    /// <summary>Draws the list of the kind on show, building its cells from the stock first when asked.</summary>
    public void SetList(bool isListRecreate)
    {
        if (_listArea is not { } group)
            return;
        SceneChanges.LoadScreenIndicator(true);
        group.Clear();
        switch (Kind)
        {
            case WarehouseKind.Gift:
                SetPresentList(group);
                break;
            case WarehouseKind.Valuable:
                SetSavedItemList(group);
                break;
            default:
                SetItemList(group, isListRecreate);
                break;
        }

        if (InGachaStep && TutoCursor is { } cursor)
        {
            // With the prizes all taken, the lesson's step is over: the arrow leads home.
            cursor.SetActive(UserData.Gift.Count > 0);
            if (UserData.Gift.Count == 0)
                GameData.Tutorial.CurrentTutorialTapProgress = AppGameData.TutorialTapProgress.None;
        }
        Refresh();
        Shell.RequestUnloadUnusedAssets();
        SceneChanges.LoadScreenIndicator(false);
        Shell.LoadMaskActive(false);
    }

    /// <summary>Builds the cells of the current kind afresh from the stock.</summary>
    private void SetItem()
    {
        if (CurrentTab is not { } tab)
            return;
        UserData.ItemIdx.ClearIdxListAll(false);
        var cells = new List<ItemEntry>();
        ItemEntries.Fill(tab, cells, UserData.ItemIdx, IsListed);

        // In sale mode the last of a worn part stays on the player and is not offered.
        _itemInfos = CurrentViewScene == ViewScene.SelecrSale && tab.Tab == WarehouseKind.Avatar
            ? [.. cells.Select(cell => IsWorn(cell) ? cell with { Num = cell.Num - 1 } : cell)]
            : cells;
    }

    private static bool IsListed(Holding holding) => holding.Count > 0
        && (holding.Kind != ItemKind.Item || GameData.Masters.CheckAppItemInterval(holding.Id));

    private static bool IsWorn(ItemEntry cell) =>
        Kind == WarehouseKind.Avatar && UserData.WearAvatar.ItemIds.Contains(cell.ItemId);

    private void SetItemList(GuiView group, bool isListRecreate)
    {
        if (CurrentTab is not { } tab)
            return;
        if (isListRecreate || _itemInfos.Count == 0)
            SetItem();
        ListCategory = CategoryOf(tab);
        var active = UserData.ItemIdx.SetActiveList(
            tab.Kind, ListCategory, (AvaOptFilter)ListConf.optFilter, ListConf.sort);
        _actIdxList = Controls.Matching(active, at => GameData.Masters.GetMasterAvatarData(_itemInfos[at].ItemId).Name);
        SetSaleItemInfo();
        _pager.PageSize = ListMax;
        _pager.Reset(_actIdxList.Count, PageNum);
        PageNum = _pager.NowPageNum;
        DebugLog.Info("item count : " + _actIdxList.Count);

        _columnCnt = tab.Tab == WarehouseKind.Item ? ColumnItemCnt : ColumnOtherCnt;
        var width = _columnCnt == ColumnItemCnt ? ItemLayout.ScrollBGPresentWidth : ItemLayout.ScrollBGItemWidth;
        var (area, list) = ItemLayout.List(group, width);

        // A press on the column stops the list's glide.
        _tabColumn?.Pressed = list.Stop;
        var shown = _pager.Of(_actIdxList).ToList();
        var cell = new Vector2(width / _columnCnt, width / _columnCnt);
        list.Fill(shown.Count, cell, _columnCnt, (view, slot) => BuildCell(view, _pager.First + slot),
            slot => OnCell(_pager.First + slot), slot => OnListHold(_pager.First + slot));
        area.Nearer(ControlSteps).Text(shown.Count == 0 ? EmptyText(tab) : "", 52, Place.Center)
            .ShrunkToFit(area.Width);
    }

    private ItemEntry CellAt(int position) => _itemInfos[_actIdxList[position]];

    private void BuildCell(GuiView view, int position)
    {
        var entry = CellAt(position);
        var tab = CurrentTab!;
        var count = Math.Min(entry.Num, AppDefine.WarehouseItemCountMax);
        var front = ItemCell.Add(view, tab, entry, count, $"Cell{position}",
            () => _cursorTab == Kind && _cursorId == position);
        if (IsWorn(entry))
        {
            var worn = front.Picture("icon_025", (0, 0)).Nearer();
            worn.Moved(0.65f * worn.Width, 0.65f * worn.Height);
        }
        var lockMark = front.Picture("icon_037", (1, 1)).Nearer();
        lockMark.Moved(-0.6f * lockMark.Width, -0.8f * lockMark.Height);
        view.Bind(() => lockMark.Shown = CellAt(position).IsLock);

        var sale = front.Nearer(2).Picture("parts_023", Place.Center).Sized(view.Size * 0.9f);
        var saleText = front.Nearer(3).Text("", 50, Place.Center).Edged(Color.White);
        view.Bind(() =>
        {
            var chosen = _itemSaleInfos.ElementAtOrDefault(position)?.Num ?? 0;
            sale.Shown = saleText.Shown = chosen > 0;
            saleText.ChangeText(chosen > 0 ? $"{chosen}個\n選択中" : "");
        });
    }

    private string EmptyText(ItemTab tab)
    {
        if (EmptyTexts.TryGetValue(tab.Tab, out var text))
            return text;
        var name = tab.SubTabName(CategoryOf(tab));
        return tab.Tab == WarehouseKind.Avatar && Controls.IsSearching ? NoMatch + name + NoMatchTail : name + Tail;
    }

    /// <summary>The plate of the shelf's slots, over the list; the boxes and sale mode leave it blank.</summary>
    private void AddCapacity(GuiView view)
    {
        var plate = view.Picture("parts_180", (0.8386, 0.81)).Scaled(1.3f, 1.1f);
        var text = view.Over(plate).Nearer().Text("", 58, Place.Center).ShrunkToFit(plate.Width * 0.9f);
        view.Bind(() =>
        {
            var shelf = CurrentViewScene == ViewScene.None ? Shelves.GetValueOrDefault(Kind) : default;
            plate.Shown = text.Shown = shelf.Held is not null;
            text.ChangeText(shelf.Held is null ? "" : $"倉庫容量 {shelf.Held()}/{shelf.Room()}");
        });
    }

    /// <summary>The page counter with its arrows, and the sort, filter and search of the lists.</summary>
    private void AddPageControls(GuiView view)
    {
        var (counter, buttons) = (ItemLayout.InFrame(0.5925, 0.805), ItemLayout.InFrame(0.08, 0.808));
        _pager.AddControls(
            view, counter, 46, 0.115f * ItemLayout.ScrollBGItemWidth, OnPage, scale: 0.65f, flatArrows: true);
        Controls.Add(view, buttons, 0.15f * ItemLayout.ScrollBGPresentWidth);
    }

    private void OnPage()
    {
        PageNum = _pager.NowPageNum;
        _itemSaleInfos.Clear();
        SetList(Kind is WarehouseKind.Gift or WarehouseKind.Valuable);
    }
}
