using Wendra.LocalServer.Blacklist;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

/// <summary>What the residents do while a player waits.</summary>
public sealed class ResidentMoveTests : FarmTest
{
    private static readonly int[] Strangers =
        [.. Resident.All.Where(resident => !resident.Welcomes).Select(resident => resident.Id)];

    [Fact]
    public void Residents_answer_requests_after_a_while_and_sometimes_say_no()
    {
        // Past the first day, in which a newcomer is answered at once.
        SignUp();
        Wait((int)FriendMoves.NewcomersDay.TotalSeconds);
        var asking = Call("friend.request_list", new { type = 0, p = 0 }).List("request_users")
            .Select(user => user.Int("user_id")).ToList();
        var strangers = Strangers.Except(asking).ToList();
        foreach (var tuid in strangers)
            Call("friend.request", new { tuid });
        Wait(5 * 60);
        Assert.Equal(strangers.Count, Call("friend.request_list", new { type = 1, p = 0 }).Int("total_results"));

        Wait((int)FriendMoves.AnsweredWithin.TotalSeconds);
        Assert.Equal(0, Call("friend.request_list", new { type = 1, p = 0 }).Int("total_results"));
        var friends = Call("friend.list").List("friends").Select(friend => friend.Int("user_id")).ToList();
        var accepted = strangers.Count(friends.Contains);
        Assert.InRange(accepted, strangers.Count / 2, strangers.Count - 1);
    }

    [Fact]
    public void Residents_near_the_players_level_ask_to_be_friends_but_not_too_many_at_once()
    {
        var me = SignUp();
        Wait(3 * 24 * 3600);
        var received = Call("friend.request_list", new { type = 0, p = 0 }).List("request_users");
        Assert.InRange(received.Length, 1, 3);
        Assert.All(received, user => Assert.True(
            Resident.All.Single(resident => resident.Id == user.Int("user_id")) is { Welcomes: false, Level: <= 11 }));
        Assert.Equal(0, Setup.Run(world => FriendRequest.Answer(
            world, world.Player(me), world.Player(received[0].Int("user_id")), accept: true)));
    }

    /// <summary>A week of the common board: no thread that a resident opens bears the title of one of the six before
    /// it.</summary>
    [Fact]
    public void Residents_open_threads_on_the_common_board_under_titles_not_seen_there_lately()
    {
        SignUp();
        var start = Clock.GetUtcNow();
        for (var halfDay = 0; halfDay < 14; halfDay++)
        {
            Wait(12 * 3600);
            Call("friend.list");
        }

        var board = Setup.Run(world => world.Db.Select($"""
            SELECT text, created_at > {start} FROM board_topics WHERE owner_id = 0 ORDER BY created_at, id
            """, row => (Title: row.Text(0), IsNew: row.Int(1) == 1)));
        Assert.True(board.Count(thread => thread.IsNew) >= 20);
        Assert.All(board.Index().Where(thread => thread.Item.IsNew), thread => Assert.DoesNotContain(
            thread.Item.Title, board[(thread.Index - 6)..thread.Index].Select(before => before.Title)));
    }

    [Fact]
    public void Resident_friends_send_what_they_grow_and_thank_for_a_present_in_kind()
    {
        var me = SignUp();
        Wait(24 * 3600);
        var box = Call("present.list");
        Assert.NotEmpty(box.List("list"));
        Assert.All(box.List("list"), present => Assert.Contains(present.Int("item_id"),
            Resident.All.Single(resident => resident.Id == present.Int("sender_user_id")).Crops));

        Setup.Give(ServerItem.Crop, Turnip, 1);
        var friend = Resident.All.First(resident => resident.Welcomes
            && box.List("list").All(present => present.Int("sender_user_id") != resident.Id));
        Call("present.send", new { tuid = friend.Id, kind = (int)ServerItem.Crop, id = Turnip });
        Wait((int)PresentMoves.TakenWithin.TotalSeconds);
        Assert.Contains(Call("present.list").List("list"), present => present.Int("sender_user_id") == friend.Id);
        Assert.Equal(1, Setup.Count(ServerItem.Crop, Turnip, friend.Id));
        Assert.Equal(me, Setup.PlayerId);
    }

