using Wendra.LocalServer.Players;
using Wendra.LocalServer.Rankings;

namespace Wendra.Tests.Server;

/// <summary>
/// A married couple's life: a resident spouse's work on the couple farm, and the couple's level and takings.
/// </summary>
public sealed class CoupleTests : ServerTest
{
    [Fact]
    public void A_resident_spouse_sows_and_sells_on_the_couple_farm_and_left_alone_a_month_asks_for_a_divorce()
    {
        var me = SignUp();
        var spouse = Setup.Marry();
        Wait(7 * 3600);
        Call("friend.list");
        var sown = Setup.ReadFarm(farm => farm.Crops.Count, FarmKind.Couple);
        Assert.True(sown > 0);
        // All but one ripen; a worm stops the last, and the spouse takes it off as a player would.
        var wormed = Setup.ReadFarm(farm => farm.Crops.Keys.Max(), FarmKind.Couple);
        Setup.EditFarm(farm =>
        {
            foreach (var (cell, crop) in farm.Crops)
            {
                if (cell == wormed)
                    crop.WormAt = crop.Growth;
                else
                    crop.Ripen();
            }
        }, FarmKind.Couple);
        Wait(12 * 3600);
        Call("friend.list");
        Assert.True(Setup.Run(world => SpouseSavings.Of(world.Db, me).Money) > 0);
        Assert.False(Setup.ReadFarm(farm => farm.Crops[wormed].HasWorm, FarmKind.Couple));
        Assert.Null(Applicant(me));

        // The spouse's work is told in the couple's history, a line for each round of each kind, and counts for both.
        var name = Setup.Run(world => world.Player(spouse).Name);
        var history = Call("couple.history", new { p = 0 }).List("history")
            .Where(line => line.Int("user_id") == spouse).Select(line => line.Text("text")).ToList();
        Assert.InRange(history.Count(text => text == $"{name}さんがタネをまきました"), 2, 3);
        Assert.Contains($"{name}さんが作物を収穫しました", history);
        Assert.Contains($"{name}さんが虫を退治しました", history);
        var couple = Setup.Run(world => LocalServer.Couples.Couple.Of(world, world.Player(me))!);
        Assert.True(couple.Level > 1 || couple.Exp > 0, "the spouse's work raises the couple");
        var scores = Setup.Run(world => new[] { me, spouse }.Select(id =>
            world.Db.Find<RankingResult>(CoupleWeek.Current(world).Id, id)?.Score ?? 0).ToList());
        Assert.Equal(scores[0], scores[1]);
        Assert.True(scores[0] >= sown + 5 * sown, $"{scores[0]} for {sown} sown");

        Setup.Edit(player => player.LastLoginAt = Clock.GetUtcNow());
        Wait((int)MarriageMoves.LeftAlone.TotalSeconds + 2 * 24 * 3600);
        Call("friend.list");
        Assert.Equal(spouse, Applicant(me));
    }

    [Fact]
    public void A_resident_spouse_sows_the_empty_beds_and_plows_no_more_than_the_farm_s_fields()
    {
        const int slowest = 3004;
        SignUp();
        Setup.Marry();
        var beds = Setup.ReadFarm(
            farm => farm.OpenCells.Take(farm.FieldMax).Select(cell => cell.Id).Order().ToArray(), FarmKind.Couple);
        Setup.Plant(slowest, beds[2..], kind: FarmKind.Couple);
        Setup.EditFarm(farm => Array.ForEach(beds[..2], bed => farm.LandAt(bed).Plowed = true), FarmKind.Couple);

        Wait(7 * 3600);
        Call("friend.list");
        Assert.Equal(beds, Setup.ReadFarm(farm => farm.Crops.Keys.Order().ToArray(), FarmKind.Couple));
        Assert.Equal(beds.Length, Setup.ReadFarm(farm => farm.PlowedCount, FarmKind.Couple));
    }

