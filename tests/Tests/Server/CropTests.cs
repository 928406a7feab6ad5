/*
 * Plays the farm's crop calls against a server and checks growth, ranks, refusals, item effects,
 * HP, sales and weather. A test signs up a player, puts seeds, crops, items or buildings in place
 * through Setup, then makes its calls and moves the clock on with Wait. Crops grow by that clock
 * alone, so the order of calls and waits is part of what is checked. Work hands back the answer to
 * read values from, while WorkCode gives the result code, by which the refusals are told apart.
 */
using Wendra.LocalServer.Weather;

namespace Wendra.Tests.Server;

public sealed class CropTests : FarmTest
{
    private const string Four = "370,371,372,373";

    [Fact]
    public async Task Crops_grow_by_the_clock_and_care_decides_their_rank()
    {
        SignUp();
        Setup.Give(ServerItem.Crop, Turnip, 4);
        Work("plow_field", Four);
        Assert.Equal(84, Call("farm.seed", new { farm = 0, field = Four, crop = Turnip }).Int("user_param.ap_now"));
        Work("water", "370");

        Wait(TurnipSeconds - 1);
        // At 119 of 120 seconds the harvest is refused with 9. The relaunch before the last second
        // shows that growth outlives a restart.
        Assert.Equal(9, WorkCode("harvest", "370"));
        await Relaunch();
        Wait(1);
        var crops = OnFarm("crop");
        // Worms stopped the crop on 373 at 60, while the other three reached 120 whether watered
        // or not.
        Assert.Equal([120, 120, 120, 60], crops.Select(crop => crop.Int("growth")));
        Assert.Equal((0, true, 60), (crops[3].Int("water"), crops[3].Bool("worm_flag"), crops[3].Int("worm_breed.0")));
        // Three of the four are ripe, but the wormy one refuses the whole batch, so all four are
        // still there to harvest below.
        Assert.Equal(7, WorkCode("harvest", Four));

        Work("rid_worm", "373");
        // The freed crop still lacks 120 - 60 = 60 seconds, which is half a turnip's time.
        Wait(TurnipSeconds / 2);
        var harvest = Work("harvest", Four);
        Assert.Equal([3, 2, 2, 2], harvest.List("crops").Select(row => row.Int("rank")));
        // Each crop yields three turnips: the one of rank 3 puts 3 in CropS, the three of rank 2
        // put 3 * 3 = 9 in CropA.
        Assert.Equal((3, 9), (Setup.Count(ServerItem.CropS, Turnip), Setup.Count(ServerItem.CropA, Turnip)));
        Assert.Empty(OnFarm("crop"));

        // Each entry is crop, rank and count, and a count of 0 is accepted. The money goes from
        // 500 to 500 + 270 = 770.
        var sale = Call("user.sell_crop", new { crop = "[[1,3,3],[1,2,9],[1,1,0]]" });
        Assert.Equal((270, 770), (sale.Int("sum"), sale.Int("user_param.money")));
        Assert.Empty(Call("user.get_item", new { id = 235 }).List("crop"));
    }

    /// <summary>
    /// In the plowing rows cell 371 could be plowed by itself, so a server that worked cell by cell
    /// would change it before meeting the bad one.
    /// </summary>
    [Theory]
    [InlineData("plow_field", "371,0", 4)]
    [InlineData("plow_field", "371,99999", 4)]
    [InlineData("plow_field", "371,370", 7)]
    [InlineData("plow_field", "371,422", 8)]
    [InlineData("plow_field", "371,371", -1)]
    [InlineData("plow_field", "371,372,373,374,395,420,445,470,495,496,497,498", 1)]
    [InlineData("restore_field", "371", 6)]
    [InlineData("water", "370,371", 6)]
    [InlineData("rid_worm", "370", 7)]
    [InlineData("harvest", "", -1)]
    public void A_refused_batch_changes_nothing(string work, string field, int code)
    {
        SignUp();
        Setup.Plant(Turnip, [370]);
        Setup.Place(ServerItem.Cage, SmallPen, 396);
        // The whole page is compared as text, so HP, money and land must all stay as they were. No
        // time may pass between the two readings.
        var before = Call("user.mypage").ToJsonString();
        Assert.Equal(code, WorkCode(work, field));
        Assert.Equal(before, Call("user.mypage").ToJsonString());
    }

    [Fact]
    public void Sowing_needs_seeds_skill_and_the_right_farm()
    {
        const int eggplant = 6, coupleCherry = 2001;
        SignUp();
        Work("plow_field", Four);
        foreach (var (crop, seeds, code) in new[] { (Turnip, 3, 2), (eggplant, 4, -1), (coupleCherry, 4, 8) })
        {
            Setup.Give(ServerItem.Crop, crop, seeds);
            Assert.Equal(code, Code("farm.seed", new { farm = 0, field = Four, crop }));
            // A refused sowing must not use up the seeds.
            Assert.Equal(seeds, Setup.Count(ServerItem.Crop, crop));
        }
    }

