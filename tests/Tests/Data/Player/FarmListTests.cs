/*
 * Checks how the farm lists of UserData.Farm take in an answer, move animals between cells and go
 * back to a snapshot. xUnit builds the class anew for each test case, so the constructor first
 * fills the field masters and then sends one farm through UserData.Answers.SetFarmData, and every
 * case begins with the same land, crop, object, pen and animals. The tests then change those
 * shared lists and read them back. Order matters in two places: animals are lifted with
 * EscapePutAnimal before ReturnEscapeAnimal sets them down, and a snapshot is taken before the
 * changes that it has to undo.
 */
using Wendra.Game.Data.Dates;
using Wendra.Game.Data.Player;
using Wendra.Protocol.Farms;

namespace Wendra.Tests.Data.Player;

public sealed class FarmListTests : PlayerFixture
{
    // A farm of 10 x 10 cells whose ids read "row, column", with a pen at 44 that holds three animals.
    public FarmListTests()
    {
        // An id is row times ten plus column, so 44 lies at X 4, Y 4 and 9 at X 9, Y 0.
        for (int id = 0; id < 100; id++)
            GameData.Masters.OwnFarmFields.Add(new() { Id = id, X = id % 10, Y = id / 10 });
        UserData.Answers.SetFarmData(Farm("""
            {"level": 3, "harvest_up_rate": 50,
              "event_harvest_up_rate": 100, "event_harvest_up_expiry": "2031-05-01 10:00:00",
              "event_cost_down_rate": 200, "event_cost_down_expiry": "2031-05-02 10:00:00",
              "land": [{"field_id": 9, "status": 1}, {"field_id": 2}],
              "crop": [{"field_id": 9, "growth": 50, "growth_max": 100, "worm_flag": "True", "worm_breed": [7]}],
              "object": [{"field_id": 2, "object_id": 1, "reverse": 2}],
              "cage": [{"field_id": 44, "cage_id": 1, "w": 4, "h": 4}],
              "animal": [{"field_id": 55, "cage_field_id": 44, "animal_id": 1, "food": 30, "is_baby": "false",
                          "is_fix_item": "TRUE"},
                         {"field_id": 56, "cage_field_id": 44, "animal_id": 2, "reverse": "1"},
                         {"field_id": 65, "cage_field_id": 44, "animal_id": 3}]}
            """), FarmType.Single);
    }

    [Fact]
    public void A_farm_answer_keeps_the_lists_but_resets_the_values_that_it_leaves_out()
    {
        // Field 2 comes without a status and reads as Flat; neither row has a level, and both read
        // as 1.
        Assert.Equal([(9, FieldState.Arable, 1), (2, FieldState.Flat, 1)],
            UserData.Farm.Field.Select(field => (field.FieldId, field.State, field.Level)));
        // A turn travels as a number, and any but 0 means turned; a yes or no may come as a word.
        Assert.True(UserData.Farm.GetPutObjectFieldId(2) is { IsReversed: true, W: 1, H: 1 });
        // Animals 55 and 65 send no turn at all and count as not turned.
        Assert.Equal([false, true, false], UserData.Farm.PutAnimal.Select(animal => animal.IsReversed));
        Assert.True(UserData.Farm.PutAnimal[0] is { IsBaby: false, IsFixItem: true });
        Assert.True(UserData.Farm.PutCrop is [{ HasWorm: true, WarmBreed: [7f] }]);
        // The crop's growth is 50, and the result flips exactly there: 49 gives false, 50 gives
        // true.
        Assert.Equal((false, true), (UserData.Farm.CheckCropGrowth(9, 1, 49), UserData.Farm.CheckCropGrowth(9, 1, 50)));
        Assert.Equal((100, "2031-05-01 10:00:00", 200, "2031-05-02 10:00:00"), (UserData.Farm.EventHarvestUpRate,
            UserData.Farm.EventHarvestUpExpiry, UserData.Farm.EventCostDownRate, UserData.Farm.EventCostDownExpiry));

        UserData.Answers.SetFarmData(Farm("""{"object": [], "crop": null}"""), FarmType.Friend);

        var farm = UserData.Farm;
        // The empty object list clears its list, while the null crop and the missing land leave
        // the one crop and the two fields of the first answer.
        Assert.Equal((0, 1, 2), (farm.PutObject.Count, farm.PutCrop.Count, farm.Field.Count));
        // OwnHarvestUpRate still holds the 50 of the player's own farm, which the Friend answer
        // does not overwrite.
        Assert.Equal((0, 0, 50), (farm.FarmFieldLevel, farm.HarvestUpRate, farm.OwnHarvestUpRate));
        // The event bonuses of another farm go with its answer; the player's own stay for the friend list.
        Assert.Equal((0, DateText.None, 0, DateText.None),
            (farm.EventHarvestUpRate, farm.EventHarvestUpExpiry, farm.EventCostDownRate, farm.EventCostDownExpiry));
        Assert.Equal((100, "2031-05-01 10:00:00", 200, "2031-05-02 10:00:00"), (farm.OwnEventHarvestUpRate,
            farm.OwnEventHarvestUpExpiry, farm.OwnEventCostDownRate, farm.OwnEventCostDownExpiry));
    }

