/*
 * Checks the weekly avatar contests by playing them through the server's calls: a player signs up,
 * enters or yells, and the answers, refusal codes and scores are compared. Time moves by Wait, and
 * since ContestId looks for the contest that is running at that moment, it has to be asked after
 * the wait that opens the wanted week. EnterNextWeek bundles that order for the tests that start
 * from an entry already made. The calls speak for the player signed in last, unless Cookie is put
 * back to an earlier one, while Setup changes levels, gold, clothes and marriages directly.
 */
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

/// <summary>The weekly fashion contests: entries, yells, refills, voters and the end of a week.</summary>
public sealed class ContestTests : ServerTest
{
    /// <summary>
    /// Wait counts in seconds, so a day is 86400.
    /// </summary>
    private const int Day = 24 * 3600;
    /// <summary>
    /// These are the values of the unit field in the rows of ranking.list, by which ContestId tells
    /// the two contests of a week apart.
    /// </summary>
    private const int Single = 0, Couple = 1;

    /// <summary>The gacha's wings, which with the meadow of the flower-field week make a set.</summary>
    private const int AngelWings = 14200000;

    [Fact]
    public void An_entry_meets_the_week_s_conditions_once_and_only_in_its_period()
    {
        // The week of the sign-up has conditions: the player wears neither the item asked for nor
        // anything else that would satisfy them, so the entry is refused with 4.
        SignUp();
        var id = ContestId(Single);
        var contest = Call("contest.get_entrant", new { id, disp = 0 }).At("contest");
        Assert.Equal((id, 16200000, 10), (contest.Int("ranking_id"), contest.Int("entry_item_id"),
            contest.Int("entry_atr")));
        Assert.Equal(4, Code("contest.entry", new { id }));
        // Wearing the named item is not enough by itself: with it and a second part added to the
        // clothes, the answer is still 4.
        Setup.Edit(player => player.Wear = [.. player.Wear, 16200000, 16200010]);
        Assert.Equal(4, Code("contest.entry", new { id }));

        // A week later both conditions are 0, which leaves the contest open to any clothes; this
        // is why the other tests enter in the second week.
        Wait(7 * Day);
        var next = ContestId(Single);
        var free = Call("contest.get_entrant", new { id = next, disp = 0 });
        Assert.Equal((0, 0, false), (free.Int("contest.entry_item_id"), free.Int("contest.entry_atr"),
            free.Bool("entry")));
        Call("contest.entry", new { id = next });
        // A repeated entry gets 3, and the single player gets 6 from the couple contest of the
        // same week.
        Assert.Equal(3, Code("contest.entry", new { id = next }));
        Assert.True(Call("contest.get_entrant", new { id = next, disp = 0 }).Bool("entry"));
        Assert.Equal(6, Code("contest.entry", new { id = ContestId(Couple) }));

        // Six days and an hour into the week the contest is still listed as running, or ContestId
        // would find nothing, but entries have closed and the answer is 2.
        Wait(6 * Day + 3600);
        Assert.Equal(2, Code("contest.entry", new { id = ContestId(Single) }));
    }

    /// <summary>
    /// What a week's theme asks to be worn can be had by a player alone: the shop sells it, and bought and worn with
    /// the wings of the men's gacha, whose set it completes, it enters the contest.
    /// </summary>
    [Fact]
    public void A_theme_s_part_is_sold_and_worn_with_its_set_enters()
    {
        SignUp();
        Setup.Edit(player => (player.Level, player.Money) = (10, 5000));
        var id = ContestId(Single);
        // The part is read from the contest and looked up in the shop, so the test follows
        // whatever the week asks for. Single also fails if the shop offers the part twice or not
        // at all.
        var part = Call("contest.get_entrant", new { id, disp = 0 }).Int("contest.entry_item_id");
        var offer = Call("shop.get_product").List("products")
            .Single(product => product.Int("item_kind") == (int)ServerItem.Avatar && product.Int("item_id") == part);
        Call("shop.buy", new { id = offer.Int("id"), qty = 1 });
        Assert.Equal(1, Setup.Count(ServerItem.Avatar, part));

        // The wings are given, not bought, as they come from the gacha; part and wings are then
        // added to what is worn already, and code 0 means that the entry was taken.
        Setup.Give(ServerItem.Avatar, AngelWings, 1);
        Setup.Edit(player => player.Wear = [.. player.Wear, part, AngelWings]);
        Assert.Equal(0, Code("contest.entry", new { id }));
    }

