using Wendra.Game.App.Scenes;
using Wendra.Game.App.Sound;
using Wendra.Game.Data.Enums;
using Wendra.Harness;
using Wendra.LocalServer.Master;
using Wendra.LocalServer.Weather;
using static Wendra.Tests.Journeys.Farm.FarmScene;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>A friend's farm, the couple farm and the resort.</summary>
public sealed class OtherFarmsJourney
{
    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void A_friends_crops_can_be_watered_but_not_harvested(bool animated)
    {
        const int Ripe = 520, Dry = 521;
        using var game = Open(animated, _ => { });
        game.Server.Setup.EditFarm(
            farm =>
            {
                farm.Crops[Ripe].WormAt = farm.Crops[Dry].WormAt = null;
                farm.Crops[Ripe].Ripen();
                (farm.Crops[Dry].Growth, farm.Crops[Dry].Water) = (1, 0);
            },
            playerId: Neighbour);
        game.Visit(FarmType.Friend, Neighbour);
        game.Screenshot("farm-friend", animated);

        // A way to nowhere must not make the farm the player's own.
        Game.Gui.Common.CommonFunc.changeScene("Nowhere");
        game.Step(2);
        game.TapCell(Ripe);
        Assert.Equal(default, game.Farm.Action.inActionClass);
        game.TapCell(Dry);
        game.SwipeCells(Ripe, Dry);
        var sent = game.Commit("farm.water");

        Assert.Equal(("0", "1", "521"), (sent["farm"], sent["ouid"], sent["field"]));
        Assert.True(game.Server.Setup.ReadFarm(farm => farm.Crops[Dry].Water > 0, playerId: Neighbour));
    }

    [Theory]
    [InlineData(FarmType.Couple, FarmKind.Couple, "nouenCouple", true)]
    [InlineData(FarmType.Couple, FarmKind.Couple, "nouenCouple", false)]
    [InlineData(FarmType.Resort, FarmKind.Resort, "nouenOne", true)]
    [InlineData(FarmType.Resort, FarmKind.Resort, "nouenOne", false)]
    public void The_shared_farms_have_land_of_their_own(FarmType type, FarmKind kind, string music, bool animated)
    {
        using var game = Open(animated, setup =>
        {
            setup.Marry();
            setup.Give(ServerItem.ResortFarm, 0, 1);
        });
        game.Visit(type);
        Assert.Equal(music, SoundPlayer.CurrentMusic);
        game.Screenshot($"farm-{type}", animated);

        var cell = UserData.m_field[0].fieldId;
        game.TapCell(cell);
        game.TapCell(cell);
        game.Commit("farm.plow_field");

        Assert.True(game.Server.Setup.ReadFarm(farm => farm.IsPlowed(cell), kind));
        Assert.Equal(0, game.Server.Setup.ReadFarm(farm => farm.PlowedCount));
    }

    [Fact]
    public void A_farm_that_cannot_be_visited_leads_home_and_ones_own_to_the_title()
    {
        using var game = Open(animated: true, _ => { });

        game.Server.Setup.RefuseNext("farm.get_status", 1);
        game.LeaveFor(FarmType.Friend, Neighbour);
        game.Tap("button_193");
        game.WaitForFarm();
        Assert.Equal(FarmType.Single, game.Farm.Kind.Type);

        game.Server.Setup.RefuseNext("user.mypage", 1);
        game.Farm.ChangeBasePhase();
        game.Tap("button_193");
        game.WaitForScene(SceneName.Title);
    }

    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void At_midnight_tomorrows_rain_begins_and_waters_the_fields(bool animated)
    {
        const int Cell = 520, SlowCrop = 11;
        using var game = Open(animated, setup => setup.SetWeather(Sky.Sunny, Sky.Rain, Sky.Snow));
        game.Advance(TimeSpan.FromHours(12) - TimeSpan.FromMinutes(2));
        game.Server.Setup.Plant(SlowCrop, [Cell]);
        game.Server.Setup.EditFarm(farm => farm.Crops[Cell].Water = 0);
        game.ReloadFarm();
        Assert.True(game.Shows("晴れ"));
        Assert.Contains("dry", game.IconOn(Cell));

        game.Advance(TimeSpan.FromMinutes(2));
        game.Play(1);

        Assert.True(game.Shows("雨"));
        Assert.Equal("", game.IconOn(Cell));
        game.Screenshot("farm-rain", animated);
        Assert.Equal("bg_sky_c00_000(Clone)", Shell.FarmSkyBg?.Name);
        game.Tap("weather");
        game.Locate("OK");
        Assert.True(game.Shows("雨") && game.Shows("雪"));
    }
}
