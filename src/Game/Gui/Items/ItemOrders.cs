using Wendra.Game.Data.IndexList;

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
            (Sort.None, SrtCropUpdateTimeDesc), (Sort.UpdateTimeDesc, SrtCropUpdateTimeDesc),
            (Sort.RareDesc, SrtRareDesc), (Sort.RareAsc, SrtRareAsc),
        ],
        [ItemKind.Object] =
        [
            (Sort.None, SrtDefault), (Sort.UpdateTimeDesc, SrtUpdateTimeDesc), (Sort.RareDesc, SrtRareDesc),
            (Sort.RareAsc, SrtRareAsc), (Sort.HarvestUpDesc, SrtHarvestUpDesc), (Sort.ItemNum, SrtItemCount),
        ],
        [ItemKind.Avatar] =
        [
            (Sort.None, SrtDefault), (Sort.UpdateTimeDesc, SrtUpdateTimeDesc), (Sort.RareDesc, SrtRareDesc),
            (Sort.RareAsc, SrtRareAsc), (Sort.LockItem, SrtLockItem), (Sort.ItemNum, SrtItemCount),
        ],
        [ItemKind.Item] = [(Sort.None, SrtUpdateTimeDesc), (Sort.UpdateTimeDesc, SrtUpdateTimeDesc)],
        [ItemKind.Interior] =
        [
            (Sort.None, SrtDefault), (Sort.UpdateTimeDesc, SrtUpdateTimeDesc),
            (Sort.RareDesc, SrtRareDesc), (Sort.RareAsc, SrtRareAsc),
        ],
        [ItemKind.ProductB] = [(Sort.None, SrtDefault), (Sort.UpdateTimeDesc, SrtUpdateTimeDesc)],
        [ItemKind.Animal] = [(Sort.None, SrtDefault), (Sort.UpdateTimeDesc, SrtUpdateTimeDesc)],
        [ItemKind.Cage] = [(Sort.None, SrtDefault), (Sort.UpdateTimeDesc, SrtUpdateTimeDesc)],
    };

    /// <summary>Registers the comparisons of every kind over a screen's entries, which may be refilled later.</summary>
    /// <param name="withLock">Whether avatar parts may be sorted locked first.</param>
    public static void Register(ItemIndexList index, Func<IReadOnlyList<ItemEntry>> entries, bool withLock)
    {
        foreach (var (kind, orders) in Table)
        {
            foreach (var (key, compare) in orders.Where(order => withLock || order.Key != Sort.LockItem))
                index.EntrySortFunc(kind, key, (a, b) => compare(entries()[a], entries()[b]));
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
    public static int SrtDefault(ItemEntry a, ItemEntry b) => SrtUpdateTimeDesc(a, b);

    public static int SrtUpdateTimeDesc(ItemEntry a, ItemEntry b) =>
        Then(b.TimeStamp.CompareTo(a.TimeStamp), b.ItemId - a.ItemId);

    public static int SrtCropUpdateTimeDesc(ItemEntry a, ItemEntry b) =>
        Then(SrtUpdateTimeDesc(a, b), b.Rank - a.Rank);

    public static int SrtRareDesc(ItemEntry a, ItemEntry b) => Then(b.Rare - a.Rare, SrtUpdateTimeDesc(a, b));

    public static int SrtRareAsc(ItemEntry a, ItemEntry b) => Then(a.Rare - b.Rare, SrtUpdateTimeDesc(a, b));

    public static int SrtHarvestUpDesc(ItemEntry a, ItemEntry b) =>
        Then(b.HarvestUp - a.HarvestUp, SrtUpdateTimeDesc(a, b));

    public static int SrtLockItem(ItemEntry a, ItemEntry b) =>
        Then(b.IsLock.CompareTo(a.IsLock), SrtUpdateTimeDesc(a, b));

    public static int SrtItemCount(ItemEntry a, ItemEntry b) => Then(b.Count - a.Count, SrtUpdateTimeDesc(a, b));

    /// <summary>
    /// The first comparison, or where it finds the two alike, the next. Both are plain figures: a lambda for the next
    /// was a closure at every comparison, a megabyte or two for a sort of a thousand cells in the frame that shows
    /// them.
    /// </summary>
    private static int Then(int first, int next) => first != 0 ? first : next;
}