    [Fact]
    public void Yells_go_twice_a_day_to_an_entrant_and_a_refill_waits_until_none_is_left()
    {
        SignUp();
        Wait(7 * Day);
        var id = ContestId(Single);
        var entrants = Call("contest.get_entrant", new { id, disp = 0 }).List("users");
        Assert.True(entrants.Length >= 3, "residents have entered by the second day");
        var target = entrants[0].Int("user_id");
        // A player fresh from the sign-up is refused with 6; at level 10 the same yell goes
        // through.
        Assert.Equal(6, Code("contest.vote", new { id, tid = target }));

        Setup.Edit(player => (player.Level, player.Gold) = (10, 1));
        var before = entrants[0].Int("score");
        // A yell is worth one point and takes one of the day's ten tickets, which leaves 9. The
        // second to the same entrant is taken, the third refused with 8, so the score has grown by
        // 2.
        var yelled = Call("contest.vote", new { id, tid = target });
        Assert.Equal((1, 9), (yelled.Int("score"), yelled.Int("ticket")));
        Call("contest.vote", new { id, tid = target });
        Assert.Equal(8, Code("contest.vote", new { id, tid = target }));
        Assert.Equal(before + 2, Score(id, target));
        Assert.Contains(Call("contest.get_entrant", new { id, disp = 1 }).List("users"),
            user => user.Int("user_id") == target);
        // Eight tickets are left, and a refill is refused with 3 while there are some.
        Assert.Equal(3, Code("contest.buy_ticket", new { id }));

        // yell / 2 runs 0, 0, 1, 1, 2, 2, 3, 3, so four further entrants get two yells apiece, the
        // most that one may get, and the eight remaining tickets are used up.
        var others = entrants.Skip(1).Select(user => user.Int("user_id")).ToList();
        for (var yell = 0; yell < 8; yell++)
            Call("contest.vote", new { id, tid = others[yell / 2 % others.Count] });
        // Without tickets the refusal is 3, not the 8 of an entrant yelled for twice. The refill
        // then costs the one gold piece given above and brings the tickets back to 10.
        Assert.Equal(3, Code("contest.vote", new { id, tid = others[^1] }));
        Assert.Equal(10, Call("contest.buy_ticket", new { id }).Int("ticket"));
        Assert.Equal(0, Setup.Player().Gold);
        // The refill gives the yells back, but those yelled for today are still the day's.
        Assert.Equal(others.Take(4).Append(target).Order(), Call("contest.get_entrant", new { id, disp = 1 })
            .List("users").Select(user => user.Int("user_id")).Order());
        // The target had both of its yells before the refill and takes another now, so the refill
        // also starts the count for an entrant anew. An id that belongs to no entrant gets 4.
        Assert.Equal(1, Call("contest.vote", new { id, tid = target }).Int("score"));
        Assert.Equal(4, Code("contest.vote", new { id, tid = 999999 }));
    }

    [Fact]
    public void A_serious_yell_is_paid_counts_ten_and_may_go_to_one_s_own_entry()
    {
        var me = SignUp();
        var id = EnterNextWeek(Single);
        Setup.Edit(player => (player.Level, player.Gold) = (10, 4));
        // A plain yell for one's own entry is refused with 5, while the serious one below is
        // accepted.
        Assert.Equal(5, Code("contest.vote", new { id, tid = me }));
        // Ten points cost 3 of the 4 gold pieces and no ticket, so 10 tickets and 1 gold remain.
        // No time passes between entry and check, so the score is exactly these 10.
        var serious = Call("contest.vote", new { id, tid = me, serious = 1, num = 10 });
        Assert.Equal((10, 10), (serious.Int("score"), serious.Int("ticket")));
        Assert.Equal((1L, 10), (Setup.Player().Gold, Score(id, me)));
        // With 1 gold left against a price of 3, a second serious yell is refused with 9.
        Assert.Equal(9, Code("contest.vote", new { id, tid = me, serious = 1, num = 10 }));
        var info = Call("contest.get_entrant", new { id, disp = 0 }).At("serious_yell_info");
        Assert.Equal((10, 3), (info.Int("score"), info.Int("price")));
    }