    /// <summary>
    /// What a resident spouse harvests is worth what the player's own harvest of the same crops is, of which the
    /// player has half: at the rank that the crop's growth earned, less a piece for a typhoon, more for good land.
    /// </summary>
    [Fact]
    public void A_resident_spouse_s_harvest_is_worth_half_of_what_the_player_s_own_harvest_of_it_is()
    {
        const int hour = 3600;
        int[] own = [370, 371, 372];
        var me = SignUp();
        Setup.Marry();
        Wait(7 * hour);
        Call("friend.list");
        var beds = Setup.ReadFarm(farm => farm.Crops.Keys.Order().Take(own.Length).ToArray(), FarmKind.Couple);
        Assert.Equal(own.Length, beds.Length);
        var cropId = Setup.ReadFarm(farm => farm.Crops[beds[0]].CropId, FarmKind.Couple);
        Setup.Plant(cropId, own);
        Arrange(own, FarmKind.Own);
        Arrange(beds, FarmKind.Couple);

        var harvested = Call("farm.harvest", new { farm = 0, field = string.Join(',', own) }).List("crops");
        Assert.Equal([3, 1, 3], harvested.Select(row => row.Int("rank")));
        var half = harvested.Sum(row => (long)row.Int("value") * row.Int("num") / 2);
        var before = Setup.Run(world => SpouseSavings.Of(world.Db, me).Money);
        Wait(6 * hour);
        Call("friend.list");
        Assert.Equal(before + half, Setup.Run(world => SpouseSavings.Of(world.Db, me).Money));

        // The cells alone bear crops, ripe and free of worms and birds: the first grew well, the second always dry,
        // the third was hit by a typhoon and stands on land that adds half again to what it yields.
        void Arrange(int[] cells, FarmKind kind) => Setup.EditFarm(farm =>
        {
            farm.Record.BonusCarry = 0;
            foreach (var other in farm.Crops.Values.Where(crop => !cells.Contains(crop.FieldId)).ToList())
                farm.Remove(other);
            foreach (var (index, cell) in cells.Index())
            {
                var crop = farm.Crops[cell];
                (crop.WormAt, crop.BirdDue) = (null, false);
                crop.Ripen();
                crop.DryTime = index == 1 ? crop.GrowthMax : 0;
                crop.Damaged = index == 2;
                farm.LandAt(cell).Level = index == 2 ? 51 : 1;
            }
        }, kind);
    }

    /// <summary>
    /// The couple farm's harvest is split: the one who brings it in takes the goods, and the spouse is paid half of
    /// their worth, as the spouse's own harvest pays half to the player.
    /// </summary>
    [Fact]
    public void A_harvest_on_the_couple_farm_pays_the_spouse_half_of_its_worth()
    {
        const int turnip = 1;
        int[] beds = [370, 371];
        SignUp();
        var spouse = Setup.Marry();
        Setup.Plant(turnip, beds, ripe: true, kind: FarmKind.Couple);
        var before = Setup.Run(world => SpouseSavings.Of(world.Db, spouse).Money);

        var rows = Call("farm.harvest", new { farm = 1, field = string.Join(',', beds) }).List("crops");
        Assert.Equal(beds.Length, rows.Length);
        var half = rows.Sum(row => (long)row.Int("value") * row.Int("num") / 2);
        Assert.True(half > 0);
        Assert.Equal(before + half, Setup.Run(world => SpouseSavings.Of(world.Db, spouse).Money));
    }

    private int? Applicant(int playerId) =>
        Setup.Run(world => LocalServer.Couples.Couple.Of(world, world.Player(playerId))!.DivorceApplicant);

    [Fact]
    public void Work_on_the_couple_farm_raises_the_couple_and_tells_of_the_level_it_reached()
    {
        var me = SignUp();
        Setup.Marry();
        Setup.Run(world =>
        {
            var couple = LocalServer.Couples.Couple.Of(world, world.Player(me))!;
            (couple.Level, couple.Exp) = (2, LevelCurve.Couple.Next(2) - 1);
        });

        var plowed = Call("farm.plow_field", new { farm = 1, field = "370" });
        Assert.Equal(
            """{"level":3,"add_farm_pt":1,"next_farm_pt_level":6}""", plowed["couple_levelup"]!.ToJsonString());
        Assert.Null(Call("farm.plow_field", new { farm = 1, field = "371" })["couple_levelup"]);
    }