    [Fact]
    public void Items_guard_hasten_and_fix_the_rank()
    {
        const int guard = 101, fertiliser = 201, rankS = 502, melon = 3001;
        SignUp();
        Setup.EditFarm(farm => new[] { 370, 371 }.ToList().ForEach(cell => farm.Sow(cell, melon).WormAt = 2000));
        foreach (var item in new[] { guard, fertiliser, rankS })
        {
            // Two of each are given and one is used, so the refusal of the second rankS below is
            // not for want of the item.
            Setup.Give(ServerItem.Item, item, 2);
            Call("farm.use_item", new { farm = 0, field = 370, item });
        }

        Assert.Equal(6, Code("farm.use_item", new { farm = 0, field = 370, item = rankS }));
        Assert.Equal(1, Code("farm.use_item", new { farm = 0, field = 370, item = 1 }));
        Wait(5400);
        // Both crops were due worms at 2000. The unguarded one stops there, while the guarded one
        // reaches 7200 after only 5400 seconds, so the fertiliser gave at least 1800.
        Assert.Equal([7200, 2000], OnFarm("crop").Select(crop => crop.Int("growth")));
        Assert.Equal(3, Work("harvest", "370").Int("crops.0.rank"));
    }

    /// <summary>The menus show an HP cost only for the work that has one; the rest must not take any either.</summary>
    [Theory]
    [InlineData("restore_field", "372", 0)]
    [InlineData("remove_crop", "370", 0)]
    [InlineData("use_item", "370", Fertilizer)]
    [InlineData("sell_animal", "422", 0)]
    [InlineData("use_animal_item", "422", Brush)]
    public void Work_without_a_cost_on_its_menu_takes_no_HP(string work, string field, int item)
    {
        SignUp();
        Setup.Plant(Turnip, [370]);
        Setup.EditFarm(farm => farm.LandAt(372).Plowed = true);
        Setup.Place(ServerItem.Cage, SmallPen, 396);
        Setup.Graze(Hen, 422);
        Setup.Give(ServerItem.Item, item == 0 ? Fertilizer : item, 1);
        // Starting from a fixed 50, any HP taken or given shows in the answer.
        Setup.Edit(player => player.Hp = 50);

        var answer = item == 0 ? Work(work, field) : Call($"farm.{work}", new { farm = 0, field, item });
        Assert.Equal(50, answer.Int("user_param.ap_now"));
    }

    [Fact]
    public void A_full_warehouse_sells_the_harvest_until_it_is_extended()
    {
        SignUp();
        // Thirty different crops fill the warehouse, so the next harvest is sold at once for 90.
        // After the extension, sold is -1 because the harvest is stored.
        for (var id = 0; id < 30; id++)
            Setup.Give(ServerItem.Crop, 9000 + id, 1);
        Setup.Plant(Turnip, [370, 371], ripe: true);
        var full = Work("harvest", "370");
        Assert.Equal((90, 90, 590), (full.Int("crops.0.sold"), full.Int("money"), full.Int("user_param.money")));

        Assert.Equal(5, Call("house.extend_item_capacity").Int("user_param.gold"));
        Assert.Equal(-1, Work("harvest", "371").Int("crops.0.sold"));
    }

    [Fact]
    public void Weather_waters_costs_HP_and_reports_a_typhoon_once()
    {
        const int day = 24 * 3600, amulet = 401;
        SignUp();
        Setup.Edit(player => player.Level = 10);
        Setup.SetWeather(Sky.Snow, Sky.Typhoon, Sky.Typhoon);
        Setup.Give(ServerItem.Item, amulet, 1);
        Setup.Plant(Turnip, [370]);
        Assert.Equal(97, Work("plow_field", "371").Int("user_param.ap_now"));

        Wait(day);
        var page = Call("user.mypage");
        // The single amulet is used up on the first typhoon and spares the crop.
        Assert.Equal((1, 0), (page.Int("typhoon.use"), page.Int("typhoon.crop_damage")));
        Assert.Equal(4 * 3600, page.Int("farm.crop.0.water"));
        // Until the farm says that it shows the report, every arrival tells it.
        Assert.Equal(1, Call("user.mypage").Int("typhoon.use"));
        Call("farm.check_typhoon");
        Assert.Null(Call("user.mypage")["typhoon"]);

        Wait(day);
        Assert.Equal(1, Call("user.mypage").Int("typhoon.crop_damage"));
        // With no amulet left the second typhoon costs the crop one turnip, leaving 2 of the usual
        // 3.
        Assert.Equal(2, Work("harvest", "370").Int("crops.0.num"));
        Assert.Equal("2025-05-14", Call("weather.forecast").Text("today"));
    }
}
