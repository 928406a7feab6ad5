using Microsoft.Extensions.Time.Testing;
using Wendra.LocalServer.Gacha;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

public sealed class VillageTests : ServerTest
{
    [Fact]
    public void A_player_of_a_seeded_village_plays_as_one_who_registered()
    {
        var registered = SignUp("あとから");
        var welcomers = ResidentFriends();
        var seeded = Setup.RegisterPlayers(3, number => $"むら{number}");

        Cookie = null;
        var login = Call("login", new { uuid = seeded[1].Uuid });
        Assert.Equal((seeded[1].Id, true, false),
            (login.Int("user_param.user_id"), login.Bool("registered"), login.Bool("tutorial")));
        Assert.Equal(welcomers, ResidentFriends());
        Call("user.mypage");
        Call("farm.get_status", new { farm = 0 });
        Assert.Equal([seeded[2].Id], Call("friend.search", new { name = "むら3" }).List("result")
            .Select(row => row.Int("user_id")));
        Assert.Equal(registered, Call("friend.search", new { code = registered }).Int("result.0.user_id"));
        Assert.True(Call("board.post_topic", new { ouid = seeded[1].Id, text = "はじめまして" }).Int("tid") > 0);
    }

    private int[] ResidentFriends() => [.. Call("friend.list").List("friends").Select(row => row.Int("user_id"))
        .Where(id => Resident.All.Any(resident => resident.Id == id)).Order()];

    [Fact]
    public Task A_moved_clock_shows_what_waiting_would_and_a_restart_changes_nothing() =>
        // A second village, whose player calls every ten minutes, while this one's sleeps for six hours.
        BesideASecondVillage(async (waiting, clock) =>
        {
            SignUp();
            waiting.Setup.CreatePlayer();
            var before = LastLogins(Setup);
            EveryTenMinutes(waiting, clock, times: 36);

            Wait(6 * 3600);
            Call("user.return");
            var after = LastLogins(Setup);
            Assert.Equal(LastLogins(waiting.Setup), after);
            Assert.InRange(after.Keys.Count(id => after[id] != before[id]), 10, Resident.All.Count);

            // What fell due while the server was down is made at the first call after the start.
            Wait(2 * 3600);
            await Relaunch();
            Call("login", new { uuid = Setup.CreatePlayer() });
            clock.Advance(TimeSpan.FromHours(2));
            Assert.NotEqual(after, LastLogins(Setup));
            Assert.Equal(LastLogins(waiting.Setup), LastLogins(Setup));
            Assert.Equal(ResidentFinds(waiting.Setup), ResidentFinds(Setup));
            Assert.NotEmpty(ResidentFinds(Setup));
        });

    [Fact]
    public Task Residents_who_court_marry_at_the_same_moment_whether_their_moves_came_one_by_one_or_together() =>
        // A second village makes the moves every ten minutes, while this one makes a day and more of them at once, in
        // which the proposal is made and answered.
        BesideASecondVillage((stepping, clock) =>
        {
            NearlyEngaged(Setup);
            NearlyEngaged(stepping.Setup);
            EveryTenMinutes(stepping, clock, times: 180);

            var since = Clock.GetUtcNow();
            Wait(30 * 3600);
            var weddings = Weddings(stepping.Setup, since);
            Assert.NotEmpty(weddings);
            Assert.Equal(weddings, Weddings(Setup, since));
            return Task.CompletedTask;
        });

    /// <summary>
    /// Plays beside a second village on a clock of its own, which starts at this one's: its players' dice are its own,
    /// but its residents draw as this village's do.
    /// </summary>
    private async Task BesideASecondVillage(Func<LocalServerHost, FakeTimeProvider, Task> play)
    {
        var folder = Directory.CreateTempSubdirectory("wendra-server-").FullName;
        DrawKey.Place(folder, [.. DrawKey.OfTests.Reverse()]);
        var clock = new FakeTimeProvider(Clock.GetUtcNow());
        await using (var second = await LocalServerHost.StartAsync(folder, clock))
            await play(second, clock);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Moves the village's clock on ten minutes at a time, making what falls due after each.</summary>
    private static void EveryTenMinutes(LocalServerHost village, FakeTimeProvider clock, int times)
    {
        for (var step = 0; step < times; step++)
        {
            clock.Advance(TimeSpan.FromMinutes(10));
            village.Setup.Run(_ => { });
        }
    }

    /// <summary>A single man and woman of the village, friends one point short of a proposal.</summary>
    private static void NearlyEngaged(LocalServer.Setup.ServerSetup setup) => setup.Run(world =>
    {
        var singles = world.Db.Where<LocalServer.Players.Player>(
            $"is_resident AND couple_idx = {LocalServer.Players.Player.NoCouple} ORDER BY id");
        var man = singles.First(single => single.Sex == Sex.Man && single.MarriageLevel >= Proposal.MarriageLevel);
        var woman = singles.First(single => single.Sex == Sex.Woman);
        (Friendship.Between(world, man, woman) ?? Friendship.Begin(world, man, woman)).Points = Proposal.Closeness - 1;
    });

    private static List<DateTimeOffset> Weddings(LocalServer.Setup.ServerSetup setup, DateTimeOffset since) =>
        setup.Run(world => world.Db.Where<Couple>($"married_at > {since} ORDER BY idx")
            .Select(couple => couple.MarriedAt)
            .ToList());

    [Fact]
    public async Task A_clock_set_back_finds_the_residents_going_on_from_the_present()
    {
        SignUp();
        Wait((int)FriendMoves.NewcomersDay.TotalSeconds);
        // As a run on a clock a year ahead left the village, before the clock was put right.
        await RelaunchAfter("UPDATE village_clock SET moved_until = moved_until + 365 * 86400");
        var asking = Call("friend.request_list", new { type = 0, p = 0 }).List("request_users")
            .Select(user => user.Int("user_id"));
        var stranger = Resident.All.First(resident => !resident.Welcomes && !asking.Contains(resident.Id)).Id;
        Call("friend.request", new { tuid = stranger });

        Wait((int)FriendMoves.AnsweredWithin.TotalSeconds);
        Assert.Equal(0, Call("friend.request_list", new { type = 1, p = 0 }).Int("total_results"));
    }

    [Fact]
    public async Task A_call_a_moment_behind_the_moves_made_leaves_them_made()
    {
        SignUp();
        // As a call that took its moment just before another made the moves up to the next seconds finds them.
        await RelaunchAfter("UPDATE village_clock SET moved_until = moved_until + 5");
        var reached = Setup.Run(world => VillageClock.Of(world).MovedUntil);
        Call("user.mypage");
        Assert.True(reached > Clock.GetUtcNow());
        Assert.Equal(reached, Setup.Run(world => VillageClock.Of(world).MovedUntil));
    }

    private static List<string> ResidentFinds(LocalServer.Setup.ServerSetup setup) => setup.Run(world => world.Db
        .Where<GachaPrize>($"TRUE ORDER BY drawn_at, id")
        .Where(prize => world.Player(prize.PlayerId).IsResident)
        .Select(prize => $"{prize.PlayerId} {prize.Draw} {prize.Kind} {prize.ItemId} {prize.DrawnAt}")
        .ToList());

    private static Dictionary<int, DateTimeOffset> LastLogins(LocalServer.Setup.ServerSetup setup) =>
        setup.Run(world => Resident.All.ToDictionary(resident => resident.Id, r => world.Player(r.Id).LastLoginAt));
}
