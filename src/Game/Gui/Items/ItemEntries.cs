using Wendra.Game.Data.IdxList;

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
    private static readonly Dictionary<AvatarSexEnum, AvaOptFilter[]> SexFilters = new()
    {
        [AvatarSexEnum.Woman] = [AvaOptFilter.Woman],
        [AvatarSexEnum.Man] = [AvaOptFilter.Man],
        [AvatarSexEnum.None] = [AvaOptFilter.Common, AvaOptFilter.Man, AvaOptFilter.Woman],
    };

    /// <summary>
    /// Refills the entries of a tab with the holdings that <paramref name="keep"/> lets through. Crops are the
    /// player's own unless others are given.
    /// </summary>
    public static void Fill(
        ItemTab tab, List<ItemEntry> entries, ItemIdxList index, Func<Holding, bool> keep,
        IEnumerable<UserHaveCrop>? crops = null)
    {
        entries.Clear();
        index.clearIdxListKind(tab.Kind);
        foreach (var (entry, sex) in Holdings(tab.Tab, keep, crops ?? UserData.m_haveCrop))
        {
            entries.Add(entry);
            var at = entries.Count - 1;
            Enter(tab, index, at, entry.category, AvaOptFilter.None);
            if (sex is { } made)
                Array.ForEach(SexFilters[made], filter => Enter(tab, index, at, entry.category, filter));
        }
    }

    private static void Enter(ItemTab tab, ItemIdxList index, int at, int category, AvaOptFilter filter)
    {
        index.setIdxData(at, CategoryOf(tab, tab.AllCategory), filter);
        if (tab.SubTabs.Count > 1)
            index.setIdxData(at, CategoryOf(tab, category), filter);
    }

    private static Enum CategoryOf(ItemTab tab, int category) => tab.Kind switch
    {
        // Canned crops have no tab of their own: they are listed with the bagged ones.
        ItemKind.Crop => category == (int)CropCategoryEnum.Normal_Can
            ? CropCategoryEnum.Normal_Bag
            : (CropCategoryEnum)category,
        ItemKind.Object => (ObjectCategoryEnum)category,
        ItemKind.Avatar => (AvatarCategoryEnum)category,
        ItemKind.Interior => (InteriorCategory)category,
        ItemKind.Animal => (AnimalCategoryEnum)category,
        ItemKind.Cage => (CageCategoryEnum)category,
        ItemKind.ProductB => (ProductCategoryEnum)category,
        _ => (ItemCategoryEnum)category,
    };

    private static IEnumerable<(ItemEntry Entry, AvatarSexEnum? Sex)> Holdings(
        WarehouseKind tab, Func<Holding, bool> keep, IEnumerable<UserHaveCrop> crops) => tab switch
    {
        WarehouseKind.Crop => Crops(keep, crops),
        WarehouseKind.Product => Products(keep),
        WarehouseKind.Object => Kept(UserData.m_haveObject, ItemKind.Object, keep, held =>
        {
            var master = GameData.getMasterObjectData(held.objectId);
            return (master.ungivable, Plain(held, held.num) with
            {
                sense = master.addAtr,
                harvestUp = master.harvestUp,
                category = (int)master.category,
                rare = (int)master.rarity,
            }, null);
        }),
        WarehouseKind.Avatar => Kept(UserData.m_haveAvatar, ItemKind.Avatar, keep, held =>
        {
            var master = GameData.getMasterAvatarData(held.avatarId);
            return (master.ungivable, Plain(held, held.num) with
            {
                sense = master.atr,
                category = (int)master.category,
                rare = (int)master.rarity,
            }, master.sex);
        }),
        WarehouseKind.Interior => Kept(UserData.m_haveInterior, ItemKind.Interior, keep, held =>
        {
            var master = GameData.getMasterInteriorData(held.interiorId);
            return (master.ungivable, Plain(held, held.num) with
            {
                category = (int)master.category,
                rare = (int)master.rarity,
            }, null);
        }),
        WarehouseKind.Item => Kept(UserData.m_item, ItemKind.Item, keep, held =>
            (GameData.getMasterItemData(held.itemId).ungivable, Plain(held, held.num), null)),
        WarehouseKind.Animal => Kept(UserData.m_have_animal, ItemKind.Animal, keep, held =>
        {
            var master = GameData.GetMasterAnimalData(held.Id);
            return (master.ungivable, Plain(held, held.Num) with { category = (int)master.category }, null);
        }),
        WarehouseKind.Cage => Kept(UserData.m_have_cage, ItemKind.Cage, keep, held =>
        {
            var master = GameData.GetMasterCageData(held.Id);
            return (master.ungivable, Plain(held, held.Num) with
            {
                harvestUp = master.productUp,
                category = (int)master.category,
            }, null);
        }),
        _ => [],
    };

    /// <summary>One cell for each holding of a kind without ranks.</summary>
    private static IEnumerable<(ItemEntry, AvatarSexEnum?)> Kept<T>(
        List<T> held, ItemKind kind, Func<Holding, bool> keep, Func<T, (int, ItemEntry, AvatarSexEnum?)> read)
        where T : BaseUserHaveItem
    {
        foreach (var holding in held)
        {
            var (ungivable, entry, sex) = read(holding);
            var locked = holding is LockableHaveItem { lock_flg: > 0 };
            if (keep(new(kind, entry.itemId, entry.num, locked, ungivable)))
                yield return (entry with { isLock = locked }, sex);
        }
    }

    private static IEnumerable<(ItemEntry, AvatarSexEnum?)> Crops(
        Func<Holding, bool> keep, IEnumerable<UserHaveCrop> crops)
    {
        foreach (var held in crops)
        {
            var master = GameData.getMasterCropData(held.cropId);
            var count = held.seedNum + held.rankBNum + held.rankANum + held.rankSNum;
            if (!keep(new(ItemKind.Crop, held.cropId, count, false, master.ungivable)))
                continue;
            int[] ranks = [held.seedNum, held.rankBNum, held.rankANum, held.rankSNum];
            foreach (var (rank, num) in ranks.Index().Where(pair => pair.Item > 0))
            {
                var entry = Plain(held, num) with { rank = (CropRankEnum)rank, category = (int)master.category };
                yield return (entry, null);
            }
        }
    }

    private static IEnumerable<(ItemEntry, AvatarSexEnum?)> Products(Func<Holding, bool> keep)
    {
        foreach (var held in UserData.m_have_product)
        {
            var master = GameData.GetMasterProductData(held.Id);
            if (!keep(new(ItemKind.ProductB, held.Id, held.NumB + held.NumA + held.NumS, false, master.ungivable)))
                continue;
            int[] ranks = [held.NumB, held.NumA, held.NumS];
            foreach (var (rank, num) in ranks.Index().Where(pair => pair.Item > 0))
                yield return (Plain(held, num) with { product_rank = (ProductRankEnum)(rank + 1) }, null);
        }
    }

    private static ItemEntry Plain(BaseUserHaveItem held, int num) =>
        new() { itemId = held.MasterId, num = num, timeStamp = held.sortUnixTimeCnt };
}
