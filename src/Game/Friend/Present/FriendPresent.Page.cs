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

    private readonly Pager pager = new(listMax);
    private GuiView? listArea;

    /// <summary>Cell columns of the current tab.</summary>
    protected int columnCnt { get; private set; } = columnOtherCnt;

    /// <summary>Shows the current page of the current tab, building the tab's cells first when asked.</summary>
    public virtual void SetList(bool isListRecreate)
    {
        if (listArea is not { } group)
            return;
        if (isListRecreate)
            setItemInfo();

        var tab = CurrentTab;
        itemInfos = cacheItemInfos[tab.Tab];
        var active = UserData.m_itemIdx.setActiveList(
            tab.Kind, listCategory, (AvaOptFilter)listConf.optFilter, listConf.sort);
        actIdxList = Controls.Matching(active, at => AvatarName(itemInfos[at]));
        pager.Reset(actIdxList.Count, presentPageNum);
        presentPageNum = pager.nowPageNum;

        columnCnt = tab.Tab == WarehouseKind.Item ? columnItemCnt : columnOtherCnt;
        var width = columnCnt == columnItemCnt ? ItemLayout.scrollBGPresentWidth : ItemLayout.scrollBGItemWidth;
        group.Clear();
        var (area, list) = ItemLayout.List(group, width);

        // A press on either list stops the other's glide.
        list.Pressed = () => tabColumn?.Stop();
        tabColumn?.Pressed = list.Stop;
        var shown = pager.Of(actIdxList).ToList();
        var cell = new Vector2(width / columnCnt, width / columnCnt);
        list.Fill(shown.Count, cell, columnCnt, (view, slot) => BuildCell(view, pager.First + slot, shown[slot]),
            slot => OnListTap(pager.First + slot));
        area.Nearer(30).Text(shown.Count == 0 ? EmptyText(tab) : "", 52, Place.Center).ShrunkToFit(area.Width);

        initSortBtn();
        Refresh();
        Shell.RequestUnloadUnusedAssets();
        CommonFunc.loadScreenIndicator(false);
        Shell.loadMaskActive(false);
    }

    private static string AvatarName(ItemEntry entry) => GameData.getMasterAvatarData(entry.itemId).name;

    private void BuildCell(GuiView view, int position, int at) => ItemCell.Add(
        view, CurrentTab, itemInfos[at], itemInfos[at].num, $"Cell{position}",
        () => cursorTab == CurrentTab.Tab && cursorId == position);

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
        presentPageNum = pager.nowPageNum;
        SetList(false);
    }

    /// <summary>A cell's tap, which opens the host's confirmation for it.</summary>
    protected virtual void OnListTap(int position)
    {
        if (actIdxList is not { } shown || position >= shown.Count)
            return;
        SoundPlayer.playSE("tap");
        CommonFunc.loadScreenIndicator(true);
        DebugLog.Info("OnListTap : " + position);
        (cursorId, cursorTab) = (position, CurrentTab.Tab);
        ouid = targetUser.id;
        var entry = itemInfos[shown[position]];
        Refresh();
        host.friendPresentConfirm.setItem(
            ouid, targetUser, entry.itemId, CurrentTab.Tab, entry.num, entry.rank, entry.product_rank);
    }
}
