using Wendra.Game.Data.IndexList;
using Wendra.Game.Gui.Items;
using Wendra.Protocol.Stock;

namespace Wendra.Game.Home.Warehouse;

/// <summary>
/// The holdings of the kind on show, twelve cells a page, with the plate of the shelf's room over them and what an
/// empty page says. A tap opens a holding's pop-up, or in sale mode picks one more piece of it; a long press locks
/// the holding.
/// </summary>
public sealed class WarehouseShelf(MyHomeWarehouse screen, WarehouseTabs tabs, Pager pager, IWarehouseHost host)
{
    /// <summary>The cells of a page.</summary>
    public const int ListMax = 12;

    private const int ColumnItemCount = 5;
    private const int ColumnOtherCount = 4;
    private const string LockedPick = "ロック中のアイテムは選択できません";

    /// <summary>What an empty list says, for the kinds whose words do not name the sub-category.</summary>
    private static readonly Dictionary<WarehouseKind, string> EmptyTexts = new()
    {
        [WarehouseKind.Crop] = "ここには所持しているごはんのタネか\nごはんが並びます。\n現在はどちらも所持していません。"
            + EmptyListTexts.OtherTabs,
        [WarehouseKind.Item] = "ここには所持しているジュース、肥料などの\n便利なアイテムが並びます。"
            + "\n現在所持している便利なアイテムはありません。",
        [WarehouseKind.Product] = "せいひんを所持していません。",
        [WarehouseKind.Animal] = "どうぶつを所持していません。",
        [WarehouseKind.Cage] = "どうぶつの庭を所持していません。",
    };

    /// <summary>The cells of the current kind, in the order of the stock.</summary>
    private List<ItemEntry> _itemInfos = [];

    /// <summary>Positions in <see cref="_itemInfos"/> of the cells shown, in order.</summary>
    private List<int> _actIndexList = [];

    /// <summary>The pieces picked for sale, one entry for each cell shown, in order.</summary>
    private readonly List<ItemEntry> _itemSaleInfos = [];

    /// <summary>The display position of the cell last tapped, and its kind; -1 for none.</summary>
    private int _cursorId = -1;

    private WarehouseKind _cursorTab;

    /// <summary>The holding under the cursor, so that a list loaded afresh finds it wherever it now stands.</summary>
    private ItemEntry? _cursorItem;

    /// <summary>The position of the cell whose lock is being turned over; -1 for none.</summary>
    private int _lockTarget = -1;

    /// <summary>Whether the list shows a cell, and so has something to sell.</summary>
    public bool HasCells => _actIndexList.Count > 0;

    /// <summary>The pieces picked for sale in all.</summary>
    public int Picked => _itemSaleInfos.Sum(cell => cell.Count);

    /// <summary>The holding whose lock the next call turns over.</summary>
    public int LockedItemId => CellAt(_lockTarget).ItemId;

    /// <summary>The cells of the current kind, in the order of the stock, for the list's sort.</summary>
    public IReadOnlyList<ItemEntry> Cells => _itemInfos;

    private static WarehouseKind Kind => GameData.Navigation.WarehouseKind;

    /// <summary>Whether a long press may lock the cells of the kind on show.</summary>
    private static bool IsLockable => Kind is WarehouseKind.Object or WarehouseKind.Avatar or WarehouseKind.Interior;

    /// <summary>Forgets the cell last tapped.</summary>
    public void ClearCursor() => (_cursorId, _cursorItem) = (-1, null);

    /// <summary>Forgets what was picked for sale.</summary>
    public void ClearPicks() => _itemSaleInfos.Clear();

