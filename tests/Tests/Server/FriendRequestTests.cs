/*
 * Drives the friend calls of the local server as a player would and checks their result codes and
 * answers. SignUp makes a player and leaves the session as theirs, so the last one signed up is
 * the caller; tests that need both sides save Cookie after each sign-up and swap it back later.
 * Setup reaches into the world directly, to edit the current player, register villagers or let
 * somebody else send or answer a request. The two larger search tests work out the expected
 * players by plain filtering in memory and compare them with what friend.search finds.
 */
using Wendra.Engine.Text;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

public sealed class FriendRequestTests : ServerTest
{
    [Fact]
    public void A_search_by_code_is_exact_and_one_by_words_folds_kana_width_and_case()
    {
        // The name mixes half-width katakana with full-width letters, so that とまとab finds it only
        // if kana, width and case are all folded. The edit that follows falls on this stranger,
        // who is still the current player until the next sign-up.
        var stranger = SignUp("ﾄﾏﾄＡｂ", Sex.Woman);
        Setup.Edit(player => player.Comment = "ヒツジと暮らしています");
        var me = SignUp();

        Assert.Equal([stranger], Hits(new { code = stranger }));
        Assert.Equal([stranger], Hits(new { name = "とまとab" }));
        Assert.Equal([stranger], Hits(new { comment = "ひつじと" }));
        // Only containment is asked here, so another player whose name holds the word does no
        // harm.
        Assert.Contains(Neighbour, Hits(new { name = "こむぎ" }));
        // One's own code is answered like a name that nobody bears, with 1, while a ten-digit code
        // and one with a letter in it get -1.
        Assert.Equal(1, Code("friend.search", new { code = me }));
        Assert.Equal(1, Code("friend.search", new { name = "だれもいない" }));
        Assert.Equal(-1, Code("friend.search", new { code = "1234567890" }));
        Assert.Equal(-1, Code("friend.search", new { code = "12a" }));
    }

    /// <summary>
    /// A search by a name reads only the players who hold the rarer pieces of its words, and finds whom reading every
    /// name would: one letter, a name's last, a letter of two characters, the whole name, katakana for hiragana, full
    /// width for half, a name changed, numbers among a village of them, and words that no name holds.
    /// </summary>
    [Fact]
    public void A_search_by_a_name_finds_whom_reading_every_name_finds()
    {
        // The last of these names is changed below, through ids[^1], so a name added to the list
        // must go before it.
        string[] names = ["ひみつ", "🐱ねこ🐱", "ABCabc", "ありがとう", "あ", "たなかたろう", "たなかはなこ", "まえのなまえ"];
        var ids = names.Select(name => SignUp(name)).ToList();
        Setup.RegisterPlayers(120, number => $"むら{number}");
        // Each of the pairs of かきくけ is held by a few, and all of them by one.
        Setup.RegisterPlayers(30, number => ((number - 1) / 10) switch
        {
            0 => $"かき{number}",
            1 => $"{number}きく",
            _ => $"くけ{number}",
        });
        SignUp("かきくけこ");
        // The change comes after the name was stored, so its pieces must follow it: まえのな must find
        // nobody now, and あたらしい must find this player.
        Setup.Run(world => world.Player(ids[^1]).Name = "あたらしいなまえ");
        SignUp("さがすひと");

        // ら10 must find むら10 as well as むら100 to むら109. きく1 must find nobody, though 11きく holds
        // both きく and a 1, since the letters do not stand in that order: sharing pieces with a
        // word is not enough, the whole word must be in the name.
        string[] words = ["し", "シ", "🐱", "ねこ🐱", "ヒミツ", "abc", "ｂｃ", "たなか", "なこ", "あ", "ありがとうございます",
            "まえのな", "あたらしい", "むら1", "ムラ12", "1", "0", "ら10", "むら120", "かきくけ", "きく1", "ゐ"];
        var players = Setup.Run(world => world.Db.All<Player>());
        foreach (var word in words)
        {
            // The expected side folds with the game's own TextFold, so this test checks which
            // players are found and not how letters are folded. The ordinal comparison keeps the
            // rules of a culture out of it.
            var folded = TextFold.Fold(word);
            var expected = players.Where(player => player.Name != "さがすひと"
                && TextFold.Fold(player.Name).Contains(folded, StringComparison.Ordinal)).Select(player => player.Id);
            // Some of the words hit nobody, so a missing result is read as an empty list and
            // compared like the others.
            var found = Send("friend.search", new { name = word })["result"]?.AsArray() ?? [];
            // Both sides are sorted, so the order of the answer is not checked here.
            Assert.Equal(expected.Order(), found.Select(row => row!.Int("user_id")).Order());
        }
    }