    [Fact]
    public void A_serious_yell_names_its_entrant_among_the_day_s_yelled_for_and_its_voter_among_the_entry_s()
    {
        var me = SignUp();
        var id = EnterNextWeek(Single);
        // SignUp replaces the cookie, so the entrant's must be kept before the fan signs up, and
        // the fan's before switching back.
        var mine = Cookie;
        var fan = SignUp("じろう");
        var fans = Cookie;
        // Three gold pieces pay for exactly one serious yell.
        Setup.Edit(player => (player.Level, player.Gold) = (10, 3));
        Call("contest.vote", new { id, tid = me, serious = 1, num = 10 });
        Assert.Equal([me], YelledFor(id));
        Cookie = mine;
        Assert.Contains(Call("contest.get_voter", new { id, p = 0, sort_kind = 0 }).List("users"),
            user => user.Int("user_id") == fan);

        // The list of those yelled for belongs to the day: one day later it is empty for the same
        // fan and the same contest.
        Wait(Day);
        Cookie = fans;
        Assert.Empty(YelledFor(id));
    }

    [Fact]
    public void A_couple_enters_together_and_is_yelled_for_by_its_index()
    {
        var me = SignUp();
        // Marry without arguments gives the player a resident as spouse, so one entry by the
        // player has to bring in both.
        Setup.Marry();
        var id = EnterNextWeek(Couple);
        var answer = Call("contest.get_entrant", new { id, disp = 0 });
        var index = Setup.Player().CoupleIdx;
        var members = answer.List("users").Where(user => user.Int("couple_idx") == index).ToList();
        // Both partners are listed under the couple's index, one as part 0 and one as part 1, and
        // the couple has a row of its own besides.
        Assert.Equal([0, 1], members.Select(user => user.Int("part")).Order());
        Assert.Contains(answer.List("couples"), couple => couple.Int("couple_idx") == index);
        Assert.Equal(1, answer.Int("contest.entry_unit"));

        SignUp("じろう");
        Setup.Edit(player => player.Level = 10);
        // In a couple contest tid means the couple's index: a partner's player id is refused with
        // 7.
        Assert.Equal(7, Code("contest.vote", new { id, tid = me }));
        Call("contest.vote", new { id, tid = index });
        Assert.Single(Call("contest.get_entrant", new { id, disp = 1 }).List("couples"));
    }

    [Fact]
    public void An_early_entrant_finds_their_own_entry_among_everyone_s_however_many_came_later()
    {
        var me = SignUp();
        var id = EnterNextWeek(Single);
        var later = Setup.Run(world =>
        {
            // The residents who have not entered yet are put in directly, at times from one minute
            // ahead of the clock onwards, so that all of them come after the player. ToList
            // finishes the search for them before the first is entered.
            var contest = world.Db.Find<LocalServer.Rankings.Ranking>(id)!;
            var newcomers = world.Db.Where<Player>($"is_resident = 1 ORDER BY id")
                .Where(resident => ContestEntry.Find(world, contest, resident) is null).ToList();
            foreach (var (minutes, resident) in newcomers.Index())
                ContestEntry.Enter(world, contest, resident, world.Now.AddMinutes(minutes + 1));
            return newcomers.Count;
        });
        // Guards the arrangement: with few later entries the player would be found without the
        // case being tried.
        Assert.True(later > 20, $"{later} entered later");
        Assert.Contains(Call("contest.get_entrant", new { id, disp = 0 }).List("users"),
            user => user.Int("user_id") == me);
    }

