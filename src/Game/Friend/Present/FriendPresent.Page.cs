using Wendra.Game.Data.IdxList;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Friend.Present;

// A page of twelve cells, its counter, and what an empty page says.
public partial class FriendPresent
{
    private const string EmptyHead = "ここにはプレゼントできる\n";
    private const string EmptyMiddle = "が並びます。\n現在プレゼントできる\n";
    private const string EmptyShort = "はありません。";
    private const string EmptyLong =
        "はありません。\n\n他のカテゴリを選択したいときは、\n左のタブをタップしてください。\nまたタブは、上下にフリックすると\nスクロールします。";
    private const string EmptyCrops = "ここにはプレゼントできる\nごはんが並びます。\n現在プレゼントできる\nごはんはありません。" +
        "\n\n他のカテゴリを選択したいときは、\n左のタブをタップしてください。";
    private const string NoMatch = "検索キーワードと一致する\n";

    private readonly Pager _pager = new(ListMax);
    private GuiView? _listArea;

    /// <summary>Cell columns of the current tab.</summary>
    protected int ColumnCnt { get; private set; } = ColumnOtherCnt;

    /// <summary>Shows the current page of the current tab, building the tab's cells first when asked.</summary>
    public virtual void SetList(bool isListRecreate)
    {
        if (_listArea is not { } group)
            return;
        if (isListRecreate)
            SetItemInfo();

        var tab = CurrentTab;
        ItemInfos = _cacheItemInfos[tab.Tab];
        var active = UserData.ItemIdx.SetActiveList(
            tab.Kind, ListCategory, (AvaOptFilter)ListConf.OptFilter, ListConf.Sort);
        ActIdxList = Controls.Matching(active, at => AvatarName(ItemInfos[at]));
        _pager.Reset(ActIdxList.Count, PresentPageNum);
        PresentPageNum = _pager.NowPageNum;

        ColumnCnt = tab.Tab == WarehouseKind.Item ? ColumnItemCnt : ColumnOtherCnt;
        var width = ColumnCnt == ColumnItemCnt ? ItemLayout.ScrollBGPresentWidth : ItemLayout.ScrollBGItemWidth;
        group.Clear();
        var (area, list) = ItemLayout.List(group, width);

        // A press on either list stops the other's glide.
        list.Pressed = () => _tabColumn?.Stop();
        _tabColumn?.Pressed = list.Stop;
        var shown = _pager.Of(ActIdxList).ToList();
        var cell = new Vector2(width / ColumnCnt, width / ColumnCnt);
        list.Fill(shown.Count, cell, ColumnCnt, (view, slot) => BuildCell(view, _pager.First + slot, shown[slot]),
            slot => OnListTap(_pager.First + slot));
        area.Nearer(30).Text(shown.Count == 0 ? EmptyText(tab) : "", 52, Place.Center).ShrunkToFit(area.Width);

        InitSortBtn();
        Refresh();
        Shell.RequestUnloadUnusedAssets();
        SceneChanges.LoadScreenIndicator(false);
        Shell.LoadMaskActive(false);
    }

    private static string AvatarName(ItemEntry entry) => GameData.Masters.GetMasterAvatarData(entry.ItemId).Name;

    private void BuildCell(GuiView view, int position, int at) => ItemCell.Add(
        view, CurrentTab, ItemInfos[at], ItemInfos[at].Num, $"Cell{position}",
        () => CursorTab == CurrentTab.Tab && CursorId == position);

    private string EmptyText(ItemTab tab)
    {
        var name = tab.SubTabName(CategoryOf(tab));
        return tab.Tab switch
        {
            WarehouseKind.Crop => EmptyCrops,
            WarehouseKind.Avatar when Controls.IsSearching => NoMatch + name + EmptyLong,
            WarehouseKind.Object or WarehouseKind.Interior or WarehouseKind.Avatar =>
                EmptyHead + name + EmptyMiddle + name + EmptyLong,
            _ => EmptyHead + tab.Name + EmptyMiddle + tab.Name + EmptyShort,
        };
    }

    private void OnPage()
    {
        PresentPageNum = _pager.NowPageNum;
        SetList(false);
    }

    /// <summary>A cell's tap, which opens the host's confirmation for it.</summary>
    protected virtual void OnListTap(int position)
    {
        if (ActIdxList is not { } shown || position >= shown.Count)
            return;
        SoundPlayer.PlaySE("tap");
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info("OnListTap : " + position);
        (CursorId, CursorTab) = (position, CurrentTab.Tab);
        Ouid = TargetUser.Id;
        var entry = ItemInfos[shown[position]];
        Refresh();
        host.FriendPresentConfirm.SetItem(
            Ouid, TargetUser, entry.ItemId, CurrentTab.Tab, entry.Num, entry.Rank, entry.ProductRank);
    }
}