    [Fact]
    public async Task Players_saved_before_their_names_kept_pieces_are_found_by_them()
    {
        var saved = SignUp("ひみつのなまえ");
        // With the triggers, the tables and the record of their schema step gone, the saved game
        // is as it was before names had pieces. The relaunch has to run the step again and gather
        // the pieces of a name that is already stored.
        await RelaunchAfter("""
            DROP TRIGGER players_pieces_added;
            DROP TRIGGER players_pieces_removed;
            DROP TRIGGER players_pieces_changed;
            DROP TABLE players_pieces;
            DROP TABLE players_pieces_held;
            DELETE FROM schema_steps WHERE name = 'players.5.sql';
            """);
        // This player signs up after the relaunch, so the pieces of new names are checked along
        // with those gathered from old ones.
        var later = SignUp("ひみつのともだち");
        SignUp();
        // ツノナ folds to つのな, which stands in ひみつのなまえ but not in ひみつのともだち, where つのと stands instead.
        Assert.Equal([saved], Hits(new { name = "ツノナ" }));
        Assert.Equal(new[] { saved, later }.Order(), Hits(new { name = "ひみつの" }).Order());
    }

    [Fact]
    public void A_search_by_likeness_finds_strangers_near_the_levels_sought()
    {
        // With level 10 sought, 12 is near and 30 is not. The man's level fits exactly, so only
        // his sex can keep him out of the first search.
        var near = SignUp("ちかい", Sex.Woman);
        Setup.Edit(player => player.Level = 12);
        SignUp("とおい", Sex.Woman);
        Setup.Edit(player => player.Level = 30);
        var man = SignUp("おとこ");
        Setup.Edit(player => player.Level = 10);
        SignUp();
        var answer = Call("friend.search", new { sex = 1, level = 10, klevel = 1 });

        var players = answer.List("result").Where(row => !IsResident(row.Int("user_id"))).ToList();
        Assert.Equal([near], players.Select(row => row.Int("user_id")));
        // A new player begins with six friends, has room for fifty, and carries -1 as couple_idx
        // while unmarried.
        Assert.Equal((6, 50, -1), (players[0].Int("friend_num"), players[0].Int("friend_cap"),
            players[0].Int("couple_idx")));
        // The residents who are no friends yet are to be found as well.
        var residents = answer.List("result").Select(row => row.Int("user_id")).Where(IsResident).ToList();
        Assert.NotEmpty(residents);
        // The bounds are those of the search: a level of 10 give or take 5, and a marriage level
        // of at most 1 + 5. Residents who welcome a new player are friends from the start and so
        // are left out.
        Assert.All(residents, id => Assert.True(Resident.All.Single(resident => resident.Id == id)
            is { Welcomes: false, Sex: Sex.Woman, Level: >= 5 and <= 15, MarriageLevel: <= 6 }));
        // Without a sex both the woman of level 12 and the man of level 10 are found, each one
        // level away from 11.
        Assert.Equal(new[] { near, man }.Order(), Hits(new { level = 11 }).Where(id => !IsResident(id)).Order());
        Assert.DoesNotContain(Hits(new { married = 1 }), id => !IsResident(id));
    }

