/*
 * Fill empties a tab's cells, then pulls holdings one at a time from Holdings, which picks the
 * reader for the tab: Crops and Products split a holding by rank, while Kept gives one cell per
 * holding. Each reader looks up master data and asks the caller's predicate about the whole
 * holding before it yields a cell. Fill appends the cell and has Enter file its position in the
 * index list. Since the index holds positions and not cells, the entries must keep their order
 * until the next Fill; sorting works on the positions.
 */
using Wendra.Game.Data.IndexList;

namespace Wendra.Game.Gui.Items;

/// <summary>What a list asks of a holding before it becomes a cell.</summary>
/// <param name="Count">The count of the whole holding, all ranks together.</param>
public readonly record struct Holding(ItemKind Kind, int Id, int Count, bool Locked, int Ungivable);

/// <summary>
/// Turns the warehouse stock of one tab into cells, in stored order, and enters each cell's position in the shared
/// index list: under all, under its category and, for avatar parts, under the sex filters that show it.
/// </summary>
public static class ItemEntries
{
    /// <summary>The filters under which a part is listed, by the sex it is made for.</summary>
    private static readonly Dictionary<AvatarSex, AvaOptFilter[]> SexFilters = new()
    {
        [AvatarSex.Woman] = [AvaOptFilter.Woman],
        [AvatarSex.Man] = [AvaOptFilter.Man],
        [AvatarSex.None] = [AvaOptFilter.Common, AvaOptFilter.Man, AvaOptFilter.Woman],
    };

    /// <summary>
    /// Refills the entries of a tab with the holdings that <paramref name="keep"/> lets through. Crops are the
    /// player's own unless others are given.
    /// </summary>
    public static void Fill(
        ItemTab tab, List<ItemEntry> entries, ItemIndexList index, Func<Holding, bool> keep,
        IEnumerable<UserHaveCrop>? crops = null)
    {
        // The positions in the index refer to this list, so both are reset together. A position
        // left from an earlier fill could point at a different cell or past the end.
        entries.Clear();
        index.ClearIndexListKind(tab.Kind);
        // The readers are lazy, so the predicate runs while this loop is filling the entries. It
        // must not add to or remove from the stock list being read, as changing a List during its
        // enumeration throws.
        foreach (var (entry, sex) in Holdings(tab.Tab, keep, crops ?? UserData.HaveCrop))
        {
            entries.Add(entry);
            var at = entries.Count - 1;
            // Every cell is filed without a sex filter, and only a part with a sex goes on to the
            // filters below. A part made for Man lands under None and Man; one made for either sex
            // lands under None, Common, Man and Woman.
            Enter(tab, index, at, entry.Category, AvaOptFilter.None);
            if (sex is { } made)
                Array.ForEach(SexFilters[made], filter => Enter(tab, index, at, entry.Category, filter));
        }
    }

    private static void Enter(ItemTab tab, ItemIndexList index, int at, int category, AvaOptFilter filter)
    {
        index.SetIndexData(at, CategoryOf(tab, tab.AllCategory), filter);
        // With at most one sub-tab there is no category to choose between, so the list of all is
        // enough. Products and items rely on this, as their cells leave Category at 0.
        if (tab.SubTabs.Count > 1)
            index.SetIndexData(at, CategoryOf(tab, category), filter);
    }

    /// <summary>
    /// SetIndexData is given no kind, so the enum's type is what sets one kind's category 1 apart
    /// from another's. The casts also let through the -1 that stands for all, which an enum need
    /// not name.
    /// </summary>
    private static Enum CategoryOf(ItemTab tab, int category) => tab.Kind switch
    {
        // Canned crops have no tab of their own: they are listed with the bagged ones.
        ItemKind.Crop => category == (int)CropCategory.Normal_Can
            ? CropCategory.Normal_Bag
            : (CropCategory)category,
        ItemKind.Object => (ObjectCategory)category,
        ItemKind.Avatar => (AvatarCategory)category,
        ItemKind.Interior => (InteriorCategory)category,
        ItemKind.Animal => (AnimalCategory)category,
        ItemKind.Cage => (CageCategory)category,
        ItemKind.ProductB => (ProductCategory)category,
        _ => (ItemCategory)category,
    };

