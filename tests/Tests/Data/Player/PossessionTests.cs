/*
 * Checks what the player owns: the item and wardrobe lists, the furniture placed in a room, and
 * the sorted index lists that show items. The constructor fills the masters, which decide the ids
 * that are accepted. Most tests send JSON through UserData.Answers or call the add and subtract
 * methods, then read the lists of UserData; the index list test works on an object of its own.
 */
using Wendra.Game.Data.IndexList;
using Wendra.Game.Data.Player;
using Wendra.Protocol.Interior;

namespace Wendra.Tests.Data.Player;

public sealed class PossessionTests : PlayerFixture
{
    /// <summary>
    /// A JSON member spliced into rows. An object row without it makes the read throw, while an
    /// avatar part without it is accepted.
    /// </summary>
    private const string Dated = "\"update_dttm\": \"2024-01-02 00:00:00\"";

    public PossessionTests()
    {
        GameData.Masters.Crops.Add(new() { Id = 1 });
        GameData.Masters.Objects.AddRange([new() { Id = 1 }, new() { Id = 2 }, new() { Id = 3 }]);
        GameData.Masters.Avatars.AddRange([new() { Id = 1 }, new() { Id = 2 }, new() { Id = 3 }]);
        GameData.Masters.Interiors.AddRange(
        [
            new() { Id = 1, Category = InteriorCategory.Floor, SizeX = 3 },
            new() { Id = 2, Category = InteriorCategory.Wall, SizeX = 1 },
        ]);
    }

    [Fact]
    public void An_item_answer_replaces_only_its_lists_and_drops_unknown_ids()
    {
        // Crop 9 has no master and no date, yet nothing throws: an unknown id is dropped before
        // its date matters.
        SetItems($$"""
            {"crop": [{"crop_id": 9},
                      {"crop_id": "1", "seed_num": "3", "rank_a_num": 2, {{Dated}} }],
             "object": [{"object_id": 2, "num": 1, {{Dated}} }]}
            """);
        // The empty object list clears the objects; the null crop list leaves the crops alone.
        SetItems("""{"object": [], "crop": null, "user": {"support_item_cap": "30"}}""");

        // Seeds stand at index 0 and rank A at index 2. The one crop takes two slots, having two
        // counts above zero.
        Assert.Equal([3, 0, 2, 0], UserData.GetCropCount(Assert.Single(UserData.HaveCrop).CropId));
        Assert.Equal(2, UserData.CropSlots);
        Assert.Empty(UserData.HaveObject);
        Assert.Equal(30, UserData.User.ItemCap);
        // A lookup that finds nothing returns a blank record, not null: id 0 for a crop, -1 for an
        // object.
        Assert.Equal((0, -1), (UserData.GetHaveCrop(9).CropId, UserData.GetHaveObject(2).ObjectId));

        // Seeds leave only through SetSubCropSeed, so this is refused although three are held; the
        // next call asks for more than the two there are. The final counts show that neither
        // refusal took anything.
        Assert.False(UserData.SubCrop(1, CropRank.Seed, 1));
        Assert.False(UserData.SubCrop(1, CropRank.A, 3));
        Assert.True(UserData.SubCrop(1, CropRank.A, 2));
        Assert.True(UserData.SetSubCropSeed(1, 1));
        Assert.Equal([2, 0, 0, 0], UserData.GetCropCount(1));
    }

    [Fact]
    public void A_row_without_its_date_ends_the_list_there()
    {
        Assert.Throws<FormatException>(() => SetItems($$"""
            {"object": [{"object_id": 1, {{Dated}} }, {"object_id": 2}, {"object_id": 3, {{Dated}} }]}
            """));
        // Row 1 was stored before row 2 threw, and row 3 was not reached.
        Assert.Equal(1, Assert.Single(UserData.HaveObject).ObjectId);
    }

    [Fact]
    public void Avatar_parts_sort_by_the_later_of_use_and_change()
    {
        SetWardrobe($$"""
            {"item": [{"avatar_item_id": 1},
                      {"avatar_item_id": 2, "use_dttm": "2024-01-01 00:00:00", {{Dated}} },
                      {"avatar_item_id": 3, "use_dttm": "2024-01-03 00:00:00", {{Dated}} }]}
            """);
        // The latest time comes first. Part 2 counts by its change, part 3 by its use, and part 1,
        // with neither date, has an empty time and goes last.
        UserData.HaveAvatar.Sort(AppUserData.CompareUpdatedAt);
        Assert.Equal(
            [(3, "2024-01-03 00:00:00"), (2, "2024-01-02 00:00:00"), (1, "")],
            UserData.HaveAvatar.Select(part => (part.AvatarId, part.SortTime)));
    }