    /// <summary>
    /// A search by likeness, asked of the database, finds whom its conditions find checked one player at a time, in
    /// the same order: each condition alone and together, their defaults (no divorce, the marriage status of one who
    /// has not chosen), the ends of a level's nearness and of an int, and none to be found.
    /// </summary>
    [Fact]
    public void A_search_by_likeness_finds_whom_its_conditions_find_one_player_at_a_time()
    {
        var village = Setup.RegisterPlayers(24, number => $"むら{number}").Select(player => player.Id).ToList();
        Setup.Run(world =>
        {
            foreach (var (id, index) in village.Select((id, index) => (id, index)))
            {
                // The remainders run at different lengths, so that the values combine in many
                // ways: marriage levels 1 to 9, money from 0 to 23000, and levels 1 to 12.
                var player = world.Player(id);
                (player.MarriageLevel, player.Money, player.Level) = (1 + index % 9, 1000 * index, 1 + index % 12);
                // Twenty-four players share five login times, so the order among equals is tested
                // too.
                player.LastLoginAt = world.Now.AddMinutes(-(index % 5));
                // The counts come out as 1, 2, 0, 1, 2, 0, so some players have a row that says
                // zero. They must be found as not divorced, just like those without a row.
                if (index % 4 == 1)
                    world.Db.Add(new DivorceCount { PlayerId = id, Count = index % 3 });
                if (index % 3 == 0)
                    world.Db.Add(new Marriage { PlayerId = id, Kstate = (MarriageState)(1 + index % 5) });
            }
        });
        // Three couples are made of the first six villagers, which gives the married condition
        // somebody to find.
        for (var index = 0; index < 6; index += 2)
            Setup.Marry(village[index + 1], village[index]);
        // A request is left waiting for this villager, who must then be missing from each of the
        // searches below.
        var asked = village[7];
        SignUp();
        Call("friend.request", new { tuid = asked });

        // The two ends of an int are here because adding or subtracting 5 there would overflow an
        // int. The empty string becomes a search without conditions.
        string[] searches = ["sex=0", "sex=1 married=1", "married=0 level=6", "level=1", "level=12", "klevel=3",
            "klevel=9 sex=1", "total_assets=5000", "total_assets=0", "divorce=1", "divorce=0 sex=0", "kstate=2",
            "kstate=1", "kstate=5 married=0", "level=2147483647", "level=-2147483648 klevel=-2147483648",
            "sex=1 married=0 level=4 klevel=2 total_assets=2000 divorce=0 kstate=2", ""];
        var (players, me) = (Setup.Run(world => world.Db.All<Player>()), Setup.Player());
        var divorces = Setup.Run(world => world.Db.All<DivorceCount>())
            .ToDictionary(row => row.PlayerId, row => row.Count);
        var states = Setup.Run(world => world.Db.All<Marriage>()).ToDictionary(row => row.PlayerId, row => row.Kstate);
        // Friends and the player with the waiting request are passed over whatever the conditions
        // say.
        var known = Setup.Run(world => Friendship.FriendsOf(world, me).Select(friend => friend.Id).Append(asked))
            .ToHashSet();
        foreach (var search in searches)
        {
            // The values are read as long, so that the distance to either end of an int is
            // computed without overflow.
            var given = search.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(field => field.Split('='))
                .ToDictionary(field => field[0], field => long.Parse(field[1], CultureInfo.InvariantCulture));
            // A condition that was not given lets everybody through; otherwise a distance of
            // exactly 5 still counts as near.
            bool Near(string key, int value) =>
                !given.TryGetValue(key, out var sought) || Math.Abs(value - sought) <= 5;
            bool Is(string key, long value) => !given.TryGetValue(key, out var sought) || value == sought;
            // The defaults are spelled out here: no assets given means at least 0, no divorce row
            // means none, and no marriage row means MarriageState.Friends.
            var expected = players
                .Where(player => player.Id != me.Id && !known.Contains(player.Id))
                .Where(player => Is("sex", (int)player.Sex) && Is("married", player.CoupleIdx == -1 ? 0 : 1)
                    && Near("level", player.Level) && Near("klevel", player.MarriageLevel)
                    && player.Money >= given.GetValueOrDefault("total_assets", 0)
                    && Is("divorce", divorces.GetValueOrDefault(player.Id) > 0 ? 1 : 0)
                    && Is("kstate", (int)states.GetValueOrDefault(player.Id, MarriageState.Friends)))
                .OrderByDescending(player => player.LastLoginAt).ThenBy(player => player.Id)
                .Select(player => player.Id);
            var found = Send("friend.search", given.ToDictionary(field => field.Key, field => (object)field.Value));
            // An empty result has its own code, 1. The search text is the message, so that a
            // failure names the conditions that broke.
            Assert.True(found.Int("res_code") == (expected.Any() ? 0 : 1), search);
            // The lists are compared unsorted: latest login first, then the lower id.
            Assert.Equal(expected, (found["result"]?.AsArray() ?? []).Select(row => row!.Int("user_id")));
        }
    }

    [Fact]
    public void A_search_by_likeness_passes_over_whom_a_request_waits_between_but_words_still_find_them()
    {
        var asked = SignUp("たのんだ", Sex.Woman);
        var asker = SignUp("たのまれた", Sex.Woman);
        var askersCookie = Cookie;
        var stranger = SignUp("しらない", Sex.Woman);
        var me = SignUp();
        var myCookie = Cookie;
        // One request goes out from the searcher and one comes in from the asker, whose cookie is
        // borrowed for it, so both directions are covered.
        Call("friend.request", new { tuid = asked });
        Cookie = askersCookie;
        Call("friend.request", new { tuid = me });
        Cookie = myCookie;

        // All three are women and would fit; the two with a waiting request drop out and the
        // stranger remains.
        Assert.Equal([stranger], Hits(new { sex = 1 }).Where(id => !IsResident(id)));
        Assert.Equal([asked], Hits(new { name = "たのんだ" }));
        Assert.Equal([asker], Hits(new { code = asker }));
    }

