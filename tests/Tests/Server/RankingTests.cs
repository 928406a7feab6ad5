/*
 * Plays days and weeks of the village through the server's calls and checks standings, prizes and
 * history. A test signs a player up, works or sells, moves the clock with Wait, and reads
 * ranking.list for the ids that the other ranking calls take: rid for a regular ranking, sid for a
 * special one. The clock starts on a Monday, so three days on is the Thursday when the festival is
 * open, and seven the day after it closes. SignUp also switches the session, so later calls speak
 * for the player signed up last unless Cookie is set back.
 */
using Wendra.LocalServer.Players;
using Wendra.LocalServer.Rankings;

namespace Wendra.Tests.Server;

public sealed class RankingTests : FarmTest
{
    /// <summary>
    /// In seconds, the unit that Wait takes.
    /// </summary>
    private const int Day = 24 * 3600;
    /// <summary>
    /// Four fields, so plowing them once scores 4; the scores of 4 expected below rest on this
    /// count.
    /// </summary>
    private const string Four = "370,371,372,373";

    [Fact]
    public void The_farm_festival_ranks_the_work_done_closes_on_its_day_and_pays_once()
    {
        var me = SignUp();
        Wait(3 * Day);
        var festival = Call("ranking.list").List("special").Single(IsFestival);
        Assert.Equal((1, 1), (festival.Int("status"), festival.Int("kind")));
        var sid = festival.Int("id");
        // Before any work the player has no row, so the own view (disp 0) answers error 2. The
        // result is refused outright while the festival runs; once it is closed, even someone who
        // took no part gets an answer, as the end of this test shows.
        Assert.Equal(2, Call("ranking.ranking", new { sid, disp = 0 }).Int("error"));
        Assert.Equal(2, Code("ranking.result", new { sid }));

        Work("plow_field", Four);
        var early = Call("ranking.ranking", new { sid, disp = 0 });
        Assert.Equal((0, 4L), (early.Int("error"), Own(early, me).At("score").GetValue<long>()));
        var ranks = early.List("result").Select(row => row.Int("rank")).ToList();
        // The own view may begin at any rank, so only the run is checked: 5, 6, 7 passes, while 5,
        // 5, 6 or 5, 7 fails. Equal scores therefore never share a rank.
        Assert.Equal(Enumerable.Range(ranks[0], ranks.Count), ranks);
        Assert.All(early.List("result"), row => Assert.Contains(early.List("users"),
            user => user.Int("user_id") == row.Int("user_id")));

        Wait(Day);
        var later = Call("ranking.ranking", new { sid, disp = 1 });
        Assert.True(Total(later) > Total(early), "the residents kept working");

        // Seven days in all since sign-up: it is Monday again, the festival has closed on Sunday,
        // and the prize waits to be fetched.
        Wait(3 * Day);
        var closed = Call("ranking.list").List("special").Single(row => row.Int("id") == sid);
        Assert.Equal((2, true), (closed.Int("status"), closed.Bool("reward")));
        var rank = Own(Call("ranking.ranking", new { sid, disp = 0 }), me).Int("rank");

        // Read before the prize is fetched, so that the differences below are what the call itself
        // paid.
        var (money, gold) = (Setup.Player().Money, Setup.Player().Gold);
        var paid = Call("ranking.result", new { sid, invit = 1001 });
        Assert.Equal((1, rank, 4), (paid.Int("receive"), paid.Int("result.rank"), paid.Int("result.score")));
        Assert.Equal(Prizes(paid, ServerItem.Money), Setup.Player().Money - money);
        Assert.Equal(Prizes(paid, ServerItem.Gold), Setup.Player().Gold - gold);
        Assert.True(paid.List("reward").Length > 0 && paid.At("top_score").GetValue<long>() >= 4);

        // The second claim answers receive 2 instead of 1 and leaves the money where the first one
        // put it; the list then stops announcing a reward.
        var again = Call("ranking.result", new { sid, invit = 1001 });
        Assert.Equal((2, money + Prizes(paid, ServerItem.Money)), (again.Int("receive"), Setup.Player().Money));
        Assert.False(Call("ranking.list").List("special").Single(row => row.Int("id") == sid).Bool("reward"));

        // A newcomer after the close has no part in the festival: receive 0, no result and an
        // empty reward list, but no refusal.
        SignUp("はなこ");
        var absent = Call("ranking.result", new { sid });
        Assert.Equal((0, null, 0), (absent.Int("receive"), absent["result"], absent.List("reward").Length));
    }