    [Fact]
    public void Resident_friends_visit_and_water_what_has_run_dry()
    {
        const int watermelon = 11;
        var me = SignUp();
        Setup.Plant(watermelon, [370, 371, 372]);
        Setup.EditFarm(farm => farm.Crops.Values.ToList().ForEach(crop => crop.Water = 0));
        var before = Friendships(me);
        var watered = false;
        for (var halfHours = 0; halfHours < 14 && !watered; halfHours++)
        {
            Wait(1800);
            watered = OnFarm("crop").Any(crop => crop.Int("water") > 0);
        }

        Assert.True(watered);
        Assert.Equal(before + 3, Friendships(me));
    }

    [Fact]
    public void Resident_friends_like_the_clothes_once_a_day_and_a_newcomer_of_the_other_sex_is_put_forward_once()
    {
        var newcomer = SignUp("しんいり", Sex.Woman);
        Wait(3600);
        SignUp();
        Wait(24 * 3600);
        var list = Call("friend.list");
        Assert.InRange(list.Int("status.good_num"), 1, Resident.All.Count(resident => resident.Welcomes));
        Assert.Equal(newcomer, list.Int("suggestion"));
        Call("user.get_profile", new { tuid = newcomer });
        // The day may have turned meanwhile, and put a young resident forward after her.
        Assert.NotEqual(newcomer, Call("friend.list")["suggestion"]?.GetValue<int>());

        // A week later nobody new has come, and a young resident of the other sex is put forward.
        Wait(7 * 24 * 3600);
        var young = Call("friend.list").Int("suggestion");
        Assert.True(Resident.All.Single(resident => resident.Id == young) is { Sex: Sex.Woman, Level: <= 10 });
    }

    [Fact]
    public void Only_strangers_are_put_forward_each_once_and_then_young_residents()
    {
        int[] women = [.. Enumerable.Range(1, 7).Select(number => SignUp($"むすめ{number}", Sex.Woman))];
        var man = SignUp("むすこ");
        Setup.Befriend(women[0], man);
        Setup.Run(world =>
        {
            FriendRequest.Send(world, world.Player(man), world.Player(women[1]));
            FriendRequest.Send(world, world.Player(women[2]), world.Player(man));
            // Neither one whom he has put on his black list nor one who has put him on hers.
            world.Db.Add(new BlacklistEntry { OwnerId = man, UserId = women[3], ListedAt = world.Now });
            world.Db.Add(new BlacklistEntry { OwnerId = women[4], UserId = man, ListedAt = world.Now });
        });
        for (var day = 0; day < 3; day++)
        {
            Wait(24 * 3600);
            Setup.Run(_ => { });
        }

        var shown = Setup.Run(world => world.Db.Where<Suggestion>($"player_id = {man} ORDER BY at")
            .Select(suggestion => suggestion.UserId).ToList());
        // Three days from a morning reach into a fourth of the village's.
        Assert.InRange(shown.Count, 3, 4);
        // Ids are drawn at random, so the two are compared as a set.
        Assert.Equal(women[5..].Order(), shown.Take(2).Order());
        Assert.All(shown.Skip(2), young =>
            Assert.True(Resident.All.Single(resident => resident.Id == young) is { Sex: Sex.Woman, Level: <= 10 }));
    }

    /// <summary>
    /// A newcomer is put forward once in each of the village's days, from its midnight to the next: a day of the
    /// machine's zone would end at nine in the morning, and let one come before it and another after on the same day.
    /// </summary>
    [Fact]
    public void A_newcomer_is_put_forward_once_in_each_of_the_village_s_days()
    {
        foreach (var number in Enumerable.Range(1, 10))
            SignUp($"むすめ{number}", Sex.Woman);
        var man = SignUp("むすこ");
        for (var quarter = 0; quarter < 4 * 6; quarter++)
            Wait(6 * 3600);

        var days = Setup.Run(world => world.Db.Where<Suggestion>($"player_id = {man} ORDER BY at")
            .GroupBy(suggestion => world.DayOf(suggestion.At), suggestion => suggestion.At.ToString("O"))
            .ToList());
        var told = string.Join("; ", days.Select(day => string.Join(", ", day)));
        Assert.True(days.All(day => day.Count() == 1), $"Newcomers were put forward at {told}.");
        Assert.True(days.Count >= 5, $"Newcomers were put forward only at {told}.");
    }

