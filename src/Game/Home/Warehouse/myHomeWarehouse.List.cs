using Wendra.Game.Data.IdxList;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Warehouse;

// A page of twelve cells of the kind on show, its counter, the capacity, and what an empty page says.
public sealed partial class myHomeWarehouse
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
        [WarehouseKind.Crop] = (() => UserData.getHaveCropNum(), () => Player.cropCap),
        [WarehouseKind.Object] = (() => UserData.getHaveObjectNum(), () => Player.objectCap),
        [WarehouseKind.Avatar] = (() => UserData.getHaveAvatarNum(), () => Player.avatarCap),
        [WarehouseKind.Item] = (() => UserData.getHaveItemNum(), () => Player.itemCap),
        [WarehouseKind.Interior] = (() => UserData.getHaveInteriorNum(), () => Player.interiorCap),
        [WarehouseKind.Product] = (() => UserData.GetHaveProductNum(), () => Player.productCap),
        [WarehouseKind.Animal] = (() => UserData.GetHaveAnimalNum(), () => Player.animalCap),
        [WarehouseKind.Cage] = (() => UserData.GetHaveCageNum(), () => Player.cageCap),
    };

    private readonly Pager pager = new(listMax);

    /// <summary>The cells of the current kind, in the order of the stock.</summary>
    private List<ItemEntry> itemInfos = [];

    /// <summary>Positions in <see cref="itemInfos"/> of the cells shown, in order.</summary>
    private List<int> actIdxList = [];

    /// <summary>The display position of the cell last tapped, and its kind; -1 for none.</summary>
    private int cursorId = -1;

    private WarehouseKind cursorTab;

    /// <summary>Cell columns of the current kind.</summary>
    private int columnCnt = columnOtherCnt;

    private ItemListControls controls => field ??= new(
        () => CurrentTab ?? ItemTabs.All[0], () => listConf, withLock: true, () =>
        {
            m_pageNum = 0;
            SetList(false);
        });

    /// <summary>Whether a long press may lock the cells of the kind on show.</summary>
    private static bool isLockable => Kind is WarehouseKind.Object or WarehouseKind.Avatar or WarehouseKind.Interior;

    /// <summary>Draws the list of the kind on show, building its cells from the stock first when asked.</summary>
    public void SetList(bool isListRecreate)
    {
        if (listArea is not { } group)
            return;
        CommonFunc.loadScreenIndicator(true);
        group.Clear();
        switch (Kind)
        {
            case WarehouseKind.Gift:
                setPresentList(group);
                break;
            case WarehouseKind.Valuable:
                setSavedItemList(group);
                break;
            default:
                setItemList(group, isListRecreate);
                break;
        }

        if (InGachaStep && tutoCursor is { } cursor)
        {
            // With the prizes all taken, the lesson's step is over: the arrow leads home.
            cursor.SetActive(UserData.m_gift.Count > 0);
            if (UserData.m_gift.Count == 0)
                GameData.m_tutorialTapProgress = AppGameData.TutorialTapProgress.None;
        }
        Refresh();
        Shell.RequestUnloadUnusedAssets();
        CommonFunc.loadScreenIndicator(false);
        Shell.loadMaskActive(false);
    }

    /// <summary>Builds the cells of the current kind afresh from the stock.</summary>
    private void setItem()
    {
        if (CurrentTab is not { } tab)
            return;
        UserData.m_itemIdx.clearIdxListAll(false);
        var cells = new List<ItemEntry>();
        ItemEntries.Fill(tab, cells, UserData.m_itemIdx, IsListed);

        // In sale mode the last of a worn part stays on the player and is not offered.
        itemInfos = viewScene == ViewScene.SelecrSale && tab.Tab == WarehouseKind.Avatar
            ? [.. cells.Select(cell => IsWorn(cell) ? cell with { num = cell.num - 1 } : cell)]
            : cells;
    }

    private static bool IsListed(Holding holding) => holding.Count > 0
        && (holding.Kind != ItemKind.Item || GameData.checkAppItemInterval(holding.Id));

    private static bool IsWorn(ItemEntry cell) =>
        Kind == WarehouseKind.Avatar && UserData.m_wearAvatar.itemIds.Contains(cell.itemId);

    private void setItemList(GuiView group, bool isListRecreate)
    {
        if (CurrentTab is not { } tab)
            return;
        if (isListRecreate || itemInfos.Count == 0)
            setItem();
        listCategory = CategoryOf(tab);
        var active = UserData.m_itemIdx.setActiveList(
            tab.Kind, listCategory, (AvaOptFilter)listConf.optFilter, listConf.sort);
        actIdxList = controls.Matching(active, at => GameData.getMasterAvatarData(itemInfos[at].itemId).name);
        setSaleItemInfo();
        pager.PageSize = listMax;
        pager.Reset(actIdxList.Count, m_pageNum);
        m_pageNum = pager.nowPageNum;
        DebugLog.Info("item count : " + actIdxList.Count);

        columnCnt = tab.Tab == WarehouseKind.Item ? columnItemCnt : columnOtherCnt;
        var width = columnCnt == columnItemCnt ? ItemLayout.scrollBGPresentWidth : ItemLayout.scrollBGItemWidth;
        var (area, list) = ItemLayout.List(group, width);

        // A press on the column stops the list's glide.
        tabColumn?.Pressed = list.Stop;
        var shown = pager.Of(actIdxList).ToList();
        var cell = new Vector2(width / columnCnt, width / columnCnt);
        list.Fill(shown.Count, cell, columnCnt, (view, slot) => BuildCell(view, pager.First + slot),
            slot => OnCell(pager.First + slot), slot => OnListHold(pager.First + slot));
        area.Nearer(ControlSteps).Text(shown.Count == 0 ? EmptyText(tab) : "", 52, Place.Center)
            .ShrunkToFit(area.Width);
    }

    private ItemEntry CellAt(int position) => itemInfos[actIdxList[position]];

    private void BuildCell(GuiView view, int position)
    {
        var entry = CellAt(position);
        var tab = CurrentTab!;
        var count = Math.Min(entry.num, AppDefine.WAREHOUSE_ITEM_COUNT_MAX);
        var front = ItemCell.Add(view, tab, entry, count, $"Cell{position}",
            () => cursorTab == Kind && cursorId == position);
        if (IsWorn(entry))
        {
            var worn = front.Picture("icon_025", (0, 0)).Nearer();
            worn.Moved(0.65f * worn.Width, 0.65f * worn.Height);
        }
        var lockMark = front.Picture("icon_037", (1, 1)).Nearer();
        lockMark.Moved(-0.6f * lockMark.Width, -0.8f * lockMark.Height);
        view.Bind(() => lockMark.Shown = CellAt(position).isLock);

        var sale = front.Nearer(2).Picture("parts_023", Place.Center).Sized(view.Size * 0.9f);
        var saleText = front.Nearer(3).Text("", 50, Place.Center).Edged(Color.White);
        view.Bind(() =>
        {
            var chosen = itemSaleInfos.ElementAtOrDefault(position)?.num ?? 0;
            sale.Shown = saleText.Shown = chosen > 0;
            saleText.ChangeText(chosen > 0 ? $"{chosen}個\n選択中" : "");
        });
    }

    private string EmptyText(ItemTab tab)
    {
        if (EmptyTexts.TryGetValue(tab.Tab, out var text))
            return text;
        var name = tab.SubTabName(CategoryOf(tab));
        return tab.Tab == WarehouseKind.Avatar && controls.IsSearching ? NoMatch + name + NoMatchTail : name + Tail;
    }

    /// <summary>The plate of the shelf's slots, over the list; the boxes and sale mode leave it blank.</summary>
    private void AddCapacity(GuiView view)
    {
        var plate = view.Picture("parts_180", (0.8386, 0.81)).Scaled(1.3f, 1.1f);
        var text = view.Over(plate).Nearer().Text("", 58, Place.Center).ShrunkToFit(plate.Width * 0.9f);
        view.Bind(() =>
        {
            var shelf = viewScene == ViewScene.None ? Shelves.GetValueOrDefault(Kind) : default;
            plate.Shown = text.Shown = shelf.Held is not null;
            text.ChangeText(shelf.Held is null ? "" : $"倉庫容量 {shelf.Held()}/{shelf.Room()}");
        });
    }

    /// <summary>The page counter with its arrows, and the sort, filter and search of the lists.</summary>
    private void AddPageControls(GuiView view)
    {
        var (counter, buttons) = (ItemLayout.InFrame(0.5925, 0.805), ItemLayout.InFrame(0.08, 0.808));
        pager.AddControls(
            view, counter, 46, 0.115f * ItemLayout.scrollBGItemWidth, OnPage, scale: 0.65f, flatArrows: true);
        controls.Add(view, buttons, 0.15f * ItemLayout.scrollBGPresentWidth);
    }

    private void OnPage()
    {
        m_pageNum = pager.nowPageNum;
        itemSaleInfos.Clear();
        SetList(Kind is WarehouseKind.Gift or WarehouseKind.Valuable);
    }
}
