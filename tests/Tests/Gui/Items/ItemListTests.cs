/*
 * Checks the rules behind the item lists: the filter by sex, the kind code of a holding, the sort
 * orders, the keyword search and the stored settings. Most of them are plain functions, tested
 * without a game. The settings test needs one, because it reads the player's sex and writes a
 * file. Sorting works on positions in the entry list and not on the entries, so the expected
 * orders are lists of indexes.
 */
using Wendra.Game.Data.IndexList;
using Wendra.Game.Gui.Items;

namespace Wendra.Tests.Gui.Items;

public sealed class ItemListTests
{
    /// <summary>
    /// None shows both sexes and Common hides both, while Man and Woman show that one. So tapping
    /// Woman under None leaves Man, and tapping Man after that leaves Common. Max is no filter of
    /// this kind and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(AvaOptFilter.None, Gender.Woman, AvaOptFilter.Man)]
    [InlineData(AvaOptFilter.None, Gender.Man, AvaOptFilter.Woman)]
    [InlineData(AvaOptFilter.Man, Gender.Woman, AvaOptFilter.None)]
    [InlineData(AvaOptFilter.Man, Gender.Man, AvaOptFilter.Common)]
    [InlineData(AvaOptFilter.Woman, Gender.Woman, AvaOptFilter.Common)]
    [InlineData(AvaOptFilter.Woman, Gender.Man, AvaOptFilter.None)]
    [InlineData(AvaOptFilter.Common, Gender.Woman, AvaOptFilter.Woman)]
    [InlineData(AvaOptFilter.Common, Gender.Man, AvaOptFilter.Man)]
    [InlineData(AvaOptFilter.Max, Gender.Man, AvaOptFilter.Max)]
    public void A_sex_button_hides_or_shows_that_sex_alone(AvaOptFilter filter, Gender tapped, AvaOptFilter next)
    {
        Assert.Equal(next, SexFilter.Toggle(filter, tapped));
        // The button's look follows the state after the tap: 2 while its sex is hidden, otherwise
        // 0.
        Assert.Equal(SexFilter.Hides(next, tapped) ? 2 : 0, SexFilter.Look(next, tapped));
    }

    /// <summary>
    /// The tab decides which rank is read: the crop tab takes the crop rank, with seeds as the
    /// plain Crop kind, and the product tab the product rank. The other tabs here have one code and
    /// no rank.
    /// </summary>
    [Theory]
    [InlineData(WarehouseKind.Crop, CropRank.Seed, (ProductRank)0, ItemKind.Crop)]
    [InlineData(WarehouseKind.Crop, CropRank.A, (ProductRank)0, ItemKind.CropA)]
    [InlineData(WarehouseKind.Product, CropRank.Seed, ProductRank.S, ItemKind.ProductS)]
    [InlineData(WarehouseKind.Interior, CropRank.Seed, (ProductRank)0, ItemKind.Interior)]
    [InlineData(WarehouseKind.Animal, CropRank.Seed, (ProductRank)0, ItemKind.Animal)]
    [InlineData(WarehouseKind.Cage, CropRank.Seed, (ProductRank)0, ItemKind.Cage)]
    public void A_holding_goes_on_the_wire_as_the_kind_of_its_rank(
        WarehouseKind tab, CropRank rank, ProductRank productRank, ItemKind code) =>
        Assert.Equal(code, ItemCell.Code(tab, rank, productRank));

    [Fact]
    public void Objects_cycle_by_effect_and_avatar_parts_by_rarity()
    {
        Assert.Equal([Sort.HarvestUpDesc, Sort.ItemNum, Sort.UpdateTimeDesc],
            Cycle(ItemKind.Object, withLock: false));
        Assert.Equal(
            [Sort.RareDesc, Sort.RareAsc, Sort.ItemNum, Sort.UpdateTimeDesc],
                Cycle(ItemKind.Avatar, withLock: false));
        Assert.Equal(
            [Sort.RareDesc, Sort.RareAsc, Sort.LockItem, Sort.ItemNum, Sort.UpdateTimeDesc],
            Cycle(ItemKind.Avatar, withLock: true));
        // A key outside the kind's cycle is given back unchanged.
        Assert.Equal(Sort.ProductUpDesc, ItemOrders.Next(Sort.ProductUpDesc, ItemKind.Object, withLock: false));

        static List<Sort> Cycle(ItemKind kind, bool withLock)
        {
            // Starts with the key after UpdateTimeDesc and collects until that key comes round
            // again, so the cycle has to lead back to it.
            List<Sort> keys = [ItemOrders.Next(Sort.UpdateTimeDesc, kind, withLock)];
            while (keys[^1] != Sort.UpdateTimeDesc)
                keys.Add(ItemOrders.Next(keys[^1], kind, withLock));
            return keys;
        }
    }