    /// <summary>
    /// A player who plays every day at the same hour of the village's clock finds a resident friend fonder by a day's
    /// worth in each of the village's days, whatever the zone of the machine: never twice in one day and not at all
    /// in the next, as a day that ended in the village's morning would have it.
    /// </summary>
    [Theory]
    [InlineData(9, 8)]
    [InlineData(-10, 23)]
    [InlineData(0, 0)]
    public void A_resident_friend_grows_fonder_once_in_each_of_the_village_s_days(int machineHours, int playHour)
    {
        const int DaysFondness = 30;
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("far", TimeSpan.FromHours(machineHours), null, null));
        var me = SignUp();
        var friend = Resident.All.First(resident => resident.Welcomes).Id;
        Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points = 1);
        var village = TimeZoneInfo.ConvertTime(Clock.GetUtcNow(), VillageTime.Zone);
        Wait((int)(village.Date.AddDays(1) - village.DateTime).TotalSeconds);

        var grown = new Dictionary<DateOnly, int>();
        var points = Fondness();
        for (var hour = 0; hour < 9 * 24; hour++)
        {
            Wait(3600);
            var now = TimeZoneInfo.ConvertTime(Clock.GetUtcNow(), VillageTime.Zone);
            if (now.Hour == playHour)
                Setup.Run(world => world.Player(me).LastLoginAt = world.Now);
            var (before, day) = (points, DateOnly.FromDateTime(now.AddSeconds(-1).DateTime));
            points = Fondness();
            grown[day] = grown.GetValueOrDefault(day) + (points - before >= DaysFondness ? 1 : 0);
        }

        var told = string.Join(", ", grown.Select(day => $"{day.Key:MM-dd} {day.Value}"));
        Assert.True(grown.Skip(1).All(day => day.Value == 1), $"The friend grew fonder on days {told}.");

        long Fondness() =>
            Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points);
    }

    /// <summary>
    /// The introduction is made for a match: a newcomer already married, or waiting on a proposal either way, is passed
    /// over, and so is a young resident who is married. Every young woman of the village who is single is a friend
    /// here already, so that only the married one is left to put forward after the new players.
    /// </summary>
    [Theory]
    [InlineData("free", true)]
    [InlineData("married", false)]
    [InlineData("proposed to", false)]
    [InlineData("proposing", false)]
    [InlineData("nobody new", false)]
    public void Nobody_married_or_promised_is_put_forward(string newcomer, bool putForward)
    {
        var wives = Resident.All.Select(resident => resident.WifeId).OfType<int>().ToHashSet();
        var suitor = SignUp("こいびと");
        var woman = newcomer == "nobody new" ? 0 : SignUp("しんいり", Sex.Woman);
        var man = SignUp("むすこ");
        foreach (var single in Resident.All.Where(resident =>
                     resident is { Sex: Sex.Woman, Level: <= 10, Welcomes: false } && !wives.Contains(resident.Id)))
            Setup.Befriend(single.Id, man);
        // Residents near his level ask him to be friends meanwhile, and at the top those are none of the young.
        Setup.Edit(player => player.Level = 60, man);
        Setup.Run(world =>
        {
            if (newcomer == "married")
                Couple.Marry(world, world.Player(woman), world.Player(suitor));
            else if (newcomer is "proposed to" or "proposing")
                world.Db.Add(newcomer == "proposing"
                    ? new Proposal { FromId = woman, ToId = suitor, SentAt = world.Now }
                    : new Proposal { FromId = suitor, ToId = woman, SentAt = world.Now });
        });

        Wait(24 * 3600);
        var shown = Setup.Run(world => world.Db.Where<Suggestion>($"player_id = {man}")
            .Select(suggestion => suggestion.UserId).ToList());
        Assert.Equal(putForward ? [woman] : [], shown);
    }

    /// <summary>
    /// A move made for every player lets go of each player's rows once their turn is done: what a turn changed in
    /// them, such as the water that a visit gives, must be kept all the same.
    /// </summary>
    [Fact]
    public void Every_player_of_a_village_keeps_what_the_residents_visit_did_on_their_farm()
    {
        const int watermelon = 11;
        SignUp();
        var village = Setup.RegisterPlayers(5, number => $"むら{number}").Select(player => player.Id).ToList();
        foreach (var id in village)
        {
            Setup.EditFarm(farm =>
            {
                var crop = farm.Sow(370, watermelon);
                (crop.WormAt, crop.Water) = (null, 0);
            }, playerId: id);
        }

        bool Watered(int id) => Setup.ReadFarm(farm => farm.Crops.Values.Single().Water > 0, playerId: id);
        for (var halfHours = 0; halfHours < 14 && !Watered(village[0]); halfHours++)
            Wait(1800);

        Assert.All(village, id => Assert.True(Watered(id)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resident_turned_down_or_left_unanswered_courts_again_later(bool refuse)
    {
        var me = SignUp("はなこ", Sex.Woman);
        Setup.Edit(player => player.MarriageLevel = 6);
        var suitor = Resident.All.First(resident =>
            resident is { Welcomes: true, Sex: Sex.Man, WifeId: null, MarriageLevel: >= 6 });
        Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(suitor.Id))!.Points = 600);
        Wait(12 * 3600);
        Call("friend.list");
        var first = SentBySuitor();
        Assert.Equal((me, ProposalStatus.Pending), (first!.ToId, first.StatusAt(Clock.GetUtcNow())));

        if (refuse)
            Call("friend.reply_proposal", new { tuid = suitor.Id, reply = 0 });
        // The player comes by twice a day; within two days the resident has asked again.
        var again = Enumerable.Range(0, 4).Select(_ =>
        {
            Wait(12 * 3600);
            Call("friend.list");
            return SentBySuitor();
        }).FirstOrDefault(proposal => proposal is not null && proposal.SentAt > first.SentAt);
        Assert.Equal((me, false), (again?.ToId, again?.Refused));

        Proposal? SentBySuitor() => Setup.Run(world => Proposal.SentBy(world, world.Player(suitor.Id)));
    }

    /// <summary>
    /// A single resident fond of a player is left to them and courts nobody, while one a point less fond is free: with
    /// every single resident so fond of a player still in the tutorial, whom no resident proposes to, no courtship
    /// begins within three weeks, and one does at a point less.
    /// </summary>
    [Theory]
    [InlineData(300, false)]
    [InlineData(299, true)]
    public void Residents_fond_of_a_player_court_nobody(long fondness, bool courted)
    {
        var me = SignUp(skipTutorial: false);
        Setup.BefriendResidents();
        Setup.Run(world =>
        {
            var singles = world.Db.Where<LocalServer.Players.Player>(
                $"is_resident AND couple_idx = {LocalServer.Players.Player.NoCouple}");
            foreach (var single in singles)
                Friendship.Between(world, world.Player(me), single)!.Points = fondness;
        });
        var before = Setup.Run(ResidentFriendships);
        for (var day = 0; day < 21; day++)
            Wait(24 * 3600);
        Assert.Equal(courted, Setup.Run(ResidentFriendships) > before);

        static long ResidentFriendships(World world) => world.Db.Number($"""
            SELECT COUNT(*) FROM friendships
            WHERE lower_id IN (SELECT id FROM players WHERE is_resident)
              AND higher_id IN (SELECT id FROM players WHERE is_resident)
            """);
    }

    /// <summary>
    /// Residents long married part now and then: whichever of the two applies for the divorce is the one seen about
    /// at that moment, not the husband whoever applied. In this village a wife is the first to apply; the lamps are
    /// looked at each hour, before later doings light them again.
    /// </summary>
    [Fact]
    public void A_resident_who_applies_for_a_divorce_is_the_one_seen_at_that_moment()
    {
        SignUp();
        Setup.Run(world => VillageClock.Of(world).Seed = 5);
        var applied = new List<(Player Applicant, Player Spouse, DateTimeOffset At)>();
        for (var hour = 0; hour < 45 * 24 && applied.Count == 0; hour++)
        {
            var since = Clock.GetUtcNow();
            Wait(3600);
            Call("friend.list");
            applied = AppliedSince(since);
        }

        var (applicant, spouse, at) = Assert.Single(applied);
        Assert.Equal(Sex.Woman, applicant.Sex);
        Assert.True(applicant.LastLoginAt >= at);
        Assert.NotEqual(at, spouse.LastLoginAt);
    }

    /// <summary>The couples of residents whose divorce was applied for since a moment: who applied, and the other.
    /// </summary>
    private List<(Player Applicant, Player Spouse, DateTimeOffset At)> AppliedSince(DateTimeOffset since) =>
        Setup.Run(world => world.Db
            .Where<LocalServer.Couples.Couple>($"divorce_applied_at > {since} ORDER BY idx")
            .Select(couple => (Couple: couple,
                Members: couple.Members(world).OrderBy(member => member.Id != couple.DivorceApplicant).ToArray()))
            .Where(found => found.Members.All(member => member.IsResident))
            .Select(found => (found.Members[0], found.Members[1], found.Couple.DivorceAppliedAt!.Value))
            .ToList());

    private long Friendships(int playerId) => Setup.Run(world =>
        Friendship.FriendsOf(world, world.Player(playerId)).Sum(friend =>
            Friendship.Between(world, world.Player(playerId), friend)?.Points ?? 0));
}