    [Fact]
    public void A_tie_stands_at_the_same_place_in_the_profile_s_history_as_in_the_standings()
    {
        var me = SignUp();
        Wait(3 * Day);
        var sid = Call("ranking.list").List("special").Single(IsFestival).Int("id");
        // The work must come before the score is set below, because it is what enters the player
        // in the festival and makes the row to edit.
        Work("plow_field", Four);
        var resident = Call("ranking.ranking", new { sid, disp = 1 }).List("result")
            .First(row => row.Int("user_id") != me);
        var score = resident.At("score").GetValue<long>();
        // Written straight into the player's row, since plowing could hardly be made to land on
        // just the score a resident has.
        Setup.Run(world => world.Db.Find<RankingResult>(sid, me)!.Score = score);

        // The tie goes to the earlier id, the resident's, in the standings and in the tally alike.
        var standing = Own(Call("ranking.ranking", new { sid, disp = 0 }), me).Int("rank");
        Assert.True(standing > resident.Int("rank"), $"{standing} after {resident.Int("rank")}");
        var history = Call("ranking.result_list").List("special").Single(row => row.Int("id") == sid);
        Assert.Equal((standing, score), (history.Int("rank"), history.At("score").GetValue<long>()));
    }

    [Fact]
    public void An_event_s_prize_is_not_handed_out_after_its_last_day()
    {
        SignUp();
        Wait(3 * Day);
        var sid = Call("ranking.list").List("special").Single(IsFestival).Int("id");
        Work("plow_field", Four);

        // The festival ends on Sunday and pays until Wednesday; on Thursday a screen left open still asks.
        Wait(7 * Day);
        // After the last day of payment the festival is off the list, yet its id still opens the
        // standings, now without a reward. The claim is refused with code 3 and no money moves.
        Assert.DoesNotContain(Call("ranking.list").List("special"), row => row.Int("id") == sid);
        Assert.False(Call("ranking.ranking", new { sid, disp = 0 }).Bool("reward"));
        var money = Setup.Player().Money;
        Assert.Equal(3, Code("ranking.result", new { sid, invit = 1001 }));
        Assert.Equal(money, Setup.Player().Money);
    }

    [Fact]
    public void The_week_s_sales_show_around_the_player_at_the_top_and_among_friends()
    {
        var me = SignUp();
        // The first regular ranking is the week's sales; the second, used further down, is the
        // couples' week.
        var rid = Call("ranking.list").List("regular")[0].Int("id");
        var before = Call("ranking.ranking", new { rid, disp = 0 });
        Assert.Equal((2, false, 0), (before.Int("error"), before.Bool("reward"), before.List("result").Length));

        // Only the player's own view is empty for want of the player's part; the others list whoever takes part.
        Assert.All(new[] { 1, 2 }, disp => Assert.Equal(0, Call("ranking.ranking", new { rid, disp }).Int("error")));
        // For a regular ranking the result tells of the week before the one named, as the end of
        // this test shows. A new player has none, hence receive 0.
        Assert.Equal(0, Call("ranking.result", new { rid }).Int("receive"));

        Setup.Give(ServerItem.CropA, 1, 3);
        // Each entry is id, rank and number: here crop 1, rank 2 and three of them, which are the
        // CropA just given. Rank 0 is the plain Crop, 1 is B and 3 is S.
        Call("user.sell_crop", new { crop = "[[1,2,3]]" });
        var own = Call("ranking.ranking", new { rid, disp = 0 });
        var high = Call("ranking.ranking", new { rid, disp = 1 });
        var circle = Call("ranking.ranking", new { rid, disp = 2 });
        Assert.Equal(Own(own, me).Int("rank"), Own(high, me).Int("rank"));
        // The own view is cut to 21 rows at most, and the friends' view must be a real selection,
        // shorter than the one from the top.
        Assert.True(own.List("result").Length <= 21 && high.List("result").Length > circle.List("result").Length);
        var scores = high.List("result").Select(row => row.At("score").GetValue<long>()).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        var friends = Call("friend.list").List("friends").Select(row => row.Int("user_id")).Append(me).ToHashSet();
        Assert.All(circle.List("result"), row => Assert.Contains(row.Int("user_id"), friends));
        // Without a friend's row the check above would pass on the player's row alone.
        Assert.Contains(circle.List("result"), row => row.Int("user_id") != me);

        Wait(7 * Day);
        var week = Call("ranking.list").List("regular")[0];
        Assert.NotEqual(rid, week.Int("id"));
        var standing = Call("ranking.ranking", new { rid = week.Int("id"), disp = 0 }).At("ranking");
        Assert.Equal((1, 2), (standing.Int("status"), standing.Int("prev_status")));
        // Asked under the new week's id, the result gives the score of the week just closed.
        var result = Call("ranking.result", new { rid = week.Int("id") });
        Assert.Equal(Own(high, me).At("score").GetValue<long>(), result.At("result.score").GetValue<long>());
    }

