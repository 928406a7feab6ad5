/*
 * Checks the master tables from parsing to use: rows are parsed from JSON into the shared GameData
 * lists, then read back through lookups, usage windows and the server's rules. The last test
 * covers the picture store, which is pruned by what the player's farm holds.
 */
using Wendra.Game.Data.Masters;
using Wendra.Game.Data.Player.Placements;
using static System.Text.Json.Nodes.JsonNode;

namespace Wendra.Tests.Data;

public sealed class MasterTableTests : PlayerFixture
{
    [Fact]
    public void Lookups_find_every_row_and_answer_a_miss_with_a_blank_one()
    {
        // An id may come as a number or as a string. The second parse adds to the rows of the
        // first, so 1, 4 and 9 are all found below.
        MasterTables.Crops.Parse(Parse("""[{"id":1},{"id":"4","name":"カブ"}]"""), GameData.Masters.Crops);
        MasterTables.Crops.Parse(Parse("""[{"id":9,"unsalable":0}]"""), GameData.Masters.Crops);

        int[] asked = [0, 1, 2, 4, 9, 10];
        Assert.Equal([-1, 1, -1, 4, 9, -1], asked.Select(id => GameData.Masters.GetMasterCropData(id).Id));
        // A parsed row without the field takes 1, while the blank row that answers a miss has 0.
        Assert.Equal([1, 0, 0], new[] { 1, 9, 2 }.Select(id => GameData.Masters.GetMasterCropData(id).Unsalable));
        // Each miss gets a blank row of its own, so a change to one cannot show up in the next.
        Assert.NotSame(GameData.Masters.GetMasterCropData(2), GameData.Masters.GetMasterCropData(2));
    }

    [Fact]
    public void A_bad_row_keeps_the_rows_before_it()
    {
        var rows = Parse("""[{"id":1},7,{"id":3}]""");
        // The 7 is no object and ends the parse there: row 1 is already in the list, and row 3 is
        // never reached.
        Assert.Throws<FormatException>(() => MasterTables.Cages.Parse(rows, GameData.Masters.Cages));
        Assert.Equal(1, Assert.Single(GameData.Masters.Cages).Id);
    }

    [Fact]
    public void A_stale_avatar_index_never_gives_the_wrong_row()
    {
        MasterTables.Avatars.Parse(Parse("""[{"id":10},{"id":20},{"id":30}]"""), GameData.Masters.Avatars);
        // This lookup is made for its effect alone: a position remembered for id 30 is out of date
        // once the insert moves the row from index 2 to 3.
        GameData.Masters.GetMasterAvatarData(30);
        GameData.Masters.Avatars.Insert(0, new MasterAvatar { Id = 5 });
        Assert.Equal(30, GameData.Masters.GetMasterAvatarData(30).Id);

        // Only id 5 is left, so a remembered position would now lie past the end of the list.
        GameData.Masters.Avatars.RemoveRange(1, 3);
        Assert.Equal(-1, GameData.Masters.GetMasterAvatarData(30).Id);
    }

    [Fact]
    public void An_avatar_part_keeps_what_wearing_or_giving_it_adds_and_a_bare_row_takes_the_tables_defaults()
    {
        MasterTables.Avatars.Parse(Parse("""
            [{"id":10,"add_ap":5,"add_str":"3","add_int":2,"add_atr":7,"friendship":40},{"name":"靴"}]
            """), GameData.Masters.Avatars);

        var (worn, bare) = (GameData.Masters.Avatars[0], GameData.Masters.Avatars[1]);
        Assert.Equal((5, 3, 2, 7, 40L), (worn.ApMax, worn.Str, worn.Inte, worn.Atr, worn.Friendly));
        // The second row gives only a name, so every value here is a default; its id of -1 is the
        // same as a blank row's.
        Assert.Equal((-1, 1, 1, AvatarCategory.Top, 0, 0L), (bare.Id, bare.Unsalable, bare.Ungivable, bare.Category,
            bare.Atr, bare.Friendly));
    }