    /// <summary>Draws a page of the kind on show, building its cells from the stock first when asked.</summary>
    /// <returns>The page shown.</returns>
    public int Show(GuiView group, ItemTab tab, bool rebuild, int page)
    {
        var rebuilt = rebuild || _itemInfos.Count == 0;
        if (rebuilt)
            Build(tab);
        var settings = screen.ListConf;
        var active = UserData.ItemIndex.SetActiveList(
            tab.Kind, tabs.Show(tab), (AvaOptFilter)settings.OptFilter, settings.Sort);
        _actIndexList = screen.Controls.Matching(active, at =>
            GameData.Masters.GetMasterAvatarData(_itemInfos[at].ItemId).Name);
        if (rebuilt)
            FollowCursor();
        StartPicks();
        pager.PageSize = ListMax;
        pager.Reset(_actIndexList.Count, page);
        DebugLog.Info("item count : " + _actIndexList.Count);

        var columns = tab.Tab == WarehouseKind.Item ? ColumnItemCount : ColumnOtherCount;
        var width = columns == ColumnItemCount
            ? ItemLayout.ScrollBackgroundPresentWidth
            : ItemLayout.ScrollBackgroundItemWidth;
        var (area, list) = ItemLayout.List(group, width);
        tabs.StopsOnPress(list);
        var shown = pager.Of(_actIndexList).ToList();
        var cell = new Vector2(width / columns, width / columns);
        list.Fill(shown.Count, cell, columns, (view, slot) => BuildCell(view, tab, pager.First + slot),
            slot => OnCell(pager.First + slot), slot => OnHold(pager.First + slot));
        area.Nearer(MyHomeWarehouse.ControlSteps).Text(shown.Count == 0 ? EmptyText(tab) : "", 52, Place.Center)
            .ShrunkToFit(area.Width);
        return pager.CurrentPage;
    }

    /// <summary>The plate of the shelf's slots, over the list; the boxes and sale mode leave it blank.</summary>
    public void AddCapacity(GuiView view)
    {
        var plate = view.Picture("parts_180", (0.8386, 0.81)).Scaled(1.3f, 1.1f);
        var text = view.Over(plate).Nearer().Text("", 58, Place.Center).ShrunkToFit(plate.Width * 0.9f);
        view.Bind(() =>
        {
            var shelf = screen.Selling || ItemTabs.Of(Kind) is not { } tab ? null : UserData.Shelf(tab.Kind);
            plate.Shown = text.Shown = shelf is not null;
            text.ChangeText(shelf is var (used, room) ? $"倉庫容量 {used}/{room}" : "");
        });
    }

    /// <summary>Turns a lock over in the cell and in the stock, and says whether it did.</summary>
    public bool Locked(LockAnswer answer)
    {
        var turned = ItemLocks.Turned(answer, _itemInfos, _actIndexList[_lockTarget], Kind);
        _lockTarget = -1;
        return turned;
    }

    /// <summary>Hands the picked pieces, with what they fetch together, to the host's sale.</summary>
    public void Sell()
    {
        var picked = _itemSaleInfos.Where(cell => cell.Count >= 1).ToList();
        long money = 0;
        foreach (var cell in picked)
        {
            var price = ItemValues.GetItemSaleValue(ItemCell.Code(Kind, cell.Rank, cell.ProductRank), cell.ItemId);
            money += Math.Max(0, price) * cell.Count;
        }

        List<int> states = Kind switch
        {
            WarehouseKind.Crop => [.. picked.Select(cell => (int)cell.Rank)],
            WarehouseKind.Product => [.. picked.Select(cell => (int)cell.ProductRank)],
            _ => [],
        };
        List<int> ids = [.. picked.Select(cell => cell.ItemId)];
        host.OpenBulkSale(Kind, Picked, money, ids, [.. picked.Select(cell => cell.Count)], states);
    }

    /// <summary>Builds the cells of the current kind afresh from the stock.</summary>
    private void Build(ItemTab tab)
    {
        UserData.ItemIndex.ClearIndexListAll(false);
        var cells = new List<ItemEntry>();
        ItemEntries.Fill(tab, cells, UserData.ItemIndex, IsListed);

        // In sale mode the last of a worn part stays on the player and is not offered.
        _itemInfos = screen.Selling && tab.Tab == WarehouseKind.Avatar
            ? [.. cells.Select(cell => IsWorn(cell) ? cell with { Count = cell.Count - 1 } : cell)]
            : cells;
    }

