using System.Text.Json;
using Wendra.Game.Data.Enums;
using Wendra.Game.Data.Player;

namespace Wendra.Tests.Data.Player;

public sealed class FarmListTests : PlayerFixture
{
    // A farm of 10 x 10 cells whose ids read "row, column", with a pen at 44 that holds three animals.
    public FarmListTests()
    {
        for (int id = 0; id < 100; id++)
            GameData.m_appMyFarm.Add(new() { id = id, x = id % 10, y = id / 10 });
        UserData.setFarmData(Json("""
            {"farm": {"level": "3", "harvest_up_rate": 50,
              "land": {"9": {"field_id": 9, "status": "1"}, "2": {"field_id": "2", "level": null}},
              "crop": [{"field_id": 9, "growth": "50", "growth_max": 100, "worm_flag": "TRUE", "worm_breed": ["7.5"]}],
              "object": [{"field_id": 2, "object_id": 1, "reverse": 2}],
              "cage": [{"field_id": 44, "w": 4, "h": 4}],
              "animal": [{"field_id": 55, "cage_field_id": 44, "animal_id": 1, "food": 30},
                         {"field_id": 56, "cage_field_id": 44, "animal_id": 2},
                         {"field_id": 65, "cage_field_id": 44, "animal_id": 3}]}}
            """), FarmType.Single);
    }

    [Fact]
    public void A_farm_answer_keeps_the_lists_but_resets_the_values_that_it_leaves_out()
    {
        Assert.Equal([(9, FieldEnum.Arable, 1), (2, FieldEnum.Flat, 1)],
            UserData.m_field.Select(field => (field.fieldId, field.state, field.level)));
        Assert.True(UserData.getPutObjectFieldId(2) is { ReversalFlag: true, w: 1, h: 1 });
        Assert.True(UserData.m_putCrop is [{ warmFlag: true, warmBreed: [7.5f] }]);
        Assert.Equal((false, true), (UserData.checkCropGrowth(9, 1, 49), UserData.checkCropGrowth(9, 1, 50)));

        UserData.setFarmData(Json("""{"farm": {"object": [], "crop": null}}"""), FarmType.Friend);

        Assert.Equal((0, 1, 2), (UserData.m_putObject.Count, UserData.m_putCrop.Count, UserData.m_field.Count));
        Assert.Equal((0, 0, 50), (UserData.m_farmFieldLevel, UserData.m_harvestUpRate, UserData.m_MYharvestUpRate));
    }

    [Theory]
    [InlineData(20, false, new[] { 31, 32, 41 })]
    [InlineData(44, true, new[] { 55, 65, 56 })]
    [InlineData(8, false, new[] { 19, 29 })]
    public void Animals_follow_their_pen_when_it_moves_or_turns(int newCell, bool turned, int[] cells)
    {
        UserData.EscapePutAnimal(44, false);
        Assert.True(UserData.CheckRemoveCageAnimal(44));
        UserData.ReturnEscapeAnimal(newCell, turned);

        Assert.Equal(cells, UserData.m_put_animal.OrderBy(animal => animal.animalId).Select(animal => animal.fieldId));
        Assert.All(UserData.m_put_animal, animal => Assert.Equal(newCell, animal.cageFieldId));
        Assert.Equal(30, UserData.GetPutAnimal_FieldId(cells[0])?.food);
        Assert.False(UserData.IsEscapeAnimal());
    }

    [Fact]
    public void An_animal_moves_only_to_a_free_cell()
    {
        Assert.Null(UserData.MovePutAnimal(55, 56, 44));
        Assert.Null(UserData.MovePutAnimal(11, 66, 44));
        Assert.Equal(1, UserData.MovePutAnimal(55, 66, 44)?.animalId);
        Assert.Equal((false, true), (UserData.CheckPutAnimal_FieldId(55), UserData.CheckPutAnimal_FieldId(66)));
    }

    [Fact]
    public void A_snapshot_restores_every_list_exactly_any_number_of_times()
    {
        UserData.m_haveCrop.Add(new() { cropId = 1, seedNum = 1, sortUnixTimeCnt = 5 });
        UserData.m_haveObject.Add(new() { objectId = 1, num = 1 });
        UserData.m_have_animal.Add(new() { Id = 1, Num = 1 });
        UserData.m_have_cage.Add(new() { Id = 1, Num = 1 });
        string before = JsonSerializer.Serialize(UserData);
        var snapshot = new FarmSnapshot(UserData);

        for (int batch = 0; batch < 2; batch++)
        {
            Assert.True(UserData.setFarmFieldState(2, FieldEnum.Flat, FieldEnum.Arable));
            Assert.True(UserData.setSubCropSeed(1, 1) && UserData.SubObject(1, 1) && UserData.SubItem(0, 1));
            Assert.True(UserData.SubHaveAnimal(1, 1) && UserData.SubHaveCage(1, 1));
            Assert.True(UserData.SetPutAnimalFood_FieldId(55) && UserData.RemovePutCage(44));
            UserData.m_putCrop[0].warmBreed.Clear();
            UserData.getPutObjectFieldId(2).fieldId = 3;

            snapshot.Restore();
            Assert.Equal(before, JsonSerializer.Serialize(UserData));
        }
    }

    [Fact]
    public void Lifted_animals_do_not_survive_a_rollback()
    {
        var snapshot = new FarmSnapshot(UserData);
        UserData.EscapePutAnimal(44, false);
        snapshot.Restore();

        UserData.ReturnEscapeAnimal(0, false);
        Assert.Equal([55, 56, 65], UserData.m_put_animal.Select(animal => animal.fieldId));
    }
}