    [Fact]
    public void A_request_is_listed_on_both_sides_until_it_is_withdrawn()
    {
        var other = SignUp("あいて", Sex.Woman);
        var othersCookie = Cookie;
        var me = SignUp();
        var myCookie = Cookie;
        Call("friend.request", new { tuid = other });

        // Type 1 lists the requests sent and type 0 those received. In the same way, user.friend
        // is 2 for the one who sent and 3 for the one who received.
        var sent = Call("friend.request_list", new { type = 1, p = 0 });
        Assert.Equal((other, 1, 1), (sent.Int("request_users.0.user_id"), sent.Int("total_results"),
            sent.Int("status.send_friend_request")));
        Assert.Equal(2, Call("user.get_contact", new { tuid = other }).Int("user.friend"));
        Cookie = othersCookie;
        Assert.Equal(me, Call("friend.request_list", new { type = 0, p = 0 }).Int("request_users.0.user_id"));
        Assert.Equal(3, Call("user.get_contact", new { tuid = me }).Int("user.friend"));

        Cookie = myCookie;
        Call("friend.cancel_request", new { tuid = other });
        Assert.Equal(2, Code("friend.cancel_request", new { tuid = other }));
        // Page 3 of an empty list is answered as page 0 of 0 pages.
        var empty = Call("friend.request_list", new { type = 1, p = 3 });
        Assert.Equal((0, 0, 0), (empty.List("request_users").Length, empty.Int("total_pages"), empty.Int("page")));
    }

    [Fact]
    public void Request_lists_come_twenty_to_a_page_and_a_page_past_the_end_is_the_last()
    {
        var me = SignUp();
        Setup.Run(world =>
        {
            // Residents who welcome the player are friends already and could not send a request,
            // so the 21 are taken from the others. That is one more than a page holds.
            foreach (var resident in Resident.All.Where(resident => !resident.Welcomes).Take(21))
                Assert.Equal(0, FriendRequest.Send(world, world.Player(resident.Id), world.Player(me)));
        });

        var first = Call("friend.request_list", new { type = 0, p = 0 });
        var last = Call("friend.request_list", new { type = 0, p = 9 });
        Assert.Equal((20, 21, 2), (first.List("request_users").Length, first.Int("total_results"),
            first.Int("total_pages")));
        // Pages count from 0, so of two pages the last is 1, and it holds the single request left
        // over after twenty.
        Assert.Equal((1, 1), (last.List("request_users").Length, last.Int("page")));
        Assert.Equal(21, last.Int("status.recv_friend_request"));
    }

    [Fact]
    public void An_accepted_request_makes_friends_and_a_refused_one_leaves_nothing()
    {
        var first = SignUp("いちばん", Sex.Woman);
        var second = SignUp("にばん", Sex.Woman);
        var me = SignUp();
        Call("friend.request", new { tuid = first });
        Call("friend.request", new { tuid = second });

        // Answer takes the one who answers first, then the one who asked. Working through the
        // world keeps the session with the asker, who then looks at the outcome.
        Assert.Equal(0, Setup.Run(world => FriendRequest.Answer(world, world.Player(first), world.Player(me), true)));
        Assert.Equal(0, Setup.Run(world => FriendRequest.Answer(world, world.Player(second), world.Player(me), false)));
        Assert.Equal(1, Call("user.get_contact", new { tuid = first }).Int("user.friend"));
        Assert.Equal(0, Call("user.get_contact", new { tuid = second }).Int("user.friend"));
        Assert.Equal(0, Call("friend.request_list", new { type = 1, p = 0 }).Int("total_results"));
        // Six friends from the start and the one who accepted make seven.
        Assert.Equal(7, Call("friend.list").Int("status.friend_num"));

        // A refusal must leave no trace that would stop the refused player's counterpart from
        // asking in turn.
        Setup.Run(world => FriendRequest.Send(world, world.Player(second), world.Player(me)));
        Assert.Equal(1, Call("friend.request_list", new { type = 0, p = 0 }).Int("status.recv_friend_request"));
        Call("friend.reply_request", new { tuid = second, reply = 0 });
        // The refusal used up the request, so accepting it afterwards finds nothing to answer.
        Assert.Equal(2, Code("friend.reply_request", new { tuid = second, reply = 1 }));
    }

