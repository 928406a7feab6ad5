using Wendra.Game.Data.IdxList;
using Wendra.Game.Data.Settings;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Clothes;

// The page of parts, the category tabs, the sort, the search by name and the lines of the sets worn.
public sealed partial class myHomeClothes
{
    private const string EmptyTail =
        "\n\n他のカテゴリを選択したいときは、\n左のタブをタップしてください。\nまたタブは、上下にフリックすると\nスクロールします。";
    private const string NothingWorn = "なし";

    private static readonly ItemTab Wardrobe = ItemTabs.Of(WarehouseKind.Avatar)!;

    private readonly Pager pager = new(listMax);
    private ListConfig listConf = new();
    private string itemName = "";

    private ItemListControls? controls;

    /// <summary>The name searched for; null or empty for none.</summary>
    public string? keyword => controls?.keyword;

    public bool isActiveSeriesFlag { get; private set; }

    private static AvatarCategoryEnum Category => GameData.m_clothesKind;

    /// <summary>Copies the parts that this player may wear into the list, each under all and its category.</summary>
    private void initCategoryList()
    {
        UserData.m_itemIdx.clearIdxListAll(false);
        ItemEntries.Fill(Wardrobe, itemList, UserData.m_itemIdx, holding =>
            GameData.getMasterAvatarData(holding.Id) is { id: not -1 } master
            && Dressing.Suits(master.sex, Player.sex) && Dressing.Suits(master.isMarried, Player.IsMarried));
    }

    /// <summary>Picks the positions of the current tab, in the stored order, that hold the keyword.</summary>
    private void setKindList()
    {
        var active = UserData.m_itemIdx.setActiveList(
            ItemKind.Avatar, (int)Category, (AvaOptFilter)listConf.optFilter, listConf.sort);
        actIdxList = Controls.Matching(active, at => NameOf(itemList[at]));
        pager.Reset(actIdxList.Count, pager.nowPageNum);
    }

    /// <summary>The items of the current page.</summary>
    private IEnumerable<int> PageItems() => pager.Of(actIdxList).Select(at => itemList[at].itemId);

    private static string NameOf(ItemEntry entry) => GameData.getMasterAvatarData(entry.itemId).name;

    /// <summary>The part named under the avatar: the one just put on, or on a category's tab the worn one.</summary>
    private void changeItemName(int at)
    {
        if (Category == AvatarCategoryEnum.None)
        {
            itemName = at < 0 ? "" : NameOf(itemList[at]);
        }
        else
        {
            var worn = itemList.LastOrDefault(entry => entry.category == (int)Category
                && wearAvatar.itemIds.Contains(entry.itemId));
            itemName = worn is null ? NothingWorn : NameOf(worn);
        }

        Refresh();
    }

    private string EmptyText()
    {
        var name = Wardrobe.SubTabName((int)Category);
        return string.IsNullOrEmpty(keyword)
            ? name + "を所持していません。" + EmptyTail
            : "検索キーワードと一致する\n" + name + "はありません。" + EmptyTail;
    }

    private void OnTabTap(AvatarCategoryEnum category)
    {
        SoundPlayer.playSE("tap");
        if (category == Category || m_phase != Phase.Update)
            return;
        StopGlides();
        GameData.setClothesKind(category);
        pager.Reset(0);
        Controls.clearKeyword(showMessage: true);
        Controls.ResortLocks();
        setKindList();
        Refresh();
        ResourceCheck();
    }

    /// <summary>The sort and the search, which show the first page again when they change.</summary>
    private ItemListControls Controls => controls ??= new(() => Wardrobe, () => listConf, withLock: true, () =>
    {
        pager.Reset(0);
        setKindList();
        Refresh();
        ResourceCheck();
    }, bySex: false);

    private void OnPage()
    {
        StopGlides();
        pager.Reset(actIdxList.Count, pager.nowPageNum);
        ResourceCheck();
    }

    private void OnSeriesBtn()
    {
        StopGlides();
        setSeriesList(!isActiveSeriesFlag);
        Refresh();
    }

    private void setSeriesList(bool isActive) => isActiveSeriesFlag = isActive && wearAvatar.seriesIds.Count > 0;
}