    /// <summary>
    /// The week's sales are what the farm brought to market. Seeds, objects and clothes sell for less than the shop
    /// asks, and were they counted, money alone would buy the top of the standings.
    /// </summary>
    [Fact]
    public void The_week_s_sales_count_harvests_and_products_and_nothing_bought_back()
    {
        var me = SignUp();
        var rid = Call("ranking.list").List("regular")[0].Int("id");
        // The uncounted sales go first. They bring in money, but error 2 afterwards shows that
        // they did not even enter the player in the ranking.
        Setup.Give(ServerItem.Crop, 1, 10);
        Setup.Give(ServerItem.Object, 1, 2);
        Setup.Give(ServerItem.CropB, 1, 2);
        Setup.Give(ServerItem.ProductS, 1, 1);
        Assert.True(Call("user.sell_crop", new { crop = "[[1,0,10]]" }).At("sum").GetValue<long>() > 0);
        Assert.True(Call("user.sell_object", new { item = "[[1,2]]" }).At("sum").GetValue<long>() > 0);
        Assert.Equal(2, Call("ranking.ranking", new { rid, disp = 0 }).Int("error"));

        var harvest = Call("user.sell_crop", new { crop = "[[1,1,2]]" }).At("sum").GetValue<long>();
        var product = Call("user.sell_product", new { product = "[[1,3,1]]" }).At("sum").GetValue<long>();
        var own = Own(Call("ranking.ranking", new { rid, disp = 0 }), me);
        // An exact sum, so neither the seeds nor the objects sold earlier slipped into the score.
        Assert.Equal(harvest + product, own.At("score").GetValue<long>());
    }

    [Fact]
    public void Prizes_rise_by_rank_and_unknown_rankings_are_refused()
    {
        SignUp();
        Wait(3 * Day);
        var list = Call("ranking.list");
        var rid = list.List("regular")[0].Int("id");
        var sid = list.List("special").Single(IsFestival).Int("id");
        foreach (var prizes in new[] { Call("ranking.reward", new { rid }), Call("ranking.reward", new { sid }) })
        {
            var ranks = prizes.List("reward_list").Select(group => group.Int("rank")).ToList();
            // Equal only if the ranks strictly rise: 1, 3, 10 passes, while 1, 3, 3 and 3, 1 fail.
            Assert.Equal(ranks.Order().Distinct(), ranks);
            Assert.All(prizes.List("reward_list"), group => Assert.NotEmpty(group.List("items")));
        }

        Assert.False(string.IsNullOrEmpty(Call("ranking.rule", new { sid }).At("text").GetValue<string>()));
        // A regular id sent as sid, a special id sent as rid, an id that no ranking has, and no id
        // at all: each is refused with code 1.
        Assert.Equal([1, 1, 1, 1], new[]
        {
            Code("ranking.ranking", new { sid = rid, disp = 0 }), Code("ranking.rule", new { rid = sid }),
            Code("ranking.reward", new { rid = 9999 }), Code("ranking.result"),
        });
    }

