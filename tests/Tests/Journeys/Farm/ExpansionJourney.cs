/*
 * Buys three enlargements in turn from the menu of the house, then plows a cell of the new land to
 * show that it can be used. The limits and the open cells are read before the first purchase,
 * because the checks at the end compare against them.
 */
using Wendra.Game.Farm.Cells;
using static Wendra.Tests.Journeys.Farm.FarmScene;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>What diamonds buy at the house.</summary>
public sealed class ExpansionJourney
{
    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void Diamonds_buy_a_field_warehouse_room_and_more_land_which_can_be_plowed(bool animated)
    {
        using var game = Open(animated, setup => setup.Edit(player => player.Gold = 1000));
        var (fields, room) = (UserData.User.FarmMax, UserData.User.CropCap);
        var land = UserData.Farm.Field.ConvertAll(cell => cell.FieldId);

        foreach (var offer in new[] { "畑を増やす", "倉庫拡張", "牧場拡大" })
        {
            game.TapCell(HouseObject.FirstFieldId);
            game.TapEach(offer, "はい");
        }

        game.WaitForText("2段階目になりました");
        game.Tap("OK");
        game.WaitForFarm();
        Assert.True(UserData.User.FarmMax > fields && UserData.User.CropCap > room && UserData.User.Gold < 1000);
        game.Screenshot("farm-enlarged", animated);

        // Except leaves the cells that were not open before, and First fails if the purchase
        // opened none.
        var gained = UserData.Farm.Field.Select(cell => cell.FieldId).Except(land).First();
        game.TapCell(gained);
        game.TapCell(gained);
        game.Commit("farm.plow_field");
        Assert.Equal("Field", game.KindOf(gained));
    }
}