    private static bool IsListed(Holding holding) => holding.Count > 0
        && (holding.Kind != ItemKind.Item || GameData.Masters.IsItemUsableNow(holding.Id));

    private static bool IsWorn(ItemEntry cell) =>
        Kind == WarehouseKind.Avatar && UserData.WearAvatar.ItemIds.Contains(cell.ItemId);

    /// <summary>Starts the selection afresh: nothing picked from any cell shown.</summary>
    private void StartPicks()
    {
        _itemSaleInfos.Clear();
        _itemSaleInfos.AddRange(_actIndexList.Select(at => _itemInfos[at] with { Count = 0 }));
    }

    private ItemEntry CellAt(int position) => _itemInfos[_actIndexList[position]];

    /// <summary>
    /// After the stock is loaded afresh, as a sale or a use does, the cursor moves with its holding to where the
    /// holding now stands, or goes when nothing of it is left; it never falls on whatever took the old place.
    /// </summary>
    private void FollowCursor()
    {
        if (_cursorId < 0 || _cursorTab != Kind || _cursorItem is not { } held)
            return;
        _cursorId = _actIndexList.FindIndex(at => _itemInfos[at] is var cell
            && (cell.ItemId, cell.Rank, cell.ProductRank) == (held.ItemId, held.Rank, held.ProductRank));
    }

    private void BuildCell(GuiView view, ItemTab tab, int position)
    {
        var entry = CellAt(position);
        var count = Math.Min(entry.Count, ServerRules.WarehouseItemCountMax);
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
            var chosen = _itemSaleInfos.ElementAtOrDefault(position)?.Count ?? 0;
            sale.Shown = saleText.Shown = chosen > 0;
            saleText.ChangeText(chosen > 0 ? $"{chosen}個\n選択中" : "");
        });
    }

    private string EmptyText(ItemTab tab)
    {
        if (EmptyTexts.TryGetValue(tab.Tab, out var text))
            return text;
        var name = tab.SubTabName(tabs.Shown);
        return tab.Tab == WarehouseKind.Avatar && screen.Controls.IsSearching
            ? EmptyListTexts.NoMatch(name)
            : EmptyListTexts.NoneHeld(name);
    }

    private void OnCell(int position)
    {
        if (position >= _actIndexList.Count)
            return;
        if (screen.Selling)
            OnPick(position);
        else
            OnOpen(position);
    }

    private void OnOpen(int position)
    {
        SoundPlayer.PlaySE("tap");
        DebugLog.Info("OnListTap : " + position);
        (_cursorId, _cursorTab, _cursorItem) = (position, Kind, CellAt(position));
        screen.Refresh();
        host.OpenItem(Kind, CellAt(position));
    }

    private void OnPick(int position)
    {
        var cell = CellAt(position);
        if (cell.IsLock)
        {
            Shell.RiseMessagePopup(LockedPick, isRed: true);
            return;
        }

        SoundPlayer.PlaySE("tap");
        DebugLog.Info("OnListTapSale : " + position);
        if (Kind is WarehouseKind.Item)
            return;
        var picked = _itemSaleInfos[position].Count + 1;
        _itemSaleInfos[position] = _itemSaleInfos[position] with { Count = picked > cell.Count ? 0 : picked };
        screen.Refresh();
    }

    /// <summary>Locks or frees a holding that can be locked; in sale mode a long press is no lock.</summary>
    private bool OnHold(int position)
    {
        if (!IsLockable || screen.Selling || _lockTarget != -1 || !screen.IsIdle)
            return false;
        SoundPlayer.PlaySE("tap");
        _lockTarget = position;
        screen.SendLock();
        return true;
    }
}