    [Fact]
    public void Couples_stand_together_and_each_partner_takes_the_prize_once()
    {
        var wife = SignUp("はなこ", Sex.Woman);
        // Kept because the next sign-up replaces the session, and the wife must fetch her own
        // prize at the end.
        var wifesCookie = Cookie;
        var me = SignUp();
        var rid = Call("ranking.list").List("regular")[1].Int("id");
        var single = Call("ranking.ranking", new { rid, disp = 0 });
        // Error 3 tells a player without a partner apart from one who has merely not taken part,
        // which is error 2.
        Assert.Equal((1, 3), (single.Int("ranking.unit"), single.Int("error")));

        Setup.Marry(wife);
        Work("plow_field", Four, farm: 1);
        var standings = Call("ranking.ranking", new { rid, disp = 0 });
        // The couple has one row with both ids, not one row each, and the 4 fields worked on farm
        // 1 are its score.
        var ours = standings.List("result").Single(row => row.Int("user_id_0") == me);
        Assert.Equal((0, wife, 4L), (standings.Int("error"), ours.Int("user_id_1"), ours.At("score").GetValue<long>()));
        Assert.Equal(["たろう", "はなこ"], standings.List("users").Select(user => user.At("name").GetValue<string>())
            .Where(name => name is "はなこ" or "たろう").Order());
        var ranks = standings.List("result").Select(row => row.Int("rank")).ToList();
        Assert.Equal(Enumerable.Range(ranks[0], ranks.Count), ranks);

        Wait(7 * Day);
        var next = Call("ranking.list").List("regular")[1].Int("id");
        var mine = Call("ranking.result", new { rid = next });
        // The expected value comes from the first claim and the actual one from a second made
        // here, so receive has to step from 1, paid now, to 2, already taken.
        Assert.Equal(mine.Int("receive"), Call("ranking.result", new { rid = next }).Int("receive") - 1);
        Cookie = wifesCookie;
        var hers = Call("ranking.result", new { rid = next });
        // Her receive is still 1 after both of his claims, so each partner's claim is kept apart,
        // though the rank is shared.
        Assert.Equal((1, mine.Int("result.rank")), (hers.Int("receive"), hers.Int("result.rank")));
        Assert.True(mine.Int("result.rank") <= 10, "few couples of the village work more than two days of ours");
    }

    [Fact]
    public void A_week_that_ended_before_a_remarriage_ranks_the_couples_that_played_it()
    {
        // Players still in the tutorial, for whom the residents' moves wait: none of them looks at the rankings.
        var (man, wife) = (SignUp(skipTutorial: false), SignUp("はなこ", Sex.Woman, skipTutorial: false));
        var (other, otherWife) = (SignUp("じろう", skipTutorial: false), SignUp("さくら", Sex.Woman, false));
        Setup.Marry(wife, man);
        Setup.Marry(otherWife, other);
        // The second couple gets the higher score, so it must stand before the first whatever the
        // residents do.
        Setup.AddWeeklyScore(4000, RankingSeries.CoupleWeek, playerId: man);
        Setup.AddWeeklyScore(5000, RankingSeries.CoupleWeek, playerId: other);
        // Taken before the wait, as afterwards the current couples' week is the next one.
        var week = Setup.Run(world => CoupleWeek.Current(world).Id);

        // Both couples part after the week's end, before anyone looks at the rankings, and one of them remarries.
        Wait(7 * Day);
        Setup.Run(world =>
        {
            // Both divorces are settled before the wedding below, which joins one partner from
            // each couple.
            foreach (var (applies, accepts) in new[] { (man, wife), (otherWife, other) })
            {
                Divorce.Apply(world, world.Player(applies));
                Divorce.Accept(world, world.Player(accepts));
            }

            Couple.Marry(world, world.Player(man), world.Player(otherWife));
        });

        // This look is what tallies the ended week; the ranks read next are written by it, after
        // the remarriage.
        Call("ranking.list");
        var ranks = Setup.Run(world => new[] { man, wife, other, otherWife }
            .Select(id => world.Db.Find<RankingResult>(week, id)!.Rank).ToArray());
        // Indexes follow the array above: man and wife share a rank, and so do other and
        // otherWife. A tally by today's marriages would pair the man with otherWife instead.
        Assert.Equal((ranks[0], ranks[2]), (ranks[1], ranks[3]));
        Assert.True(ranks[2] < ranks[0]);

        // The week's standings show the couples that played it, whoever is married to whom now.
        var rows = Call("ranking.ranking", new { rid = week, disp = 1 }).List("result")
            .Select(row => (row.Int("rank"), row.Int("user_id_0"), row.Int("user_id_1"))).ToList();
        Assert.Contains((ranks[0], man, wife), rows);
        Assert.Contains((ranks[2], other, otherWife), rows);
    }

