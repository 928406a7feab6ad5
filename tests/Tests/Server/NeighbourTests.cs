/*
 * Covers farms beyond a player's own plot: those of residents, friends and strangers, the couple
 * farm and the resort. SignUp and Cookie decide who is calling, so a test that plays both spouses
 * keeps each cookie and switches between them. Setup changes stored farms and players directly,
 * and Wait moves the clock on. Code and WorkCode give the number of a refusal, which has a meaning
 * only for its own endpoint: 3 can concern tickets in one call and a farm in another.
 */
using Wendra.Art.Scenery;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

public sealed class NeighbourTests : FarmTest
{
    private const int Mailbox = 4;

    [Fact]
    public void Every_residents_farm_is_lived_in_and_nothing_on_it_overlaps_or_stands_on_its_ground_already()
    {
        // The farm's own mailbox, by the house, is part of either ground.
        Assert.Contains(Mailbox, Landscape.ObjectsShown(Landscape.Home));
        Assert.Contains(Mailbox, Landscape.ObjectsShown(Landscape.Couple));
        SignUp();
        var friends = Call("farm.friend_list", new { disp = 0 }).List("users");
        // The residents' side is not sorted, so this also needs Resident.All to stand in ascending
        // order of id. It shows too that signing up alone makes a player the friend of every
        // resident who welcomes.
        Assert.Equal(Resident.All.Where(resident => resident.Welcomes).Select(resident => resident.Id),
            friends.Select(user => user.Int("user_id")).Order());
        var farms = Resident.All.Select(resident => (resident.Id, FarmKind.Own)).Concat(Resident.All
            .Where(resident => resident.CoupleFarm is not null).Select(husband => (husband.Id, FarmKind.Couple)));
        foreach (var (ouid, kind) in farms)
        {
            var farm = Call("farm.get_status", new { farm = (int)kind, ouid }).At("farm");
            Assert.NotEmpty(farm.List("animal"));
            Assert.Contains(farm.List("crop"), crop => crop.Int("water") == 0);
            // Read after the visit, so the checks below see the farm as that call left it.
            var stored = Setup.ReadFarm(opened => opened, kind, ouid);
            Assert.All(stored.Crops.Keys, cell => Assert.Null(stored.FixtureAt(cell)));
            var ground = Landscape.ObjectsShown(kind == FarmKind.Couple ? Landscape.Couple : Landscape.Home);
            Assert.DoesNotContain(stored.Fixtures, fixture => !fixture.IsPen && ground.Contains(fixture.ItemId));
        }
    }

    [Fact]
    public void A_second_mailbox_that_an_earlier_layout_set_out_is_gone_when_the_resident_next_tends_the_farm()
    {
        SignUp();
        Call("farm.get_status", new { farm = 0, ouid = Neighbour });
        Setup.EditFarm(
            farm =>
            {
                var free = farm.OpenCells.First(cell => farm.FixtureAt(cell.Id) is null && !farm.IsPlowed(cell.Id));
                farm.Add(farm.NewFixture(ServerItem.Object, Mailbox, free.Id, farm.Owners[0]));
            },
            playerId: Neighbour);
        int[] Objects() => Setup.ReadFarm(
            farm => farm.Fixtures.Where(fixture => !fixture.IsPen).Select(fixture => fixture.ItemId).ToArray(),
            playerId: Neighbour);
        // Proves that the extra mailbox was stored; without this, its absence later would show
        // nothing.
        Assert.Contains(Mailbox, Objects());
        int[] others = [.. Objects().Where(id => id != Mailbox).Order()];

        Wait(3600);
        Call("farm.get_status", new { farm = 0, ouid = Neighbour });
        // Comparing the whole sorted list also shows that no other object was taken away or added.
        Assert.Equal(others, Objects().Order());
    }

    [Fact]
    public void The_friends_couples_are_those_of_friends_and_not_the_players_own()
    {
        var (me, _, wife, _) = Married();

        var list = Call("farm.friend_list", new { disp = 1 });
        var ids = list.List("users").Select(user => user.Int("user_id")).ToList();
        // An empty list would pass the two checks that follow without testing anything.
        Assert.NotEmpty(ids);
        Assert.DoesNotContain(me, ids);
        Assert.DoesNotContain(wife, ids);
        // Each couple brings both spouses: three couples must come with six users.
        Assert.Equal(ids.Count, 2 * list.List("couples").Length);
    }

    [Fact]
    public void Friends_may_water_but_not_harvest_and_strangers_neither()
    {
        // SignUp makes the new player the caller, so the turnip is planted on the stranger's farm
        // before the second SignUp changes who is asking.
        var stranger = SignUp("よそもの");
        Setup.Plant(Turnip, [370]);
        SignUp();
        Assert.Equal(1, Code("farm.water", new { farm = 0, field = 370, ouid = stranger }));

        var visit = Call("farm.get_status", new { farm = 0, ouid = Neighbour });
        Assert.True(visit.Bool("is_friend"));
        var field = visit.Int("farm.crop.0.field_id");
        var help = Call("farm.water", new { farm = 0, field, ouid = Neighbour });
        Assert.Equal((1, 1, 98), (help.Int("friendship"), help.Int("kexp"), help.Int("user_param.ap_now")));
        // The same cell has just accepted water, so the refusal is about harvesting and not about
        // a missing crop or friendship.
        Assert.Equal(5, Code("farm.harvest", new { farm = 0, field, ouid = Neighbour }));
    }