    [Fact]
    public void Requests_are_refused_by_the_codes_of_their_table()
    {
        var learner = SignUp("みならい", skipTutorial: false);
        var full = SignUp("まんいん", Sex.Woman);
        // Fifty friendships fill the room a new player has, on top of the friends they began with.
        Setup.Run(world =>
        {
            foreach (var id in Enumerable.Range(100, 50))
                Friendship.Begin(world, world.Player(full), NewPlayer(world, id));
        });
        var sender = SignUp("さきに", Sex.Woman);
        var target = SignUp("ねらい", Sex.Woman);
        var me = SignUp();
        Setup.Run(world => FriendRequest.Send(world, world.Player(sender), world.Player(me)));
        Call("friend.request", new { tuid = target });

        (int Tuid, int Code)[] cases = [(me, 1), (Neighbour, 3), (target, 4), (sender, 5), (full, 7), (learner, 11)];
        // Each code has its own cause: 1 for oneself, 3 for a friend, 4 for somebody already
        // asked, 5 for somebody who has asked already, 7 for a full list and 11 for a player still
        // in the tutorial.
        Assert.Equal(cases, cases.Select(each => (each.Tuid, Code("friend.request", new { tuid = each.Tuid }))));
        Assert.Equal(-1, Code("friend.request", new { tuid = 99999 }));

        // The caller's own tutorial is checked ahead of the other causes: the full player would
        // give 7 otherwise, and the sender's request is still waiting to be accepted.
        Setup.Edit(player => player.InTutorial = true);
        Assert.Equal(10, Code("friend.request", new { tuid = full }));
        Assert.Equal(10, Code("friend.reply_request", new { tuid = sender, reply = 1 }));
    }

    [Fact]
    public void A_friendship_ends_on_request_but_never_with_the_spouse()
    {
        SignUp();
        var spouse = Setup.Marry();
        Assert.Equal(2, Code("friend.leave", new { tuid = spouse }));
        // This id belongs to one of the friends a new player starts with, so no request is needed
        // first.
        const int friend = 2;
        Call("friend.leave", new { tuid = friend });
        Assert.Equal(1, Code("friend.leave", new { tuid = friend }));
        Assert.Equal(0, Call("user.get_contact", new { tuid = friend }).Int("user.friend"));
    }

    [Fact]
    public void Friend_slots_are_bought_grade_by_grade_with_diamonds()
    {
        SignUp();
        // The first grade costs 50, so 55 pays for it and leaves 5, too little for the second.
        Setup.Edit(player => (player.Gold, player.MarriageLevel) = (55, 11));
        var before = Call("friend.list");
        Assert.Equal((50, 2, 60, 50), (before.Int("status.friend_cap"), before.Int("status.friend_pow"),
            before.Int("next_friend_space.cap"), before.Int("next_friend_space.price")));

        var bought = Call("friend.upgrade_space");
        Assert.Equal((5, 60, 1), (bought.Int("user_param.gold"), bought.Int("status.friend_cap"),
            bought.Int("status.friend_space_grade")));
        Assert.Equal(2, Code("friend.upgrade_space"));
        Setup.Edit(player => player.Gold = 1000);
        // ToList runs the four purchases once and in order; the bare query would buy again each
        // time it was read. Three succeed, and the fourth finds no grade left.
        var codes = Enumerable.Range(0, 4).Select(_ => Code("friend.upgrade_space")).ToList();
        Assert.Equal([0, 0, 0, 1], codes);
        Assert.Null(Call("friend.list")["next_friend_space"]);
    }

    private static bool IsResident(int id) => Resident.All.Any(resident => resident.Id == id);

    /// <summary>
    /// Keeps the order of the answer, so callers sort where order does not matter.
    /// </summary>
    private int[] Hits(object conditions) =>
        [.. Call("friend.search", conditions).List("result").Select(row => row.Int("user_id"))];

    /// <summary>
    /// Adds a player straight to the database without a sign-up, which leaves the session alone.
    /// The id must not be taken yet.
    /// </summary>
    private static Player NewPlayer(LocalServer.World world, int id) =>
        world.Db.Add(new Player { Id = id, Name = $"友{id}", InTutorial = false, RegisteredAt = world.Now });
}