    /// <summary>
    /// The animals stand one right and one down (55), two right and one down (56), and one right
    /// and two down (65) from the pen. Turning swaps the two distances, so 56 and 65 change places.
    /// From cell 8 the second animal would need column 10, which the farm lacks, so only two come
    /// back.
    /// </summary>
    [Theory]
    [InlineData(20, false, new[] { 31, 32, 41 })]
    [InlineData(44, true, new[] { 55, 65, 56 })]
    [InlineData(8, false, new[] { 19, 29 })]
    public void Animals_follow_their_pen_when_it_moves_or_turns(int newCell, bool turned, int[] cells)
    {
        UserData.Farm.EscapePutAnimal(44, false);
        Assert.False(UserData.Farm.HasAnimalInCage(44));
        UserData.Farm.ReturnEscapeAnimal(newCell, turned);

        // Sorting by animal id ties each cell to its animal; in list order a swap by turning could
        // pass unseen.
        Assert.Equal(
            cells, UserData.Farm.PutAnimal.OrderBy(animal => animal.AnimalId).Select(animal => animal.FieldId));
        Assert.All(UserData.Farm.PutAnimal, animal => Assert.Equal(newCell, animal.CageFieldId));
        // The first cell belongs to animal 1, whose food of 30 has to survive the lift.
        Assert.Equal(30, UserData.Farm.GetPutAnimalFieldId(cells[0])?.Food);
        // This holds in the last case too, where one animal found no cell.
        Assert.False(UserData.Farm.HasLiftedAnimals);
    }

    [Fact]
    public void An_animal_moves_only_to_a_free_cell()
    {
        // Cell 56 is taken by animal 2, and in the next call cell 11 has no animal to move; both
        // give null.
        Assert.Null(UserData.Farm.MovePutAnimal(55, 56, 44));
        Assert.Null(UserData.Farm.MovePutAnimal(11, 66, 44));
        Assert.Equal(1, UserData.Farm.MovePutAnimal(55, 66, 44)?.AnimalId);
        Assert.Equal((false, true), (UserData.Farm.HasAnimalOn(55), UserData.Farm.HasAnimalOn(66)));
    }

    [Fact]
    public void A_snapshot_restores_every_list_exactly_any_number_of_times()
    {
        // A stock of one each lets every subtraction below succeed once, so the second pass works
        // only if Restore gave the stock back.
        UserData.HaveCrop.Add(new() { CropId = 1, SeedCount = 1, SortUnixTimeCount = 5 });
        UserData.HaveObject.Add(new() { ObjectId = 1, Count = 1 });
        UserData.HaveAnimal.Add(new() { Id = 1, Count = 1 });
        UserData.HaveCage.Add(new() { Id = 1, Count = 1 });
        string before = JsonSerializer.Serialize(UserData);
        var snapshot = new FarmSnapshot(UserData);

        // The second pass uses the same snapshot. If Restore handed out its own records instead of
        // copies, the changes of this pass would reach into the snapshot and the comparison would
        // fail.
        for (int batch = 0; batch < 2; batch++)
        {
            Assert.True(UserData.Farm.SetFarmFieldState(2, FieldState.Flat, FieldState.Arable));
            Assert.True(UserData.SetSubCropSeed(1, 1) && UserData.SubObject(1, 1) && UserData.SubItem(0, 1));
            Assert.True(UserData.SubHaveAnimal(1, 1) && UserData.SubHaveCage(1, 1));
            Assert.True(UserData.Farm.SetPutAnimalFoodFieldId(55) && UserData.Farm.RemovePutCage(44));
            // This line and the next change the inside of records, which a copy of the lists alone
            // would not undo.
            UserData.Farm.PutCrop[0].WarmBreed.Clear();
            UserData.Farm.GetPutObjectFieldId(2).FieldId = 3;

            snapshot.Restore();
            Assert.Equal(before, JsonSerializer.Serialize(UserData));
        }
    }

    private static FarmSection Farm(string json) => JsonSerializer.Deserialize(json, WireContext.Wire.FarmSection)!;

    [Fact]
    public void Lifted_animals_do_not_survive_a_rollback()
    {
        var snapshot = new FarmSnapshot(UserData);
        UserData.Farm.EscapePutAnimal(44, false);
        snapshot.Restore();

        // Had the lifted animals outlived Restore, this call would set them down around cell 0, at
        // 11, 12 and 21.
        UserData.Farm.ReturnEscapeAnimal(0, false);
        Assert.Equal([55, 56, 65], UserData.Farm.PutAnimal.Select(animal => animal.FieldId));
    }
}
