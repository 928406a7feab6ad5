/*
 * Shows one page of the items that can be given as presents and hands a tapped one to the host's
 * confirmation. SetList takes the current tab's cached entries, narrows them by filter, sort and
 * search to ActIndexList, cuts that to the pager's page and rebuilds the cells. ActIndexList holds
 * indexes into ItemInfos, not entries, so both must belong to the same tab. Cell positions count
 * through the whole filtered list, not from the page's start, and the cursor and taps use the same
 * numbering.
 */
using Wendra.Game.Data.IndexList;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Friend.Present;

// A page of twelve cells, its counter, and what an empty page says.
public partial class FriendPresent
{
    private const string EmptyHead = "ここにはプレゼントできる\n";
    private const string EmptyMiddle = "が並びます。\n現在プレゼントできる\n";
    private const string EmptyShort = "はありません。";
    private const string EmptyLong = EmptyShort + EmptyListTexts.OtherTabsScrolled;
    private const string EmptyCrops =
        "ここにはプレゼントできる\nごはんが並びます。\n現在プレゼントできる\nごはんはありません。" + EmptyListTexts.OtherTabs;

    private readonly Pager _pager = new(ListMax);
    private GuiView? _listArea;

    /// <summary>Cell columns of the current tab.</summary>
    protected int ColumnCount { get; private set; } = ColumnOtherCount;

    /// <summary>Shows the current page of the current tab, building the tab's cells first when asked.</summary>
    public virtual void SetList(bool isListRecreate)
    {
        // The area exists only from InitView until OnClosed; outside that a call does nothing, not
        // even the refill.
        if (_listArea is not { } group)
            return;
        if (isListRecreate)
            FillItems();

        var tab = CurrentTab;
        ItemInfos = _cacheItemInfos[tab.Tab];
        var active = UserData.ItemIndex.SetActiveList(
            tab.Kind, ListCategory, (AvaOptFilter)ListConf.OptFilter, ListConf.Sort);
        ActIndexList = Controls.Matching(active, at => AvatarName(ItemInfos[at]));
        // The pager settles which page is shown for this count, so PresentPage is read back from
        // it.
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
        // Cells are square, so the column count sets their height as well as their width.
        var cell = new Vector2(width / ColumnCount, width / ColumnCount);
        // With First at 12, slot 3 becomes position 15, for the cell and its tap alike.
        list.Fill(shown.Count, cell, ColumnCount, (view, slot) => BuildCell(view, _pager.First + slot, shown[slot]),
            slot => OnListTap(_pager.First + slot));
        area.Nearer(30).Text(shown.Count == 0 ? EmptyText(tab) : "", 52, Place.Center).ShrunkToFit(area.Width);

        InitSortButton();
        Refresh();
        Shell.RequestUnloadUnusedAssets();
        SceneChanges.LoadScreenIndicator(false);
        Shell.Loading.LoadMaskActive(false);
    }

    private static string AvatarName(ItemEntry entry) => GameData.Masters.GetMasterAvatarData(entry.ItemId).Name;

    private void BuildCell(GuiView view, int position, int at) => ItemCell.Add(
        view, CurrentTab, ItemInfos[at], ItemInfos[at].Count, $"Cell{position}",
        () => CursorTab == CurrentTab.Tab && CursorId == position);

    private string EmptyText(ItemTab tab)
    {
        var name = tab.SubTabName(CategoryOf(tab));
        // The searching arm must stay above the general one, which also takes Avatar and would
        // hide the no-match text.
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
        // Copied before SetList, which passes PresentPage back to the pager and would otherwise
        // return to the old page.
        PresentPage = _pager.CurrentPage;
        SetList(false);
    }

    /// <summary>A cell's tap, which opens the host's confirmation for it.</summary>
    protected virtual void OnListTap(int position)
    {
        // A position past the end of the filtered list has no entry to look up, so the tap is
        // dropped.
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
