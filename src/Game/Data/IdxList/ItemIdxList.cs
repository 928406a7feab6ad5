namespace Wendra.Game.Data.IdxList;

/// <summary>
/// Keeps, for every item kind, category and filter, the indexes of a screen's rows that belong there, and sorts each
/// list when it is first shown. The rows stay with the screen, which clears and refills the lists when it opens.
/// </summary>
public sealed class ItemIdxList
{
    /// <summary>The category that stands for "all" in every kind but interiors.</summary>
    public const int AllCategories = -1;

    private const ItemKind NoKind = (ItemKind)(-1);

    private static readonly Dictionary<Type, ItemKind> KindOfCategory = new()
    {
        [typeof(CropCategoryEnum)] = ItemKind.Crop,
        [typeof(ObjectCategoryEnum)] = ItemKind.Object,
        [typeof(AvatarCategoryEnum)] = ItemKind.Avatar,
        [typeof(ItemCategoryEnum)] = ItemKind.Item,
        [typeof(InteriorCategory)] = ItemKind.Interior,
        [typeof(ProductCategoryEnum)] = ItemKind.ProductB,
        [typeof(AnimalCategoryEnum)] = ItemKind.Animal,
        [typeof(CageCategoryEnum)] = ItemKind.Cage,
    };

    private readonly Dictionary<(ItemKind Kind, int Category, AvaOptFilter Filter), IndexData> list = [];
    private readonly Dictionary<(ItemKind Kind, Sort Sort), Comparison<int>> sortFuncList = [];
    private ItemKind actKind = NoKind;
    private int actCategory;
    private AvaOptFilter actOptFilter;
    private Sort nowSort;

    /// <summary>The list that was activated last: the list itself, so a new order shows in it.</summary>
    public List<int> activeViewIndexs { get; private set; } = [];

    /// <summary>Registers how two row indexes of a kind compare under a sort key.</summary>
    public void entrySortFunc(ItemKind kind, Sort sort, Comparison<int> sortFunc) =>
        sortFuncList[(kind, sort)] = sortFunc;

    /// <summary>Appends a row index; the type of the category tells the kind.</summary>
    public void setIdxData(int idx, Enum category, AvaOptFilter filter = AvaOptFilter.None) =>
        Slot(KindOfCategory[category.GetType()], Convert.ToInt32(category), filter).idxs.Add(idx);

    /// <summary>Activates a list and returns it sorted; the type of the category tells the kind.</summary>
    public List<int> setActiveList(Enum category, Sort sort, AvaOptFilter filter = AvaOptFilter.None) =>
        setActiveList(KindOfCategory[category.GetType()], Convert.ToInt32(category), filter, sort);

    /// <summary>Activates a list and returns it sorted.</summary>
    public List<int> setActiveList(ItemKind kind, int category, AvaOptFilter optFilter, Sort sort)
    {
        if (kind != actKind || sort != nowSort)
            resetSortFlg();
        (actKind, actCategory, actOptFilter, nowSort) = (kind, category, optFilter, sort);

        var data = Slot(kind, category, optFilter);
        if (!data.isSorted && sortFuncList.TryGetValue((kind, sort), out var compare))
        {
            // A stable sort keeps equal rows from changing places whenever a list is rebuilt.
            data.idxs.Refill([.. data.idxs.Order(Comparer<int>.Create(compare))]);
            data.isSorted = true;
        }
        return activeViewIndexs = data.idxs;
    }

    /// <summary>Sorts the active list in place by another key or, when forced, again by the same.</summary>
    public void changeSort(Sort sort, bool forceFlg = false)
    {
        if (!forceFlg && sort == nowSort)
            return;
        resetSortFlg();
        setActiveList(actKind, actCategory, actOptFilter, sort);
    }

    public List<int> changeCategory(ItemKind kind, int category) =>
        setActiveList(Active(kind), category, actOptFilter, nowSort);

    public void resetSortFlg()
    {
        foreach (var data in list.Values)
            data.isSorted = false;
    }

    public void clearIdxListAll(bool isClearSortFunc)
    {
        (actKind, actCategory, actOptFilter) = (NoKind, 0, AvaOptFilter.None);
        foreach (var data in list.Values)
            data.Clear();
        if (isClearSortFunc)
            sortFuncList.Clear();
    }

    public void clearIdxListKind(ItemKind kind)
    {
        foreach (var slot in list.Where(slot => slot.Key.Kind == kind))
            slot.Value.Clear();
    }

    /// <summary>How many rows the kind's unfiltered "all" list holds.</summary>
    public int getListCountFromKind(ItemKind kind) => kind switch
    {
        ItemKind.Interior => Slot(kind, (int)InteriorCategory.None).idxs.Count,
        ItemKind.ProductA or ItemKind.ProductS => getListCountFromKind(ItemKind.ProductB),
        _ => Slot(kind, AllCategories).idxs.Count,
    };

    private ItemKind Active(ItemKind kind) => kind == actKind
        ? kind
        : throw new InvalidOperationException(
            "ItemIdxListError: not active item kind. you need recreate target ItemKind index list.");

    private IndexData Slot(ItemKind kind, int category, AvaOptFilter filter = AvaOptFilter.None)
    {
        if (!list.TryGetValue((kind, category, filter), out var data))
            list[(kind, category, filter)] = data = new IndexData();
        return data;
    }

    private sealed class IndexData
    {
        public List<int> idxs { get; } = [];
        public bool isSorted { get; set; }

        public void Clear()
        {
            idxs.Clear();
            isSorted = false;
        }
    }
}
