using Wendra.Game.Data.Enums;
using Wendra.Game.Data.IdxList;
using Wendra.Game.Data.Player;

namespace Wendra.Tests.Data.Player;

public sealed class PossessionTests : PlayerFixture
{
    private const string Dated = "\"update_dttm\": \"2024-01-02 00:00:00\"";

    public PossessionTests()
    {
        GameData.m_appCrop.Add(new() { id = 1 });
        GameData.m_appObject.AddRange([new() { id = 1 }, new() { id = 2 }, new() { id = 3 }]);
        GameData.m_appAvatar.AddRange([new() { id = 1 }, new() { id = 2 }, new() { id = 3 }]);
        GameData.m_appInterior.AddRange(
        [
            new() { id = 1, category = InteriorCategory.Floor, sizeX = 3 },
            new() { id = 2, category = InteriorCategory.Wall, sizeX = 1 },
        ]);
    }

    [Fact]
    public void An_item_answer_replaces_only_its_lists_and_drops_unknown_ids()
    {
        UserData.setApi_get_item($$"""
            {"crop": [{"crop_id": 9},
                      {"crop_id": "1", "seed_num": "3", "rank_b_num": null, "rank_a_num": 2, {{Dated}} }],
             "object": [{"object_id": 2, "num": 1, {{Dated}} }]}
            """);
        UserData.setApi_get_item("""{"object": [], "crop": null, "user": {"support_item_cap": "30"}}""");

        Assert.Equal([3, 0, 2, 0], UserData.getCropNum(Assert.Single(UserData.m_haveCrop).cropId));
        Assert.Equal(2, UserData.getHaveCropNum());
        Assert.Empty(UserData.m_haveObject);
        Assert.Equal(30, UserData.m_user.itemCap);
        Assert.Equal((0, -1), (UserData.getHaveCrop(9).cropId, UserData.getHaveObject(2).objectId));

        Assert.False(UserData.SubCrop(1, CropRankEnum.Seed, 1));
        Assert.False(UserData.SubCrop(1, CropRankEnum.A, 3));
        Assert.True(UserData.SubCrop(1, CropRankEnum.A, 2));
        Assert.True(UserData.setSubCropSeed(1, 1));
        Assert.Equal([2, 0, 0, 0], UserData.getCropNum(1));
    }

    [Fact]
    public void A_row_without_its_date_ends_the_list_there()
    {
        Assert.Throws<FormatException>(() => UserData.setApi_get_item($$"""
            {"object": [{"object_id": 1, {{Dated}} }, {"object_id": 2}, {"object_id": 3, {{Dated}} }]}
            """));
        Assert.Equal(1, Assert.Single(UserData.m_haveObject).objectId);
    }

    [Fact]
    public void Avatar_parts_sort_by_the_later_of_use_and_change()
    {
        UserData.setApi_avatar_get_status($$"""
            {"item": [{"avatar_item_id": 1},
                      {"avatar_item_id": 2, "use_dttm": "2024-01-01 00:00:00", {{Dated}} },
                      {"avatar_item_id": 3, "use_dttm": "2024-01-03 00:00:00", {{Dated}} }]}
            """);
        UserData.m_haveAvatar.Sort(AppUserData.CompareUpdateDttm);
        Assert.Equal(
            [(3, "2024-01-03 00:00:00"), (2, "2024-01-02 00:00:00"), (1, "")],
            UserData.m_haveAvatar.Select(part => (part.avatarId, part.sortDttm)));
    }

    [Fact]
    public void A_kind_that_has_run_out_keeps_its_record_but_offers_no_room()
    {
        Assert.False(UserData.AddObject(9, 1));
        Assert.True(UserData.AddObject(1, 1) && UserData.AddObject(2, 1) && UserData.AddObject(2, 1));
        Assert.False(UserData.SubObject(1, 2));
        Assert.True(UserData.SubObject(1, 1));

        Assert.Equal([0, 2], UserData.m_haveObject.Select(owned => owned.num));
        Assert.Equal(1, UserData.getHaveObjectNum());
        Assert.Equal([false, true, false], Enumerable.Range(1, 3).Select(id => UserData.checkRemoveObject(id, cap: 2)));
        Assert.True(UserData.checkRemoveObject(3, cap: 3));
    }

    [Fact]
    public void A_room_keeps_its_placements_in_order_under_their_keys()
    {
        UserData.setPutInterior(Json("""
            {"version": "4", "items": {"z": {"px": 4, "item_id": 1}, "b": {"px": 4, "item_id": 2},
                                       "a": {"px": "4", "item_id": "1"}, "bad": 5, "lost": {}}}
            """));
        Assert.Equal(["z", "b", "a"], UserData.m_putInterior.Select(item => item.key));
        Assert.Equal("a", UserData.getPutInteriorCategoryFieldId(4, InteriorCategory.Floor).key);

        UserData.setPutRemoveInterior(4, InteriorCategory.Floor);
        Assert.Equal(["b", "a"], UserData.m_putInterior.Select(item => item.key));
        Assert.Equal([4, 5, 6], UserData.getPutInstallSizeFieldId(InteriorCategory.Floor));
        Assert.Equal([0, 1, 2, 3, 5], UserData.getPutInteriorFieldIds(6, UserData.m_putInterior));

        UserData.setPutInterior(Json("""{"version": 5, "items": []}"""));
        Assert.Equal((5, 0), (UserData.m_interiorVersion, UserData.m_putInterior.Count));
    }

    [Fact]
    public void An_index_list_is_sorted_once_for_each_sort_key()
    {
        var lists = new ItemIdxList();
        lists.entrySortFunc(ItemKind.Crop, Sort.RareAsc, (a, b) => a - b);
        lists.entrySortFunc(ItemKind.Crop, Sort.RareDesc, (a, b) => b - a);
        lists.setIdxData(3, CropCategoryEnum.None);
        lists.setIdxData(1, CropCategoryEnum.None);
        var shown = lists.setActiveList(CropCategoryEnum.None, Sort.RareAsc);

        lists.setIdxData(2, CropCategoryEnum.None);
        Assert.Equal([1, 3, 2], lists.setActiveList(CropCategoryEnum.None, Sort.RareAsc));
        lists.changeSort(Sort.RareDesc);
        Assert.Equal([3, 2, 1], shown);

        lists.clearIdxListAll(false);
        Assert.Equal(0, lists.getListCountFromKind(ItemKind.Crop));
        Assert.Throws<InvalidOperationException>(() => lists.changeCategory(ItemKind.Crop, 0));
    }
}