    [Fact]
    public void Newer_comes_first_then_the_larger_id_then_the_higher_rank()
    {
        ItemEntry[] entries =
        [
            new() { ItemId = 3, Rank = CropRank.Seed, TimeStamp = 5, Rare = 1, Count = 4 },
            new() { ItemId = 3, Rank = CropRank.S, TimeStamp = 5, Count = 1 },
            new() { ItemId = 9, TimeStamp = 5, Rare = 1 },
            new() { ItemId = 1, TimeStamp = 7 },
        ];
        // Entry 3 has the latest time. The others share time 5, so id 9 comes next, and of the two
        // with id 3 rank S precedes the seed.
        Assert.Equal([3, 2, 1, 0], Order(ItemOrders.SrtCropUpdateTimeDesc));
        // Entries 2 and 0 share rarity 1 and the larger id leads; 3 and 1 have rarity 0 and the
        // newer leads.
        Assert.Equal([2, 0, 3, 1], Order(ItemOrders.SrtRareDesc));
        Assert.Equal([0, 1, 3, 2], Order(ItemOrders.SrtItemCount));

        int[] Order(Func<ItemEntry, ItemEntry, int> compare) => [
            .. Enumerable.Range(0, entries.Length)
                .Order(Comparer<int>.Create((a, b) => compare(entries[a], entries[b]))),
        ];
    }

    /// <summary>A list sorts in the frame that shows it, with thousands of comparisons for a thousand cells.</summary>
    [Fact]
    public void A_sort_of_a_thousand_cells_leaves_no_garbage_for_each_comparison()
    {
        // The seed is fixed and the ranges are small, so many entries tie and the comparisons go
        // on to the later keys.
        var random = new Random(3);
        var entries = Enumerable.Range(0, 1000)
            .Select(_ => new ItemEntry { ItemId = random.Next(50), Rare = random.Next(5), TimeStamp = random.Next(20) })
            .ToList();
        var index = new ItemIndexList();
        ItemOrders.Register(index, () => entries, withLock: true);
        for (var i = 0; i < entries.Count; i++)
            index.SetIndexData(i, AvatarCategory.Face);
        // A first sort before the measurement, so that what is allocated once does not count.
        _ = index.SetActiveList(AvatarCategory.Face, Sort.UpdateTimeDesc);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var sorted = index.SetActiveList(AvatarCategory.Face, Sort.RareDesc);
        // A thousand entries take roughly 10,000 comparisons. Even one object of 24 bytes for each
        // would come to about 240,000 bytes, far above the 65,536 allowed.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10);
        Assert.Equal(entries.Max(entry => entry.Rare), entries[sorted[0]].Rare);
    }

    /// <summary>
    /// The keyword is not trimmed: "ドレス " with its space finds nothing, while an empty one matches.
    /// </summary>
    [Theory]
    [InlineData("ゆかたドレス", "ユカタ", true)]
    [InlineData("ﾘﾎﾞﾝのカチューシャ", "リボン", true)]
    [InlineData("Tシャツ", "ｔしゃつ", true)]
    [InlineData("ゆかたドレス", "ドレス ", false)]
    [InlineData("ゆかたドレス", "", true)]
    public void The_search_ignores_case_kana_and_width(string name, string keyword, bool found) =>
        Assert.Equal(found, ItemKeyword.Matches(name, keyword));

    [Fact]
    public void A_new_kind_starts_from_the_players_sex_and_an_older_file_is_emptied()
    {
        using var game = TestGame.Bare();
        Player.Sex = Gender.Woman;
        // Stored under scheme 1 and opened below as scheme 2, so its order by number must not
        // survive.
        StoredFiles.Write(new ListConfigContainer
        {
            DataSchemeVar = 1,
            Configs = [new() { Kind = (int)ItemKind.Object, Sort = Sort.ItemNum }],
        }, "PresentListConf");

        var settings = new ItemListSettings("PresentListConf", schemeVersion: 2);
        var avatar = settings.For(ItemTabs.Of(WarehouseKind.Avatar)!);
        Assert.Equal(((int)AvaOptFilter.Woman, Sort.UpdateTimeDesc), (avatar.OptFilter, avatar.Sort));
        Assert.Equal(Sort.UpdateTimeDesc, settings.For(ItemTabs.Of(WarehouseKind.Object)!).Sort);
        ConfigFileSetting.Settle();
        var stored = StoredFiles.Read<ListConfigContainer>("PresentListConf");
        Assert.Equal(2, stored.DataSchemeVar);
        // Both kinds were entered by being asked for above, in that order.
        Assert.Equal([(int)ItemKind.Avatar, (int)ItemKind.Object], stored.Configs.Select(config => config.Kind));

        avatar.Sort = Sort.RareAsc;
        settings.Save();
        // Opened with the same scheme version, the file keeps the player's choice.
        var again = new ItemListSettings("PresentListConf", schemeVersion: 2);
        Assert.Equal(Sort.RareAsc, again.For(ItemTabs.Of(WarehouseKind.Avatar)!).Sort);
    }
}