    [Fact]
    public void A_friend_of_one_partner_finds_the_couple_whole_among_the_friends_entries()
    {
        var husband = SignUp();
        var wife = SignUp("はなこ", Sex.Woman);
        Setup.Marry(husband, wife);
        // The wife signed up last, so she makes the entry; the husband is in it as her partner.
        var id = EnterNextWeek(Couple);
        SignUp("じろう");
        // The third player befriends the husband alone, yet the friends' filter, disp 3, has to
        // list the wife too, or the couple would appear with one half missing.
        Setup.Befriend(husband);
        var friends = Call("contest.get_entrant", new { id, disp = 3 });
        var index = Setup.Player(wife).CoupleIdx;
        Assert.Equal(new[] { husband, wife }.Order(), friends.List("users")
            .Where(user => user.Int("couple_idx") == index).Select(user => user.Int("user_id")).Order());
        Assert.Single(friends.List("couples"), couple => couple.Int("couple_idx") == index);
    }

    [Fact]
    public void A_spouse_who_stands_in_a_couple_contest_with_an_earlier_partner_is_not_entered_twice()
    {
        var man = SignUp();
        var first = SignUp("はなこ", Sex.Woman);
        Setup.Marry(man, first);
        // The first wife enters the couple, and that entry outlasts the divorce below. The divorce
        // has to be applied for before it can be accepted, and be done before the man marries
        // again.
        var id = EnterNextWeek(Couple);
        var second = SignUp("さくら", Sex.Woman);
        Setup.Run(world =>
        {
            Divorce.Apply(world, world.Player(man));
            Divorce.Accept(world, world.Player(first));
        });
        Setup.Marry(man, second);

        // The second wife is signed in now. She has no entry herself, as the next line shows, so
        // the 3 of an entry already made comes from her husband's.
        Assert.Equal(3, Code("contest.entry", new { id }));
        Assert.False(Call("contest.get_entrant", new { id, disp = 0 }).Bool("entry"));
    }

    [Fact]
    public void Residents_cheer_an_entry_and_the_week_s_end_turns_the_screen_to_the_standings()
    {
        var me = SignUp();
        Wait(7 * Day);
        var id = ContestId(Single);
        // Before entering, the player has no standing to show and the ranking answers error 2.
        Assert.Equal(2, Call("ranking.ranking", new { sid = id, disp = 0 }).Int("error"));
        Call("contest.entry", new { id });
        // An entrant takes part before the first yell, and stands below the rows that the own view shows.
        var entered = Call("ranking.ranking", new { sid = id, disp = 0 });
        Assert.Equal((0, 0), (entered.Int("error"), Score(id, me)));
        Assert.NotEmpty(entered.List("result"));
        // Filter 2 lists the leaders; their summed score has to grow in half a day in which no
        // player yells.
        var leaders = Total(Call("contest.get_entrant", new { id, disp = 2 }));
        Wait(Day / 2);
        Assert.True(Total(Call("contest.get_entrant", new { id, disp = 2 })) > leaders, "the village kept yelling");
        var voters = Call("contest.get_voter", new { id, p = 0, sort_kind = 0 });
        Assert.True(voters.List("users").Length > 0 && voters.Int("total_pages") >= 1);
        // A listed voter has given at least one point, so there cannot be more voters than points.
        Assert.InRange(voters.List("users").Length, 1, Score(id, me));
        // Only those past the beginner's level yell, residents as players.
        var levels = Setup.Run(world => voters.List("users").Select(user => world.Player(user.Int("user_id")).Level)
            .ToList());
        Assert.All(levels, level => Assert.True(level >= Rules.BeginnerLevel, $"a voter of level {level}"));
        Assert.Equal(Score(id, me), Call("ranking.ranking", new { sid = id, disp = 0 }).List("result")
            .Single(row => row.Int("user_id") == me).Int("score"));

        // The score is read again just before the long wait, as the final one must exceed it.
        var score = Score(id, me);
        Wait(7 * Day);
        // The week is over: the entrants' screen is closed with 8, and the contest is found by its
        // id with status 2, where ContestId, which wants status 1, would give the next week's.
        Assert.Equal(8, Code("contest.get_entrant", new { id, disp = 0 }));
        Assert.Equal(2, Call("ranking.list").List("special").Single(row => row.Int("id") == id).Int("status"));
        var final = Call("ranking.result", new { sid = id }).Int("result.score");
        Assert.True(final > score, "the cheers went on all week");
    }