    [Fact]
    public void The_residents_sales_come_in_as_the_week_goes_and_banners_are_served()
    {
        SignUp();
        var list = Call("ranking.list");
        var rid = list.List("regular")[0].Int("id");
        var monday = Total(Call("ranking.ranking", new { rid, disp = 1 }));
        Wait(3 * Day);
        // Both totals come from the same view and the player sells nothing, so the growth is the
        // residents' own.
        Assert.True(Total(Call("ranking.ranking", new { rid, disp = 1 })) > monday, "the residents went on selling");

        foreach (var banner in list.List("regular").Concat(list.List("special")))
        {
            var address = new Uri(Host.BaseAddress, "image/" + banner.At("image_path").GetValue<string>());
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var picture = Http.Send(request);
            Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        }
    }
    [Fact]
    public void A_look_between_the_residents_steps_shows_what_bringing_every_ranking_up_to_date_would()
    {
        SignUp();
        // Ordered by id so that the same two residents marry in every run.
        var singles = Setup.Run(world => world.Db.All<Player>()
            .Where(player => player.IsResident && player.CoupleIdx == LocalServer.Players.Player.NoCouple)
            .OrderBy(player => player.Id).ToList());
        var (man, woman) = (singles.First(one => one.Sex == Sex.Man), singles.First(one => one.Sex == Sex.Woman));
        // Looks at uneven moments from Monday to Saturday: the week's sales and couples, the contests' entries and
        // yells, the festival from Thursday. Halfway two residents marry just after a look, and their couple stands in
        // the couples' week and contest at once.
        for (var look = 0; look < 40; look++)
        {
            // 11,861 seconds a step; forty of them make about five and a half days, so the looks
            // fall at ever different times of day.
            Wait(3 * 3600 + 17 * 60 + 41);
            var shown = Standings();
            if (look == 12)
            {
                Setup.Marry(woman.Id, man.Id);
                // Read again with the clock unmoved, so that the comparison below includes the new
                // couple.
                shown = Standings();
            }

            // Clearing kept_until makes the next look bring every ranking up to date. No time
            // passes between the two readings, so any difference would be something the ordinary
            // look had left out.
            Setup.Run(world => world.Db.Execute($"UPDATE rankings SET kept_until = NULL"));
            Assert.Equal(Standings(), shown);
        }
    }

    [Fact]
    public async Task A_first_look_at_start_after_a_week_s_end_and_after_a_restart_shows_every_ranking_up_to_date()
    {
        SignUp();
        // Counted before any ranking call, so the rows can only come from the server's start.
        var made = Setup.Run(world => world.Db.Number($"SELECT COUNT(*) FROM rankings"));
        Assert.True(made > 0, "the rankings are made as the server starts");
        AssertAsIfMadeNow();

        // A week ends with nobody looking: the first look tallies it.
        Wait(8 * Day);
        var history = AssertAsIfMadeNow();
        // Some ended ranking must give the resident a real place. The search is on the JSON text,
        // where a rank of 10 reads "rank":10 and is not mistaken for "rank":0.
        Assert.Contains(history, row => row.Contains("\"status\":2") && !row.Contains("\"rank\":0"));

        // A restart makes none again, and brings nothing up to date that the week's look did not.
        made = Setup.Run(world => world.Db.Number($"SELECT COUNT(*) FROM rankings"));
        await Relaunch();
        Assert.Equal(history, AssertAsIfMadeNow());
        Assert.Equal(made, Setup.Run(world => world.Db.Number($"SELECT COUNT(*) FROM rankings")));
    }