    [Fact]
    public void An_items_window_includes_both_ends()
    {
        MasterTables.Items.Parse(Parse("""
            [{"id":1},{"id":2,"st_dttm":"2024-05-06 12:00:00","ed_dttm":"2024-05-06 12:00:00"},
             {"id":3,"st_dttm":"2024-05-06 12:00:01"},{"id":4,"ed_dttm":"2024-05-06 11:59:59"}]
            """), GameData.Masters.Items);
        // Row 2 opens and closes in the same second, so it is usable only if both ends count and
        // the clock stands at exactly that second. Rows 3 and 4 miss it by one second each, row 1
        // has no dates, and 5 is not in the table.
        Assert.Equal([1, 2], Enumerable.Range(1, 5).Where(GameData.Masters.IsItemUsableNow));
    }

    [Fact]
    public void The_servers_rules_take_effect_only_when_applied()
    {
        // The same three rows go to every table, and farm_id decides which of them a table keeps.
        var fields = Parse("""[{"farm_id":0,"id":7,"level":4},{"farm_id":"1","id":8,"level":2},{"farm_id":3}]""");
        MasterTables.OwnFields.Parse(fields, GameData.Masters.OwnFarmFields);
        MasterTables.CoupleFields.Parse(fields, GameData.Masters.CoupleFarmFields);
        MasterTables.ResortFields.Parse(fields, GameData.Masters.ResortFarmFields);
        GameData.Versions.SetConstData(JsonSerializer.Deserialize(
            """{"PRESENT_INTERVAL":"90","PRESENT_REGISTER_LIMIT_TIME":0}""", WireContext.Wire.ConstantsTable)!);
        // The constants have been received but not applied, so the rules still hold their earlier
        // values.
        Assert.Equal((60, 999999), (ServerRules.PresentIntervalMinutes, ServerRules.WarehouseItemCountMax));

        GameData.Versions.ApplyConstants();

        // The 90 comes out as 1 whole minute, the remainder dropped. The warehouse limit is not in
        // the answer, yet applying changes it too, to the default for an absent constant.
        Assert.Equal((1, 99999), (ServerRules.PresentIntervalMinutes, ServerRules.WarehouseItemCountMax));
        Assert.Equal((0, 4), (ServerRules.PresentSendLimitRegisterTimeCage, ServerRules.FarmTakeBirdAp));
        // Each limit is one above the highest level in its table: 4 gives 5 and 2 gives 3, while
        // the resort's row, which has no level, gives 1.
        Assert.Equal(
            [5, 3, 1],
            [ServerRules.FarmOwnFieldLevelMax, ServerRules.FarmCoupleFieldLevelMax,
                ServerRules.FarmResortFieldLevelMax]);
        // A friend's farm finds field 7 among the own farm's rows; the couple's table kept only
        // field 8.
        Assert.Equal(7, GameData.Masters.GetMasterField(FarmType.Friend, 7).Id);
        Assert.Equal(-1, GameData.Masters.GetMasterField(FarmType.Couple, 7).Id);
    }

    [Fact]
    public void A_rebuild_keeps_only_the_pictures_of_what_stands_on_the_farm()
    {
        UserData.Farm.PutCrop.Add(new UserPutCrop { CropId = 3, Growth = 60, MaxGrowth = 100 });
        UserData.Farm.PutCage.Add(new UserPutCage { CageId = 1002 });
        // Growth of 60 out of 100 calls for the crop's picture 2, so picture 1 of the same crop
        // goes. Cage 1002 uses the picture numbered 1000, and the object's picture stays though
        // nothing placed here names it.
        string[] used = ["crop_0000003_2", "cage_0001000_4", "object_175000"];
        foreach (var name in used.Concat(["crop_0000003_1", "cage_0002000_4", "animal_0001_01"]))
            GameData.Recycle.AddPicture(name, SolidTexture.Transparent);

        GameData.Recycle.DropUnusedPictures(isAll: false);
        Assert.Equal(used, GameData.Recycle.Pictures.Select(entry => entry.ItemName));

        GameData.Recycle.DropUnusedPictures(isAll: true);
        Assert.Empty(GameData.Recycle.Pictures);
    }
}