    private static IEnumerable<(ItemEntry Entry, AvatarSex? Sex)> Holdings(
        WarehouseKind tab, Func<Holding, bool> keep, IEnumerable<UserHaveCrop> crops) => tab switch
    {
        WarehouseKind.Crop => Crops(keep, crops),
        WarehouseKind.Product => Products(keep),
        WarehouseKind.Object => Kept(UserData.HaveObject, ItemKind.Object, keep, held =>
        {
            var master = GameData.Masters.GetMasterObjectData(held.ObjectId);
            return (master.Ungivable, Plain(held, held.Count) with
            {
                Sense = master.AddAtr,
                HarvestUp = master.HarvestUp,
                Category = (int)master.Category,
                Rare = (int)master.Rarity,
            }, null);
        }),
        WarehouseKind.Avatar => Kept(UserData.HaveAvatar, ItemKind.Avatar, keep, held =>
        {
            var master = GameData.Masters.GetMasterAvatarData(held.AvatarId);
            // The sex returned last is what makes Fill file the cell under the sex filters; the
            // other readers return null there.
            return (master.Ungivable, Plain(held, held.Count) with
            {
                Sense = master.Atr,
                Category = (int)master.Category,
                Rare = (int)master.Rarity,
            }, master.Sex);
        }),
        WarehouseKind.Interior => Kept(UserData.HaveInterior, ItemKind.Interior, keep, held =>
        {
            var master = GameData.Masters.GetMasterInteriorData(held.InteriorId);
            return (master.Ungivable, Plain(held, held.Count) with
            {
                Category = (int)master.Category,
                Rare = (int)master.Rarity,
            }, null);
        }),
        WarehouseKind.Item => Kept(UserData.Item, ItemKind.Item, keep, held =>
            (GameData.Masters.GetMasterItemData(held.ItemId).Ungivable, Plain(held, held.Count), null)),
        WarehouseKind.Animal => Kept(UserData.HaveAnimal, ItemKind.Animal, keep, held =>
        {
            var master = GameData.Masters.GetMasterAnimalData(held.Id);
            return (master.Ungivable, Plain(held, held.Count) with { Category = (int)master.Category }, null);
        }),
        WarehouseKind.Cage => Kept(UserData.HaveCage, ItemKind.Cage, keep, held =>
        {
            var master = GameData.Masters.GetMasterCageData(held.Id);
            // A pen's bonus to products shares the field that holds an object's bonus to harvests.
            return (master.Ungivable, Plain(held, held.Count) with
            {
                HarvestUp = master.ProductUp,
                Category = (int)master.Category,
            }, null);
        }),
        _ => [],
    };

    /// <summary>One cell for each holding of a kind without ranks.</summary>
    private static IEnumerable<(ItemEntry, AvatarSex?)> Kept<T>(
        List<T> held, ItemKind kind, Func<Holding, bool> keep, Func<T, (int, ItemEntry, AvatarSex?)> read)
        where T : BaseUserHaveItem
    {
        foreach (var holding in held)
        {
            // The master data is read before the predicate is asked, because Ungivable comes from
            // it.
            var (ungivable, entry, sex) = read(holding);
            // A holding of a type that cannot be locked counts as unlocked.
            var locked = holding is LockableHaveItem { IsLocked: true };
            // A count of zero is not dropped here, unlike an empty rank of a crop or product; the
            // predicate alone decides.
            if (keep(new(kind, entry.ItemId, entry.Count, locked, ungivable)))
                yield return (entry with { IsLock = locked }, sex);
        }
    }

    private static IEnumerable<(ItemEntry, AvatarSex?)> Crops(
        Func<Holding, bool> keep, IEnumerable<UserHaveCrop> crops)
    {
        foreach (var held in crops)
        {
            var master = GameData.Masters.GetMasterCropData(held.CropId);
            // The predicate judges the sum of all ranks, seeds included. With 5 seeds and 2 of
            // rank A it sees 7, and the crop then yields two cells, of 5 and 2.
            var count = held.SeedCount + held.RankBCount + held.RankACount + held.RankSCount;
            if (!keep(new(ItemKind.Crop, held.CropId, count, false, master.Ungivable)))
                continue;
            // The index in this array is cast to CropRank, so the order must follow that enum,
            // with seeds at 0.
            int[] ranks = [held.SeedCount, held.RankBCount, held.RankACount, held.RankSCount];
            foreach (var (rank, rankCount) in ranks.Index().Where(pair => pair.Item > 0))
            {
                var entry = Plain(held, rankCount) with { Rank = (CropRank)rank, Category = (int)master.Category };
                yield return (entry, null);
            }
        }
    }

    private static IEnumerable<(ItemEntry, AvatarSex?)> Products(Func<Holding, bool> keep)
    {
        foreach (var held in UserData.HaveProduct)
        {
            var master = GameData.Masters.GetMasterProductData(held.Id);
            if (!keep(new(ItemKind.ProductB, held.Id, held.RankBCount + held.RankACount + held.RankSCount, false,
                master.Ungivable)))
                continue;
            // These start at rank B, so the index is raised by one below, leaving 0 to mean no
            // product rank. Counts of 0, 4 and 1 give cells of ranks 2 and 3.
            int[] ranks = [held.RankBCount, held.RankACount, held.RankSCount];
            foreach (var (rank, count) in ranks.Index().Where(pair => pair.Item > 0))
                yield return (Plain(held, count) with { ProductRank = (ProductRank)(rank + 1) }, null);
        }
    }

    /// <summary>
    /// Cells split from one holding share its id and time, so only the rank can tell them apart in
    /// a sort by newest.
    /// </summary>
    private static ItemEntry Plain(BaseUserHaveItem held, int count) =>
        new() { ItemId = held.MasterId, Count = count, TimeStamp = held.SortUnixTimeCount };
}