    [Fact]
    public void A_search_finds_an_entrant_by_name_or_code_but_not_oneself()
    {
        var me = SignUp();
        var id = EnterNextWeek(Single);
        // The entrant with the highest id is taken so that a namesake with a lower one can be
        // found below; a search that stopped at the first player of that name would then hit the
        // wrong one.
        var someone = Call("contest.get_entrant", new { id, disp = 0 }).List("users")
            .Where(user => user.Int("user_id") != me).MaxBy(user => user.Int("user_id"))!;
        // A player who has not entered takes the entrant's name, as a player may take another's.
        const int notEntered = 3;
        // The search by code itself tells who has not entered, by answering 3. It is asked just
        // for ids below the entrant's, as the comparison comes first.
        var namesake = Setup.Run(world => world.Db.Where<Player>($"in_tutorial = 0 ORDER BY id"))
            .Select(player => player.Id).First(other => other < someone.Int("user_id")
                && Code("contest.get_entrant", new { id, code = other }) == notEntered);
        Setup.Edit(player => player.Name = someone.Text("name"), namesake);
        var byName = Call("contest.get_entrant", new { id, disp = 0, name = someone.Text("name") }).List("users");
        var byCode = Call("contest.get_entrant", new { id, disp = 0, code = someone.Int("user_id") }).List("users");
        Assert.Equal([someone.Int("user_id")], byName.Select(user => user.Int("user_id")));
        // The searcher types the name as they read it, without what prints nothing in it.
        var asRead = Call("contest.get_entrant", new { id, disp = 0, name = $"\u200B{someone.Text("name")}\u3000" });
        Assert.Equal([someone.Int("user_id")], asRead.List("users").Select(user => user.Int("user_id")));
        Assert.Equal([someone.Int("user_id")], byCode.Select(user => user.Int("user_id")));
        // One's own code gets 4, and a name that nobody bears gets 2.
        Assert.Equal(4, Code("contest.get_entrant", new { id, disp = 0, code = me }));
        Assert.Equal(2, Code("contest.get_entrant", new { id, disp = 0, name = "だれでもない" }));
    }

    [Fact]
    public void Avatar_contests_and_the_farms_and_rooms_do_not_share_ids()
    {
        SignUp();
        var specials = Call("ranking.list").List("special")
            .Where(row => row.Int("kind") == 0 && row.Int("status") == 1).ToList();
        // One single and one couple contest run at a time. The calls name a contest by its id
        // without its kind, so an id shared with a farm or room contest would be ambiguous.
        Assert.Equal(2, specials.Count);
        Assert.All(specials, row => Assert.Equal(row.Int("id"), row.Int("avacon_id")));
        var farmIds = Enum.GetValues<Contest>().Select(contest => (int)contest);
        Assert.DoesNotContain(specials, row => farmIds.Contains(row.Int("id")));
    }

    /// <summary>Waits for the next week's contest of the unit, enters it and gives its id.</summary>
    private int EnterNextWeek(int unit)
    {
        // The wait comes first: in the week of the sign-up the contest has conditions that a new
        // player does not meet.
        Wait(7 * Day);
        var id = ContestId(unit);
        Call("contest.entry", new { id });
        return id;
    }

    /// <summary>Whom the signed-in player has yelled for today, as the voted filter lists them.</summary>
    private int[] YelledFor(int id) =>
        [.. Call("contest.get_entrant", new { id, disp = 1 }).List("users").Select(user => user.Int("user_id"))];

    /// <summary>
    /// Single makes the test fail if no contest of the unit is running, or more than one.
    /// </summary>
    private int ContestId(int unit) =>
        Call("ranking.list").List("special").Single(row => row.Int("kind") == 0 && row.Int("unit") == unit &&
            row.Int("status") == 1).Int("id");

    /// <summary>
    /// Looks among the leaders first and then among the entrants in general, since a target may be
    /// missing from one of the lists. It may also stand in both, hence First; a target in neither
    /// makes it throw.
    /// </summary>
    private int Score(int id, int target) => Call("contest.get_entrant", new { id, disp = 2 }).List("users")
        .Concat(Call("contest.get_entrant", new { id, disp = 0 }).List("users"))
        .First(user => user.Int("user_id") == target).Int("score");

    private static int Total(JsonNode answer) => answer.List("users").Sum(user => user.Int("score"));
}