    /// <summary>
    /// The spouse's takings are paid at the first look at the couple farm; they and the levels that they raised are
    /// told at every look until the farm says that it shows each, and takings saved meanwhile join the window; a
    /// divorce leaves nothing to tell.
    /// </summary>
    [Fact]
    public void The_spouses_takings_are_paid_once_and_told_with_their_rises_until_each_shows()
    {
        var me = SignUp();
        Setup.Marry();
        var money = Setup.Player().Money;
        Save(me, 480, exp: 30, coupleLevel: 3);
        Assert.Equal("480 2 3", Look());
        Assert.Equal("480 2 3", Look());
        Save(me, 20, exp: 0, coupleLevel: 4);
        Assert.Equal("500 2 4", Look());
        foreach (var (show, told) in new[] { (0, "0 2 4"), (2, "0 2 "), (1, "0  "), (0, "0  ") })
        {
            Call("farm.check_spouse_harvest", new { show });
            Assert.Equal(told, Look());
        }

        Assert.Equal((money + 500, 2), (Setup.Player().Money, Setup.Player().Level));

        // What a couple that has parted did not show is not told on the farm of the next.
        Save(me, 100, exp: 0, coupleLevel: 4);
        Assert.Equal("100  ", Look());
        Call("couple.apply_divorce");
        Wait(72 * 3600);
        Call("friend.list");
        Setup.Marry();
        Assert.Equal("0  ", Look());

        string Look()
        {
            var couple = Call("farm.get_status", new { farm = 1 })["couple"]!;
            return $"{couple.Int("savings_money")} {couple["levelup"]?["level"]} {couple["couple_levelup"]?["level"]}";
        }
    }

    /// <summary>Saves takings for the player as the spouse's work does, and raises the couple to the level.</summary>
    private void Save(int playerId, long money, long exp, int coupleLevel) => Setup.Run(world =>
    {
        var couple = LocalServer.Couples.Couple.Of(world, world.Player(playerId))!;
        var savings = SpouseSavings.Of(world.Db, playerId);
        (savings.Money, savings.Exp, savings.CoupleLevelBefore) = (money, exp, couple.Level);
        couple.Level = coupleLevel;
    });

    /// <summary>
    /// Two players married to each other: a level that one's work or couple quest reaches is celebrated for the other
    /// on their next look at the couple farm, until its show plays, as a resident spouse's is; the one who reached it
    /// was told at once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_couple_level_that_one_spouse_reached_is_told_to_the_other_at_their_next_look(bool byQuest)
    {
        const int FirstCoupleQuest = 401, TwinCherry = 2001;
        const string Four = "370,371,372,373";
        var wife = SignUp("はなこ", Sex.Woman);
        var wifesCookie = Cookie;
        var husband = SignUp();
        Setup.Marry(spouseId: wife);
        if (byQuest)
        {
            Setup.OpenQuest(FirstCoupleQuest);
            Call("quest.start", new { qid = FirstCoupleQuest });
            Call("farm.plow_field", new { farm = 1, field = Four });
            Call("farm.seed", new { farm = 1, field = Four, crop = TwinCherry });
        }

        Setup.Run(world =>
        {
            var couple = LocalServer.Couples.Couple.Of(world, world.Player(husband))!;
            (couple.Level, couple.Exp) = (2, LevelCurve.Couple.Next(2) - 1);
        });
        var risen = byQuest
            ? Call("quest.finish", new { qid = FirstCoupleQuest })
            : Call("farm.plow_field", new { farm = 1, field = "374" });
        Assert.NotNull(risen["couple_levelup"]);
        Assert.Null(Call("farm.get_status", new { farm = 1 })["couple"]!["couple_levelup"]);

        Cookie = wifesCookie;
        var look = Call("farm.get_status", new { farm = 1 })["couple"]!;
        Assert.Equal("""{"level":3,"add_farm_pt":1,"next_farm_pt_level":6}""", look["couple_levelup"]!.ToJsonString());
        Call("farm.check_spouse_harvest", new { show = 2 });
        Assert.Null(Call("farm.get_status", new { farm = 1 })["couple"]!["couple_levelup"]);
    }
}