    [Fact]
    public void A_kind_that_has_run_out_keeps_its_record_but_offers_no_room()
    {
        // Object 9 has no master, so it cannot be added.
        Assert.False(UserData.AddObject(9, 1));
        Assert.True(UserData.AddObject(1, 1) && UserData.AddObject(2, 1) && UserData.AddObject(2, 1));
        Assert.False(UserData.SubObject(1, 2));
        Assert.True(UserData.SubObject(1, 1));

        Assert.Equal([0, 2], UserData.HaveObject.Select(owned => owned.Count));
        Assert.Equal(1, UserData.ObjectSlots);
        // With a cap of 2 only object 2, still in stock, may grow. Object 1 is refused like the
        // never owned object 3, although ObjectSlots is just 1.
        Assert.Equal([false, true, false], Enumerable.Range(1, 3).Select(id => UserData.CanStoreObject(id, cap: 2)));
        Assert.True(UserData.CanStoreObject(3, cap: 3));
    }

    [Fact]
    public void A_room_keeps_its_placements_in_order_under_their_keys()
    {
        UserData.Answers.SetPutInterior(Room("""
            {"version": "4", "items": {"z": {"px": 4, "item_id": 1}, "b": {"px": 4, "item_id": 2},
                                       "a": {"px": "4", "item_id": "1"}}}
            """));
        Assert.Equal(["z", "b", "a"], UserData.PutInterior.Select(item => item.Key));
        // Pieces z and a are both floors at cell 4. The lookup returns the later one, while the
        // removal below takes the earlier one, z.
        Assert.Equal("a", UserData.GetPutInteriorCategoryFieldId(4, InteriorCategory.Floor).Key);

        UserData.SetPutRemoveInterior(4, InteriorCategory.Floor);
        Assert.Equal(["b", "a"], UserData.PutInterior.Select(item => item.Key));
        // Floor a is 3 wide and starts at 4, so it covers 4 to 6.
        Assert.Equal([4, 5, 6], UserData.GetPutInstallSizeFieldId(InteriorCategory.Floor));
        // These are the cells below 6 where no piece starts. Cell 5 stays in although the floor
        // covers it, because the width is not counted here.
        Assert.Equal([0, 1, 2, 3, 5], UserData.GetPutInteriorFieldIds(6, UserData.PutInterior));

        UserData.Answers.SetPutInterior(Room("""{"version": 5, "items": {}}"""));
        Assert.Equal((5, 0), (UserData.InteriorVersion, UserData.PutInterior.Count));
    }

    private static FurnishedRoom Room(string json) => Json(json).Deserialize(WireContext.Wire.FurnishedRoom)!;

    [Fact]
    public void An_index_list_is_sorted_once_for_each_sort_key()
    {
        var lists = new ItemIndexList();
        lists.EntrySortFunc(ItemKind.Crop, Sort.RareAsc, (a, b) => a - b);
        lists.EntrySortFunc(ItemKind.Crop, Sort.RareDesc, (a, b) => b - a);
        lists.SetIndexData(3, CropCategory.None);
        lists.SetIndexData(1, CropCategory.None);
        var shown = lists.SetActiveList(CropCategory.None, Sort.RareAsc);

        lists.SetIndexData(2, CropCategory.None);
        // The list was already sorted by RareAsc, so the new 2 stays at the end where it was
        // added.
        Assert.Equal([1, 3, 2], lists.SetActiveList(CropCategory.None, Sort.RareAsc));
        lists.ChangeSort(Sort.RareDesc);
        // The earlier result shows the new order because ChangeSort sorts that same list in place.
        Assert.Equal([3, 2, 1], shown);

        lists.ClearIndexListAll(false);
        Assert.Equal(0, lists.GetListCountFromKind(ItemKind.Crop));
        // After the clearing no list is active, and changing the category throws.
        Assert.Throws<InvalidOperationException>(() => lists.ChangeCategory(ItemKind.Crop, 0));
    }

    private void SetItems(string answer) =>
        UserData.Answers.SetItems(JsonSerializer.Deserialize(answer, WireContext.Wire.ItemsAnswer)!);

    private void SetWardrobe(string answer) =>
        UserData.Answers.SetWardrobe(JsonSerializer.Deserialize(answer, WireContext.Wire.WardrobeAnswer)!);
}
