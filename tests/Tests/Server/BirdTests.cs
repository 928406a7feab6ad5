using Wendra.LocalServer.Weather;

namespace Wendra.Tests.Server;

public sealed class BirdTests : FarmTest
{
    private const int Hour = 3600;

    /// <summary>
    /// A bird that is due sits on its crop from the moment it is ripe and eats a piece for every three hours there,
    /// leaving one; chasing it costs HP, tells what it ate and keeps the rest of the harvest whole.
    /// </summary>
    [Fact]
    public void A_due_bird_settles_on_the_ripe_crop_and_eats_until_it_is_chased()
    {
        SignUp();
        Setup.SetWeather(Sky.Sunny, Sky.Sunny);
        Setup.Plant(Turnip, [370, 371, 372], bird: true);
        Setup.Plant(Turnip, [373]);
        var growing = Call("user.mypage");
        Assert.Equal(0, growing.Int("farm.scarecrow_time"));
        Assert.Equal([1, 1, 1, 0], growing.List("farm.crop").Select(crop => crop.Int("bird_status")));
        Assert.Equal(7, WorkCode("repel_bird", "370"));

        Wait(TurnipSeconds);
        Assert.Equal([2, 2, 2, 0], OnFarm("crop").Select(crop => crop.Int("bird_status")));
        var hp = Call("user.mypage").Int("user_param.ap_now");
        var chased = Work("repel_bird", "370");
        Assert.Equal((Turnip, 0), (chased.Int("result.0.crop_id"), chased.Int("result.0.damage")));
        Assert.Equal(hp - 4, chased.Int("user_param.ap_now"));
        Assert.Equal(7, WorkCode("repel_bird", "370"));

        Wait(2 * Hour);
        Assert.Equal(0, Work("repel_bird", "371").Int("result.0.damage"));
        Wait(Hour);
        Assert.Equal(1, Work("repel_bird", "372").Int("result.0.damage"));
        Assert.Equal([0, 0, 0, 0], OnFarm("crop").Select(crop => crop.Int("bird_status")));
        Wait(12 * Hour);
        // A chased bird does not come back; what it ate stays eaten.
        Assert.Equal([3, 3, 2, 3], Work("harvest", "370,371,372,373").List("crops").Select(row => row.Int("num")));
    }

    [Fact]
    public void A_bird_never_chased_leaves_one_piece_of_the_harvest()
    {
        SignUp();
        Setup.SetWeather(Sky.Sunny);
        Setup.Plant(Turnip, [370, 371], bird: true);
        Wait(TurnipSeconds + 2 * Hour);
        Assert.Equal(3, Work("harvest", "370").Int("crops.0.num"));
        Wait(4 * Hour);
        Assert.Equal(1, Work("harvest", "371").Int("crops.0.num"));
    }

    [Fact]
    public void Chasing_is_refused_without_a_bird_a_crop_HP_or_the_right_to_the_land()
    {
        SignUp("よそ");
        var strangersCookie = Cookie;
        var (_, friendsCookie, me, myCookie) = SignUpWithFriend();
        Setup.Plant(Turnip, [370], ripe: true, bird: true);
        Setup.Plant(Turnip, [371], ripe: true);
        Assert.Equal(7, WorkCode("repel_bird", "370,371"));
        Assert.Equal(6, WorkCode("repel_bird", "372"));
        Setup.Edit(player => player.Hp = 3);
        Assert.Equal(3, WorkCode("repel_bird", "370"));

        Cookie = strangersCookie;
        Assert.Equal(5, Code("farm.repel_bird", new { farm = 0, field = "370", ouid = me }));
        // A friend may chase the bird, as they may water.
        Cookie = friendsCookie;
        Assert.Equal(0, Call("farm.repel_bird", new { farm = 0, field = "370", ouid = me }).Int("result.0.damage"));
        Cookie = myCookie;
        Assert.Equal([0, 0], OnFarm("crop").Select(crop => crop.Int("bird_status")));
    }

    [Fact]
    public void A_resident_spouse_chases_the_birds_and_sells_what_they_left()
    {
        var me = SignUp();
        Setup.Marry();
        Wait(7 * Hour);
        Call("friend.list");
        var before = Setup.Run(world => SpouseSavings.Of(world.Db, me).Money);
        Setup.EditFarm(farm =>
        {
            foreach (var crop in farm.Crops.Values)
            {
                crop.Ripen();
                // Grown to rank A, which sells at the table's value.
                crop.DryTime = crop.GrowthMax / 2;
                (crop.BirdDue, crop.BirdSat) = (true, 2 * LocalServer.Farms.Crop.BirdSecondsPerPiece);
            }
        }, FarmKind.Couple);
        var worth = Setup.ReadFarm(
            farm => farm.Crops.Values.Sum(crop => (long)Masters.Crops[crop.CropId].Value / 2), FarmKind.Couple);
        Assert.True(worth > 0);
        Wait(6 * Hour);
        Call("friend.list");
        // Two pieces of each three were eaten: the spouse's half of one piece apiece is saved.
        Assert.Equal(before + worth, Setup.Run(world => SpouseSavings.Of(world.Db, me).Money));
    }
}
