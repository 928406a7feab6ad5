using Wendra.Game.Data.IdxList;
using Wendra.Game.Data.Settings;
using Wendra.Game.Gui.Items;

namespace Wendra.Game.Home.Clothes;

// The page of parts, the category tabs, the sort, the search by name and the lines of the sets worn.
public sealed partial class MyHomeClothes
{
    private const string EmptyTail =
        "\n\n他のカテゴリを選択したいときは、\n左のタブをタップしてください。\nまたタブは、上下にフリックすると\nスクロールします。";
    private const string NothingWorn = "なし";

    private static readonly ItemTab Wardrobe = ItemTabs.Of(WarehouseKind.Avatar)!;

    private readonly Pager _pager = new(ListMax);
    private ListConfig _listConf = new();
    private string _itemName = "";

    private ItemListControls? _controls;

    /// <summary>The name searched for; null or empty for none.</summary>
    public string? Keyword => _controls?.Keyword;

    public bool IsActiveSeriesFlag { get; private set; }

    private static AvatarCategory Category => GameData.Navigation.ClothesKind;

    /// <summary>Copies the parts that this player may wear into the list, each under all and its category.</summary>
    private void InitCategoryList()
    {
        UserData.ItemIdx.ClearIdxListAll(false);
        ItemEntries.Fill(Wardrobe, ItemList, UserData.ItemIdx, holding =>
            GameData.Masters.GetMasterAvatarData(holding.Id) is { Id: not -1 } master
            && Dressing.Suits(master.Sex, Player.Sex) && Dressing.Suits(master.IsMarried, Player.IsMarried));
    }

    /// <summary>Picks the positions of the current tab, in the stored order, that hold the keyword.</summary>
    private void SetKindList()
    {
        var active = UserData.ItemIdx.SetActiveList(
            ItemKind.Avatar, (int)Category, (AvaOptFilter)_listConf.optFilter, _listConf.sort);
        ActIdxList = Controls.Matching(active, at => NameOf(ItemList[at]));
        _pager.Reset(ActIdxList.Count, _pager.NowPageNum);
    }

    /// <summary>The items of the current page.</summary>
    private IEnumerable<int> PageItems() => _pager.Of(ActIdxList).Select(at => ItemList[at].ItemId);

    private static string NameOf(ItemEntry entry) => GameData.Masters.GetMasterAvatarData(entry.ItemId).Name;

    /// <summary>The part named under the avatar: the one just put on, or on a category's tab the worn one.</summary>
    private void ChangeItemName(int at)
    {
        if (Category == AvatarCategory.None)
        {
            _itemName = at < 0 ? "" : NameOf(ItemList[at]);
        }
        else
        {
            var worn = ItemList.LastOrDefault(entry => entry.Category == (int)Category
                && WearAvatar.ItemIds.Contains(entry.ItemId));
            _itemName = worn is null ? NothingWorn : NameOf(worn);
        }

        Refresh();
    }

    private string EmptyText()
    {
        var name = Wardrobe.SubTabName((int)Category);
        return string.IsNullOrEmpty(Keyword)
            ? name + "を所持していません。" + EmptyTail
            : "検索キーワードと一致する\n" + name + "はありません。" + EmptyTail;
    }

    private void OnTabTap(AvatarCategory category)
    {
        SoundPlayer.PlaySE("tap");
        if (category == Category || _phase != Phase.Update)
            return;
        StopGlides();
        GameData.Navigation.ClothesKind = category;
        _pager.Reset(0);
        Controls.ClearKeyword(showMessage: true);
        Controls.ResortLocks();
        SetKindList();
        Refresh();
        ResourceCheck();
    }

    /// <summary>The sort and the search, which show the first page again when they change.</summary>
    private ItemListControls Controls => _controls ??= new(() => Wardrobe, () => _listConf, withLock: true, () =>
    {
        _pager.Reset(0);
        SetKindList();
        Refresh();
        ResourceCheck();
    }, bySex: false);

    private void OnPage()
    {
        StopGlides();
        _pager.Reset(ActIdxList.Count, _pager.NowPageNum);
        ResourceCheck();
    }

    private void OnSeriesBtn()
    {
        StopGlides();
        SetSeriesList(!IsActiveSeriesFlag);
        Refresh();
    }

    private void SetSeriesList(bool isActive) => IsActiveSeriesFlag = isActive && WearAvatar.SeriesIds.Count > 0;
}
