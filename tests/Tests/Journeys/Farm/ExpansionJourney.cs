using Wendra.Game.Farm.Cells;
using Wendra.Harness;
using static Wendra.Tests.Journeys.Farm.FarmScene;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>What diamonds buy at the house.</summary>
public sealed class ExpansionJourney
{
    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void Diamonds_buy_a_field_warehouse_room_and_more_land_which_can_be_plowed(bool animated)
    {
        using var game = Open(animated, setup => setup.Edit(player => player.Gold = 1000));
        var (fields, room) = (UserData.m_user.farmMax, UserData.m_user.cropCap);
        var land = UserData.m_field.ConvertAll(cell => cell.fieldId);

        foreach (var offer in new[] { "畑を増やす", "倉庫拡張", "牧場拡大" })
        {
            game.TapCell(HouseObject.FirstFieldId);
            game.TapEach(offer, "はい");
        }

        game.WaitForText("2段階目になりました");
        game.Tap("OK");
        game.WaitForFarm();
        Assert.True(UserData.m_user.farmMax > fields && UserData.m_user.cropCap > room && UserData.m_user.gold < 1000);
        game.Screenshot("farm-enlarged", animated);

        var gained = UserData.m_field.Select(cell => cell.fieldId).Except(land).First();
        game.TapCell(gained);
        game.TapCell(gained);
        game.Commit("farm.plow_field");
        Assert.Equal("Field", game.KindOf(gained));
    }
}
