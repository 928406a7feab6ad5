using Wendra.Game.Data.IdxList;

namespace Wendra.Game.Gui.Items;

/// <summary>
/// How the cells of an item list are ordered: the comparisons of two positions in a screen's entries, which of them
/// serves each kind and key, the keys that the sort button steps through and their pictures.
/// </summary>
public static class ItemOrders
{
    private static readonly Dictionary<Sort, string> Pictures = new()
    {
        [Sort.UpdateTimeDesc] = "button_390_0",
        [Sort.RareDesc] = "button_388_0",
        [Sort.RareAsc] = "button_389_0",
        [Sort.HarvestUpDesc] = "button_399_0",
        [Sort.LockItem] = "button_404_0",
        [Sort.ItemNum] = "button_409_0",
    };

    /// <summary>The comparisons of each kind by key; a key missing here keeps the order of the holdings.</summary>
    private static readonly Dictionary<ItemKind, (Sort Key, Func<ItemEntry, ItemEntry, int> Compare)[]> Table = new()
    {
        [ItemKind.Crop] =
        [
            (Sort.None, srtCropUpdateTimeDesc), (Sort.UpdateTimeDesc, srtCropUpdateTimeDesc),
            (Sort.RareDesc, srtRareDesc), (Sort.RareAsc, srtRareAsc),
        ],
        [ItemKind.Object] =
        [
            (Sort.None, srtDefault), (Sort.UpdateTimeDesc, srtUpdateTimeDesc), (Sort.RareDesc, srtRareDesc),
            (Sort.RareAsc, srtRareAsc), (Sort.HarvestUpDesc, srtHarvestUpDesc), (Sort.ItemNum, srtItemNum),
        ],
        [ItemKind.Avatar] =
        [
            (Sort.None, srtDefault), (Sort.UpdateTimeDesc, srtUpdateTimeDesc), (Sort.RareDesc, srtRareDesc),
            (Sort.RareAsc, srtRareAsc), (Sort.LockItem, srtLockItem), (Sort.ItemNum, srtItemNum),
        ],
        [ItemKind.Item] = [(Sort.None, srtUpdateTimeDesc), (Sort.UpdateTimeDesc, srtUpdateTimeDesc)],
        [ItemKind.Interior] =
        [
            (Sort.None, srtDefault), (Sort.UpdateTimeDesc, srtUpdateTimeDesc),
            (Sort.RareDesc, srtRareDesc), (Sort.RareAsc, srtRareAsc),
        ],
        [ItemKind.ProductB] = [(Sort.None, srtDefault), (Sort.UpdateTimeDesc, srtUpdateTimeDesc)],
        [ItemKind.Animal] = [(Sort.None, srtDefault), (Sort.UpdateTimeDesc, srtUpdateTimeDesc)],
        [ItemKind.Cage] = [(Sort.None, srtDefault), (Sort.UpdateTimeDesc, srtUpdateTimeDesc)],
    };

    /// <summary>Registers the comparisons of every kind over a screen's entries, which may be refilled later.</summary>
    /// <param name="withLock">Whether avatar parts may be sorted locked first.</param>
    public static void Register(ItemIdxList index, Func<IReadOnlyList<ItemEntry>> entries, bool withLock)
    {
        foreach (var (kind, orders) in Table)
        {
            foreach (var (key, compare) in orders.Where(order => withLock || order.Key != Sort.LockItem))
                index.entrySortFunc(kind, key, (a, b) => compare(entries()[a], entries()[b]));
        }
    }

    /// <summary>The key after this one: objects step by effect, avatar parts by rarity.</summary>
    /// <param name="fromEffect">Whether the farm's effect key steps on to the count; the wardrobe keeps it.</param>
    public static Sort Next(Sort sort, ItemKind kind, bool withLock, bool fromEffect = true) => sort switch
    {
        Sort.UpdateTimeDesc => kind == ItemKind.Object ? Sort.HarvestUpDesc : Sort.RareDesc,
        Sort.RareDesc => Sort.RareAsc,
        Sort.RareAsc => withLock ? Sort.LockItem : Sort.ItemNum,
        Sort.HarvestUpDesc => fromEffect ? Sort.ItemNum : sort,
        Sort.LockItem => Sort.ItemNum,
        Sort.ItemNum => Sort.UpdateTimeDesc,
        _ => sort,
    };

    /// <summary>The sort button's picture for a key; empty for a key that the button never shows.</summary>
    public static string Picture(Sort sort) => Pictures.GetValueOrDefault(sort, "");

    /// <summary>The order of a list without a key: the same as by the newest.</summary>
    public static int srtDefault(ItemEntry a, ItemEntry b) => srtUpdateTimeDesc(a, b);

    public static int srtUpdateTimeDesc(ItemEntry a, ItemEntry b) => Then(
        b.timeStamp.CompareTo(a.timeStamp), () => b.itemId - a.itemId);

    public static int srtCropUpdateTimeDesc(ItemEntry a, ItemEntry b) => Then(
        srtUpdateTimeDesc(a, b), () => b.rank - a.rank);

    public static int srtRareDesc(ItemEntry a, ItemEntry b) => Then(b.rare - a.rare, () => srtUpdateTimeDesc(a, b));

    public static int srtRareAsc(ItemEntry a, ItemEntry b) => Then(a.rare - b.rare, () => srtUpdateTimeDesc(a, b));

    public static int srtHarvestUpDesc(ItemEntry a, ItemEntry b) =>
        Then(b.harvestUp - a.harvestUp, () => srtUpdateTimeDesc(a, b));

    public static int srtLockItem(ItemEntry a, ItemEntry b) =>
        Then(b.isLock.CompareTo(a.isLock), () => srtUpdateTimeDesc(a, b));

    public static int srtItemNum(ItemEntry a, ItemEntry b) => Then(b.num - a.num, () => srtUpdateTimeDesc(a, b));

    private static int Then(int first, Func<int> next) => first != 0 ? first : next();
}