    [Fact]
    public async Task A_contest_that_ends_while_the_game_is_closed_is_ranked_with_the_yells_made_up_on_its_return()
    {
        SignUp();
        var sid = Setup.Run(world => world.Db
            .Where<LocalServer.Rankings.Ranking>($"series = {RankingSeries.InteriorContest}").Single().Id);

        // The room contest ends on the fourteenth, in the middle of the three days that the village makes up.
        await Host.DisposeAsync();
        Wait(3 * Day);
        await InitializeAsync();
        var standings = Call("ranking.ranking", new { sid, disp = 1 }).List("result");
        Assert.True(standings.Length > 1, "the residents yelled for rooms until the contest's end");
        Assert.Equal(Enumerable.Range(1, standings.Length), standings.Select(row => row.Int("rank")));
        // The result's top score and the first row of the standings must tell the same story.
        Assert.Equal(standings[0].At("score").GetValue<long>(),
            Call("ranking.result", new { sid }).At("top_score").GetValue<long>());
    }

    /// <summary>
    /// Checks that a resident's history and the standings are what they would be if every ranking were brought up to
    /// date at this look, and returns the history.
    /// </summary>
    private List<string> AssertAsIfMadeNow()
    {
        // What an ordinary look shows has to be read before the marks are cleared; afterwards only
        // the fully updated state could be seen.
        var (history, standings) = (History(), Standings());
        Setup.Run(world => world.Db.Execute($"UPDATE rankings SET kept_until = NULL"));
        Assert.Equal(History(), history);
        Assert.Equal(Standings(), standings);
        return history;
    }

    private List<string> History()
    {
        var history = Call("ranking.result_list", new { ouid = 1 });
        // Kept as JSON text, because lists of strings compare by content while JSON nodes compare
        // by identity.
        return [.. history.List("regular").Concat(history.List("special")).Select(row => row.ToJsonString())];
    }

    /// <summary>Every ranking on the list, each row's rank, score and players.</summary>
    private List<string> Standings()
    {
        var list = Call("ranking.list");
        // Each id travels with the name of its parameter, which a dictionary can take as a key.
        // The pair also leads every line, as in "(rid, 5): {...}", so that like rows of two
        // rankings stay distinct.
        return [.. list.List("regular").Select(row => ("rid", row.Int("id")))
            .Concat(list.List("special").Select(row => ("sid", row.Int("id"))))
            .SelectMany(named => Call("ranking.ranking", new Dictionary<string, object>
            {
                [named.Item1] = named.Item2, ["disp"] = 1,
            }).List("result").Select(row => $"{named}: {row.ToJsonString()}"))];
    }

    /// <summary>The farm festival among the specials, beside the week's contests.</summary>
    private static bool IsFestival(JsonNode special) => special.Int("kind") == 1;

    /// <summary>
    /// For rankings of single players only, as couples' rows carry user_id_0 and user_id_1. Single
    /// fails the test if the player is missing or listed twice.
    /// </summary>
    private static JsonNode Own(JsonNode standings, int me) =>
        standings.List("result").Single(row => row.Int("user_id") == me);

    /// <summary>
    /// Adds up the rows that the view sent, not those beyond its end.
    /// </summary>
    private static long Total(JsonNode standings) =>
        standings.List("result").Sum(row => row.At("score").GetValue<long>());

    /// <summary>
    /// Several prizes of one kind are added together, and a kind that is not among them gives 0, so
    /// the comparison with the purse holds for it too.
    /// </summary>
    private static long Prizes(JsonNode result, ServerItem kind) => result.List("reward")
        .Where(item => item.Int("item_kind") == (int)kind).Sum(item => item.Int("item_num"));
}
