/*
 * Drives a contest's voting lists through the game's own screens against a local server. Each test
 * starts a game at the farm, opens the contest by its banner through ContestJourney and then taps,
 * types and waits until the screen or the vote's entrants show the outcome. Where a test needs an
 * unusual answer, it rewrites that answer on the wire or arranges a refusal before the tap that
 * asks for it. Claims about what was sent rest on the log of requests, by count or by the fields
 * of the latest one.
 */
using Wendra.Art.Items;
using Wendra.Game.Ranking.Contest;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Journeys.Ranking;

/// <summary>The contest's lists: leaders, friends, sorting, paging, search, voters, couples and a beginner.</summary>
public sealed class ContestListsJourney
{
    /// <summary>A decoration worn in front, whose animation is fetched before it is shown.</summary>
    private const int Balloon = 15200020;

    /// <summary>
    /// The stages share one open voting, so their order matters: the entrant searched for at the
    /// end is picked from the first list, before the filters change it.
    /// </summary>
    [Fact]
    public void The_leaders_page_friends_sort_and_a_name_is_searched()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 10));
        var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        var someone = vote.Entrants.Entrants[^1];

        Filter(game, vote, "button_cnt_003", VoteFilterKind.Upper);
        // Without a second page there would be nothing to turn to, and the index used for its
        // first card below would lie past the end of the list.
        Assert.True(vote.Entrants.Entrants.Count > ContestEntrants.UsersPerPage,
            "a second page of leaders");
        var scores = vote.Entrants.Entrants.Select(user => user.Score).ToList();
        // Only the scores are compared, so entrants with equal scores may stand in either order:
        // 5, 5, 3 passes and 5, 3, 5 fails.
        Assert.Equal(scores.OrderDescending(), scores);
        game.Screenshot("contest-upper");
        ContestJourney.Reload(game, vote, "button_260");
        // Pages count from zero, so 1 is the second page. If a page held 8, its first card would
        // be that of index 8, the ninth entrant.
        Assert.Equal(1, vote.Entrants.Page);
        game.Locate("button_259");
        game.Locate($"Card{vote.Entrants.Entrants[ContestEntrants.UsersPerPage].UserId}");

        Filter(game, vote, "button_cnt_002", VoteFilterKind.Friend);
        game.Screenshot("contest-friends");
        ContestJourney.Reload(game, vote, "button_s_sort_login");
        // The order in force is kept with the friends' data rather than in the vote, and the
        // button changes its picture along with it.
        Assert.Equal(SortKind.Friendship, GameData.Friends.SortVoteList);
        game.Locate("button_s_sort_likability");

        // A player who has not entered bears the entrant's name, as a player may take another's.
        game.Server.Setup.Run(world => world.Db.Where<Player>($"""
            in_tutorial = 0 AND id < {someone.UserId} AND id NOT IN (SELECT player_id FROM contest_entries)
            ORDER BY id LIMIT 1
            """).Single().Name = someone.Name);
        game.Tap("button_219");
        game.Tap("nameInputBG");
        game.Type(someone.Name);
        game.WaitForText(someone.Name);
        game.Screenshot("contest-search");

        // A search's answer that leaves the refill's price out keeps the one that the list gave.
        var price = vote.Entrants.TicketPrice;
        // A price of zero would prove nothing, as a missing price read as zero would then equal it
        // in the last assertion.
        Assert.True(price > 0);
        game.Wire.Rewrite("contest.get_entrant", answer => answer.AsObject().Remove("ticket_price"));
        game.Tap("検索する");
        // The pattern matches a list of exactly one, so the namesake who has not entered must be
        // absent from the answer.
        game.WaitUntil(() => vote.Entrants.Entrants is [var found] && found.UserId == someone.UserId);
        game.WaitUntil(() => vote.IsListStandingBy && !vote.RankVoteSearchUser.IsOpen);
        game.Screenshot("contest-search-found");
        // The friends' filter was on before the search; a found entrant is shown under the
        // unfiltered list.
        Assert.Equal(VoteFilterKind.All, vote.Entrants.Filter);
        Assert.Equal(price, vote.Entrants.TicketPrice);
    }

    [Fact]
    public void A_search_sends_nothing_without_a_valid_term_and_a_refused_one_keeps_its_pop_up()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 10));
        var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        // Opening the contest has already asked for entrants, so later counts are compared with
        // this one and not with zero.
        var searches = game.Wire.Count("contest.get_entrant");
        game.Tap("button_219");
        game.Tap("検索する");
        game.WaitForText("何も入力されていません");

        // An id beyond a 32-bit number is dropped as it is typed; a name keeps its first eight letters.
        game.Tap("idInputBG");
        // 99,999,999,999 exceeds 2,147,483,647, the largest signed 32-bit number. The prompt for
        // an id is back afterwards, which shows that the field was left empty.
        game.Type("99999999999");
        game.WaitForText("数値を入力してください");
        game.WaitForText("プレイヤーIDを入力");
        game.Tap("nameInputBG");
        game.Type("あいうえおかきくけこ");
        game.WaitForText("あいうえおかきく");
        // The wait above would also be met by a longer name that begins with these eight letters,
        // so the ninth is checked to be missing.
        Assert.False(game.Shows("あいうえおかきくけ"));
        // Up to here the empty search and both typed terms have stayed in the client. The next tap
        // has a valid name to search for.
        Assert.Equal(searches, game.Wire.Count("contest.get_entrant"));

        game.Tap("検索する");
        game.WaitForText("ユーザ情報がありません");
        game.Tap("OK");
        // Time passes after the message is dismissed, so that a pop-up closing late would be
        // caught by the next check.
        game.Play(30);
        Assert.True(vote.RankVoteSearchUser.IsOpen);
        game.Locate("あいうえおかきく");
        game.Tap("いいえ");
        game.WaitUntil(() => !vote.RankVoteSearchUser.IsOpen);
        // Opening the search again shows the prompt for a name, so the term that outlived the
        // refusal does not outlive a cancelled search.
        game.Tap("button_219");
        game.WaitForText("ユーザ名を入力");
    }

    /// <summary>A search answered that the contest's yells are over leads to its standings, and goes.</summary>
    [Fact]
    public void A_search_of_a_contest_whose_yells_are_over_leads_to_its_standings_without_the_search()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 10));
        var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        var someone = vote.Entrants.Entrants[1];
        game.Tap("button_219");
        game.Tap("nameInputBG");
        game.Type(someone.Name);
        game.WaitForText(someone.Name);
        // The refusal falls on the next request of this name. Set before the contest was opened,
        // it would be spent on the opening list instead of the search.
        game.Server.Setup.RefuseNext("contest.get_entrant", 8);
        game.Tap("検索する");
        game.WaitForText("現在の順位");
        game.Play(30);
        Assert.False(vote.IsOpen);
        Assert.False(vote.RankVoteSearchUser.IsOpen);
        Assert.False(game.Shows("ユーザ名を入力"));
        Assert.False(game.Shows("検索する"));
    }

    /// <summary>
    /// A friend request sent from an entrant's card leaves the voting as it stood beneath the card: the filter that
    /// the player chose stays, and nothing of the voting is asked for again.
    /// </summary>
    [Fact]
    public void A_friend_request_from_an_entrant_s_card_leaves_the_voting_as_it_stood()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 10));
        var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        Filter(game, vote, "button_cnt_003", VoteFilterKind.Upper);
        // The predicate acts on the screen: it opens a leader's card and closes it again unless a
        // friend request can be sent. First stops at the first match, which leaves that stranger's
        // card open for the taps below, and throws if none of the three will do.
        var stranger = vote.Entrants.Entrants.Take(3).First(user =>
        {
            game.Tap($"Name{user.UserId}");
            game.Locate("プロフィール");
            if (game.CanTap("友達申請"))
                return true;
            game.Tap("OK");
            // The card must be gone before the next name is tapped.
            game.WaitUntil(() => !game.CanTap("プロフィール"));
            return false;
        });

        // Counted after the filter and the cards have done their asking, so any rise from here on
        // comes from the friend request.
        var (entrants, rankings) = (game.Wire.Count("contest.get_entrant"), game.Wire.Count("ranking.list"));
        game.Tap("友達申請");
        game.Tap("はい");
        game.WaitForText("友達申請しました。OKをもらえると友達リストに追加されます");
        // Comparing the counts while the request is still under way could miss a reload that
        // follows its answer.
        game.WaitUntil(() => !Shell.Loading.IsLoading, what: "the wait indicator stopped");
        Assert.Equal(VoteFilterKind.Upper, vote.Entrants.Filter);
        Assert.Equal(entrants, game.Wire.Count("contest.get_entrant"));
        Assert.Equal(rankings, game.Wire.Count("ranking.list"));
        game.Tap($"Name{stranger.UserId}");
        // The reopened card offers to withdraw the request, which shows that it was taken in.
        game.Locate("申請取り消し");
    }

    [Fact]
    public void A_beginner_is_told_the_level_and_sends_nothing()
    {
        // Level 9 is one short of the 10 that yelling asks for.
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 9));
        ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        // What waits for the level stands on the screen before any tap, in place of the yells left.
        game.WaitForText("牧場レベル10からエールできます。");
        Assert.False(game.Shows("回エールを送れます。"));
        game.Tap("Yell0");
        game.WaitForText("牧場レベル10以上で \n送ることができます。");
        game.Locate("OK");
        game.Screenshot("contest-beginner");
        game.Tap("OK");
        // The second kind of yell has its own button and must be stopped by the same notice.
        game.Tap("SeriousYell0");
        game.WaitForText("牧場レベル10以上で \n送ることができます。");
        Assert.Equal(0, game.Wire.Count("contest.vote"));
    }

    [Fact]
    public void A_couple_is_yelled_for_as_one_and_previewed_side_by_side()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Edit(player => player.Level = 10);
            setup.Marry();
        });
        var vote = ContestJourney.OpenContest(game, ContestJourney.CoupleBanner);
        Assert.Equal(AvatarContestEntryUnitKind.Couple, vote.Entrants.EntryUnit);
        game.Screenshot("contest-couples");
        AssertHeartsOnTheirPlates(game);
        var couple = vote.Entrants.EntryCoupleInfoList[0];
        var before = couple.Score;
        game.Tap("Yell0");
        // The couple's object is held from before the tap, so this waits for the vote to raise the
        // score in that same object by exactly one.
        game.WaitUntil(() => couple.Score == before + 1);
        // In a couples' contest the target sent is the couple's index, not the id of either
        // member.
        Assert.Equal($"{couple.CoupleIndex}", LastSent(game, "contest.vote", "tid"));

        game.Tap($"Couple{couple.CoupleIndex}");

        // The lists wait beside the frames until a swipe brings them over.
        game.WaitUntil(() => Wendra.Engine.Objects.SceneObject.FindAny("TextObject_0")
            ?.Get<Wendra.Game.Gui.Elements.Gui3DTextBase>()
            is { Text: var names } && names.Contains('：', StringComparison.Ordinal));
        game.Play(2);
        game.Screenshot("contest-couple-preview");
    }

    /// <summary>A couple with one member listed still shows a beginner both panels, the right one empty.</summary>
    [Fact]
    public void A_beginner_sees_a_couple_of_one_listed_member_in_the_couple_s_layout()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Edit(player => player.Level = 9);
            setup.Marry();
        });
        // Set before the contest is opened, since the opening asks for the list. The last user
        // with the first couple's index is taken out: of members A and B listed in that order,
        // only A remains.
        game.Wire.Rewrite("contest.get_entrant", answer =>
        {
            var users = answer["users"]!.AsArray();
            var couple = (int)answer["couples"]![0]!["couple_idx"]!;
            users.Remove(users.Last(user => (int)user!["couple_idx"]! == couple));
        });
        ContestJourney.OpenContest(game, ContestJourney.CoupleBanner);
        game.Tap("Yell0");
        game.WaitForText("牧場レベル10以上で \n送ることができます。");
        game.Play(1);
        game.Screenshot("contest-beginner-one-member");
        // Counts the white panels drawn under the notice itself, as the same picture elsewhere on
        // the screen must not add to the two expected.
        var panels = game.Stage.Look().Quads.ToArray().Count(quad =>
            quad.Source.Owner.Path.Contains("YellLevelNotice", StringComparison.Ordinal)
            && quad.Texture.Name.EndsWith("ava_white", StringComparison.Ordinal));
        Assert.Equal(2, panels);
    }

    /// <summary>A contest that asks for a sense and a worn item shows both its conditions above the buttons.</summary>
    [Fact]
    public void Both_entry_conditions_stand_above_the_yes_and_no_buttons()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 10));
        game.Wire.Rewrite("contest.get_entrant", answer =>
        {
            // Both conditions are put into the contest's answer; the 10 given here is the number
            // looked for in the drawn text below.
            answer["contest"]!["entry_item_id"] = 16200000;
            answer["contest"]!["entry_atr"] = 10;
        });
        ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        game.Tap("button_214");
        game.WaitForText("装着している必要があります！");
        game.Play(1);
        game.Screenshot("contest-entry-conditions");
        var quads = game.Stage.Look().Quads.ToArray();
        var conditions = quads.Single(quad => quad.Texture.Caption?.Contains("センス値が10", StringComparison.Ordinal)
            == true).Bounds;
        // Heights grow upward, so the conditions' Y is their lower edge and must lie above the
        // higher of the two buttons' tops.
        var buttonsTop = quads.Where(quad => quad.Texture.Name.EndsWith("button_022_0", StringComparison.Ordinal)
            || quad.Texture.Name.EndsWith("button_023_0", StringComparison.Ordinal)).Max(quad => quad.Bounds.Top);
        Assert.True(conditions.Y > buttonsTop, $"The conditions reach down to {conditions.Y}, the buttons up to "
            + $"{buttonsTop}");
    }

    /// <summary>The voters' next page follows the server's count of pages, not the length of the one shown.</summary>
    [Fact]
    public void The_voters_turn_to_the_server_s_next_page()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.Level = 10));
        var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        ContestJourney.Enter(game);
        // The server is made to claim two pages, however few voters it lists, and the reload below
        // brings the changed answer in.
        game.Wire.Rewrite("contest.get_voter", answer => answer["total_pages"] = 2);
        ContestJourney.Reload(game, vote, "button_055");
        Filter(game, vote, "button_cnt_004", VoteFilterKind.Voter);
        game.Screenshot("contest-voters");
        ContestJourney.Reload(game, vote, "button_260");
        // Pages are counted from zero on the wire too, so the second page is asked for as 1.
        Assert.Equal("1", LastSent(game, "contest.get_voter", "p"));
    }

    /// <summary>After a refill, a voter who has not entered still takes no yell, as the page was built.</summary>
    [Fact]
    public void A_refill_brings_yells_back_only_where_the_page_offered_them()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => (player.Level, player.Gold) = (10, 1)));
        var vote = ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        var entrant = vote.Entrants.Entrants[0].UserId;
        var player = game.Server.Setup.Player();
        // Filling the day's yells to their full number leaves none to give, so the page offers a
        // refill in place of a yell.
        game.Server.Setup.Run(world =>
            Ballot.Today(world, (Contest)vote.Entrants.Contest.Id, player).Yelled = new int[Ballot.YellsPerDay]);
        ContestJourney.Enter(game);
        // The two voters differ only where it matters: row 0 has entered and may be yelled for,
        // row 1 has not. The first bears a real entrant's id.
        game.Wire.Rewrite("contest.get_voter", answer => answer["users"] = new JsonArray(
            Voter(entrant, entered: true), Voter(1, entered: false)));
        ContestJourney.Reload(game, vote, "button_055");
        Filter(game, vote, "button_cnt_004", VoteFilterKind.Voter);
        Assert.False(game.CanTap("Refill1"));
        game.Tap("Refill0");
        game.Tap("はい");
        game.WaitForText("エールを回復しました");
        game.Locate("Yell0");
        // Row 1 must gain neither button once the yells are back, while row 0 has its yell again.
        game.WaitUntil(() => !game.CanTap("Yell1") && !game.CanTap("Refill1"));
        game.Screenshot("contest-voters-refilled");
    }

    /// <summary>The unfiltered strip fetches the decorations of every entrant shown, past the eighth too.</summary>
    [Fact]
    public void The_pictures_of_every_shown_entrant_are_fetched()
    {
        using var game = TestGame.AtFarm();
        // With the cached pictures gone, the decoration has to be asked for; one already on disk
        // could leave no request to look at.
        Directory.Delete(PicturePaths.CachePath(ItemPaths.AvatarFolder), recursive: true);
        game.Wire.Rewrite("contest.get_entrant", answer =>
        {
            var users = answer["users"]!.AsArray();
            // The list is padded to ten with copies of the first entrant. Each has to be a clone,
            // because a JSON node can have only one parent.
            while (users.Count < 10)
                users.Add(users[0]!.DeepClone());
            // Every entrant's items are emptied before the balloon goes to the tenth, index 9, so
            // its id in the request can come from no other entrant's items.
            foreach (var user in users)
                user!["avatar"]!["items"] = new JsonArray();
            users[9]!["avatar"]!["items"]!.AsArray().Add(Balloon);
        });
        ContestJourney.OpenContest(game, ContestJourney.SingleBanner);
        Assert.Contains($"{Balloon}", LastSent(game, "data.get_data_list", "item"));
    }

    /// <summary>
    /// Reads a field of the latest request to the given API, and throws if none has been sent.
    /// </summary>
    private static string LastSent(TestGame game, string api, string field) =>
        game.Wire.Sent.Last(request => request.Name == api).Fields[field];

    /// <summary>
    /// Builds one row of the voters' answer, with an avatar that wears nothing; entered is sent as
    /// 1 or 0.
    /// </summary>
    private static JsonObject Voter(int userId, bool entered) => new()
    {
        ["user_id"] = userId, ["name"] = $"ひと{userId}", ["sex"] = 1, ["entry"] = entered ? 1 : 0, ["score"] = 3,
        ["avatar"] = new JsonObject { ["items"] = new JsonArray(), ["series"] = new JsonArray() },
    };

    /// <summary>Under each couple, the heart sits on the middle of the plate of the couple's count.</summary>
    private static void AssertHeartsOnTheirPlates(TestGame game)
    {
        var quads = game.Stage.Look().Quads.ToArray();
        var plates = Bounds("parts_183");
        var hearts = Bounds("parts_184");
        Assert.NotEmpty(plates);
        // Zip stops at the shorter list, so without equal counts a spare plate or heart would go
        // unchecked; without the check before it, a screen with neither would pass.
        Assert.Equal(plates.Length, hearts.Length);
        foreach (var (plate, heart) in plates.Zip(hearts))
            Assert.True(Math.Abs(heart.Center.Y - plate.Center.Y) < 0.1f * plate.Height, $"{heart} on {plate}");

        // Sorting from left to right pairs each plate with the heart of its own column. Only
        // heights are then compared: on a plate 40 high, the centres must be less than 4 apart.
        Rect[] Bounds(string picture) => [.. quads
            .Where(quad => quad.Texture.Name.EndsWith(picture, StringComparison.Ordinal))
            .Select(quad => quad.Bounds).OrderBy(bounds => bounds.X)];
    }

    /// <summary>
    /// Changes the list by its button through ContestJourney.Reload, then checks the filter, so a
    /// test does not go on with the wrong list.
    /// </summary>
    private static void Filter(TestGame game, RankingVote vote, string button, VoteFilterKind filter)
    {
        ContestJourney.Reload(game, vote, button);
        Assert.Equal(filter, vote.Entrants.Filter);
    }
}