    [Fact]
    public void Spouses_share_the_couple_farms_income_but_not_their_objects()
    {
        var wife = SignUp("はなこ", Sex.Woman);
        var wifesCookie = Cookie;
        SignUp();
        var husbandsCookie = Cookie;
        // Before the marriage there is no couple farm to open; the visit and the work each refuse
        // with a number of their own.
        Assert.Equal(2, Code("farm.get_status", new { farm = 1 }));
        Assert.Equal(11, WorkCode("plow_field", "370", farm: 1));
        Setup.Marry(wife);
        Setup.Plant(Turnip, [370], ripe: true, FarmKind.Couple);
        Setup.Place(ServerItem.Object, 1, 371, FarmKind.Couple);
        Setup.Place(ServerItem.Cage, SmallPen, 396, FarmKind.Couple);
        Setup.Graze(Hen, 422, kind: FarmKind.Couple);
        Work("harvest", "370", farm: 1);

        Cookie = wifesCookie;
        var visit = Call("farm.get_status", new { farm = 1 });
        // The husband took turnips worth 90 in; the wife is paid her half.
        Assert.Equal((45, 545), (visit.Int("couple.savings_money"), visit.Int("user_param.money")));
        Assert.Equal((wife, ""), (visit.Int("owner_id"), visit.Text("couple.divorce_dttm")));
        // Told until the farm says that the takings show, and paid once.
        Call("farm.check_spouse_harvest", new { show = 0 });
        // savings_money falls to 0 after check_spouse_harvest while money stays at 545, so the
        // first visit had already paid the 45.
        var again = Call("farm.get_status", new { farm = 1 });
        Assert.Equal((0, 545), (again.Int("couple.savings_money"), again.Int("user_param.money")));
        Assert.Equal(2, Code("farm.set_object", new { farm = 1, remove = "[[371]]" }));
        // An animal has no owner on the farm: either spouse sells it, and each takes half its price.
        Assert.Equal(100, Work("sell_animal", "422", farm: 1).Int("money"));
        Cookie = husbandsCookie;
        Assert.Equal(100, Call("farm.get_status", new { farm = 1 }).Int("couple.savings_money"));
        Cookie = wifesCookie;

        // The application alone bars work on the couple farm, even for the applicant, who is the
        // one calling here.
        Setup.Run(world => Couple.Of(world, world.Player(wife))?.DivorceApplicant = wife);
        Assert.Equal(10, WorkCode("plow_field", "372", farm: 1));
    }

    [Fact]
    public void The_resort_opens_for_those_who_have_it()
    {
        SignUp();
        Assert.Equal(3, Code("farm.get_status", new { farm = 2 }));
        Setup.Give(ServerItem.ResortFarm, 0, 1);
        var cell = Call("farm.get_status", new { farm = 2 }).Int("farm.land.0.field_id");
        Work("plow_field", $"{cell}", farm: 2);
        Assert.Equal(1, Call("farm.get_status", new { farm = 2 }).Int("farm.land.0.status"));
    }

    [Fact]
    public void Yells_are_limited_for_each_farm_and_each_day()
    {
        var self = SignUp();
        var before = Call("farm.get_status", new { farm = 0, ouid = Neighbour }).At("contest");
        var id = before.Int("id");
        Assert.Equal(6, Code("contest.vote", new { id, tid = Neighbour }));
        Setup.Edit(player => player.Level = 10);
        // The higher level lifts refusal 6, which leaves the player's own farm as the reason for
        // this one.
        Assert.Equal(5, Code("contest.vote", new { id, tid = self }));
        // No tickets are sold while some are left; once the ten are spent below, the same call
        // succeeds.
        Assert.Equal(3, Code("contest.buy_ticket", new { id }));

        int[] targets = [1, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6];
        // ToList casts each vote once, here; a query left open would vote again whenever it was
        // enumerated.
        var codes = targets.Select(tid => Code("contest.vote", new { id, tid })).ToList();
        // A farm takes two yells, so the third for 1 is refused with 8 and costs no ticket. The
        // two before it and the eight for 2 to 5 use up ten, and the yell for 6 finds none left.
        Assert.Equal([0, 0, 8, 0, 0, 0, 0, 0, 0, 0, 0, 3], codes);
        Assert.Equal(10, Call("contest.buy_ticket", new { id }).Int("ticket"));
        Call("contest.vote", new { id, tid = Neighbour });
        var voted = Call("farm.get_status", new { farm = 0, ouid = Neighbour }).At("contest").Int("score");
        Assert.Equal(before.Int("score") + 3, voted);

        // The day's yells come back; the residents' own yells may have come in meanwhile.
        Wait(24 * 3600);
        var after = Call("farm.get_status", new { farm = 0, ouid = Neighbour }).At("contest");
        // One of the ten bought was spent, so the new day fills the tickets up to ten and does not
        // add ten to the nine.
        Assert.Equal(10, after.Int("ticket"));
        Assert.True(after.Int("score") >= voted);
    }
}
