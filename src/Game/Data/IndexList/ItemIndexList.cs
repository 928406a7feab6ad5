namespace Wendra.Game.Data.IndexList;

/// <summary>
/// Keeps, for every item kind, category and filter, the indexes of a screen's rows that belong there, and sorts each
/// list when it is first shown. The rows stay with the screen, which clears and refills the lists when it opens.
/// </summary>
public sealed class ItemIndexList
{
    /// <summary>The category that stands for "all" in every kind but interiors.</summary>
    public const int AllCategories = -1;

    private const ItemKind NoKind = (ItemKind)(-1);

    private static readonly Dictionary<Type, ItemKind> KindOfCategory = new()
    {
        [typeof(CropCategory)] = ItemKind.Crop,
        [typeof(ObjectCategory)] = ItemKind.Object,
        [typeof(AvatarCategory)] = ItemKind.Avatar,
        [typeof(ItemCategory)] = ItemKind.Item,
        [typeof(InteriorCategory)] = ItemKind.Interior,
        [typeof(ProductCategory)] = ItemKind.ProductB,
        [typeof(AnimalCategory)] = ItemKind.Animal,
        [typeof(CageCategory)] = ItemKind.Cage,
    };

    private readonly Dictionary<(ItemKind Kind, int Category, AvaOptFilter Filter), IndexData> _list = [];
    private readonly Dictionary<(ItemKind Kind, Sort Sort), Comparison<int>> _sortFuncList = [];
    private ItemKind _actKind = NoKind;
    private int _actCategory;
    private AvaOptFilter _actOptFilter;
    private Sort _nowSort;

    /// <summary>
    /// Fills, sorts and clears a list of its own once, on any thread, so that the first screen of goods finds that
    /// code compiled: the ahead-of-time image lacks the stable sort of the indexes and the walk of the lists by kind,
    /// which the runtime compiled in the frame of the wardrobe's answer.
    /// </summary>
    public static void Rehearse()
    {
        var index = new ItemIndexList();
        index.EntrySortFunc(ItemKind.Avatar, Sort.None, (a, b) => b - a);
        index.SetIndexData(0, AvatarCategory.Face);
        index.SetIndexData(1, AvatarCategory.Face);
        _ = index.SetActiveList(AvatarCategory.Face, Sort.None);
        index.ClearIndexListKind(ItemKind.Avatar);
    }

    /// <summary>Registers how two row indexes of a kind compare under a sort key.</summary>
    public void EntrySortFunc(ItemKind kind, Sort sort, Comparison<int> sortFunc) =>
        _sortFuncList[(kind, sort)] = sortFunc;

    /// <summary>Appends a row index; the type of the category tells the kind.</summary>
    public void SetIndexData(int index, Enum category, AvaOptFilter filter = AvaOptFilter.None) =>
        Slot(KindOfCategory[category.GetType()], Convert.ToInt32(category, CultureInfo.InvariantCulture),
            filter).Indices.Add(index);

    /// <summary>Activates a list and returns it sorted; the type of the category tells the kind.</summary>
    public List<int> SetActiveList(Enum category, Sort sort, AvaOptFilter filter = AvaOptFilter.None) =>
        SetActiveList(KindOfCategory[category.GetType()], Convert.ToInt32(category, CultureInfo.InvariantCulture),
            filter, sort);

    /// <summary>Activates a list and returns it sorted.</summary>
    public List<int> SetActiveList(ItemKind kind, int category, AvaOptFilter optFilter, Sort sort)
    {
        if (kind != _actKind || sort != _nowSort)
            MarkUnsorted();
        (_actKind, _actCategory, _actOptFilter, _nowSort) = (kind, category, optFilter, sort);

        var data = Slot(kind, category, optFilter);
        if (!data.IsSorted && _sortFuncList.TryGetValue((kind, sort), out var compare))
        {
            // A stable sort keeps equal rows from changing places whenever a list is rebuilt.
            data.Indices.Refill([.. data.Indices.Order(Comparer<int>.Create(compare))]);
            data.IsSorted = true;
        }
        return data.Indices;
    }

    /// <summary>Sorts the active list in place by another key or, when forced, again by the same.</summary>
    public void ChangeSort(Sort sort, bool force = false)
    {
        if (!force && sort == _nowSort)
            return;
        MarkUnsorted();
        SetActiveList(_actKind, _actCategory, _actOptFilter, sort);
    }

    public List<int> ChangeCategory(ItemKind kind, int category) =>
        SetActiveList(Active(kind), category, _actOptFilter, _nowSort);

    public void MarkUnsorted()
    {
        foreach (var data in _list.Values)
            data.IsSorted = false;
    }

    public void ClearIndexListAll(bool isClearSortFunc)
    {
        (_actKind, _actCategory, _actOptFilter) = (NoKind, 0, AvaOptFilter.None);
        foreach (var data in _list.Values)
            data.Clear();
        if (isClearSortFunc)
            _sortFuncList.Clear();
    }

    public void ClearIndexListKind(ItemKind kind)
    {
        foreach (var slot in _list.Where(slot => slot.Key.Kind == kind))
            slot.Value.Clear();
    }

    /// <summary>How many rows the kind's unfiltered "all" list holds.</summary>
    public int GetListCountFromKind(ItemKind kind) => kind switch
    {
        ItemKind.Interior => Slot(kind, (int)InteriorCategory.None).Indices.Count,
        ItemKind.ProductA or ItemKind.ProductS => GetListCountFromKind(ItemKind.ProductB),
        _ => Slot(kind, AllCategories).Indices.Count,
    };

    private ItemKind Active(ItemKind kind) => kind == _actKind
        ? kind
        : throw new InvalidOperationException(
            "ItemIdxListError: not active item kind. you need recreate target ItemKind index list.");

    private IndexData Slot(ItemKind kind, int category, AvaOptFilter filter = AvaOptFilter.None)
    {
        if (!_list.TryGetValue((kind, category, filter), out var data))
            _list[(kind, category, filter)] = data = new IndexData();
        return data;
    }

    private sealed class IndexData
    {
        public List<int> Indices { get; } = [];
        public bool IsSorted { get; set; }

        public void Clear()
        {
            Indices.Clear();
            IsSorted = false;
        }
    }
}
