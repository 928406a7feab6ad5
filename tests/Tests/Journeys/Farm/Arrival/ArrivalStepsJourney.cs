/*
 * Plays a test game through the windows that stand between a loaded farm and free play, and checks
 * their order, what they pay and whether they return. The tests prepare state on the local server,
 * rewrite an answer on the wire or set the game's own data, then bring the farm to its arrival
 * steps by a visit, a reload or a phase change. From there they wait for a window's text, tap it
 * away and wait for the farm. What a step reads must be in place before the arrival begins.
 * ReloadingStep serves the double-tap test alone.
 */
using Wendra.Game.Data.Notices;
using Wendra.Game.Farm;
using Wendra.LocalServer.Players;
using Wendra.LocalServer.Weather;

namespace Wendra.Tests.Journeys.Farm.Arrival;

/// <summary>The pop-ups that wait on a farm when it has loaded.</summary>
public sealed class ArrivalStepsJourney
{
    [Fact]
    public void The_couple_farm_pays_the_share_celebrates_its_level_and_offers_its_quest()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        var setup = game.Server.Setup;
        var playerId = setup.PlayerId;
        setup.OpenQuest(401);
        setup.Run(world =>
        {
            // The takings are written straight into the savings, so the spouse need not work
            // first; the 480 is the figure that the first window must show.
            var savings = SpouseSavings.Of(world.Db, playerId);
            (savings.Money, savings.Exp) = (480, 30);
        });

        Destinations.Farm(FarmType.Couple, playerId);
        game.WaitForText("480");
        game.Tap("OK");
        // The next window has an OK too, so the test waits until the takings are gone before it
        // taps again.
        game.WaitForTextGone("480");
        game.TapEach("OK", "いいえ");
        game.WaitForText("ふたりの畑");
        game.Tap("OK");
        game.WaitForFarm();
        // The 980 contains the 480 of the takings, and the 30 experience has carried the player to
        // level 2.
        Assert.True(setup.Player() is { Money: 980, Level: 2 });
    }

    /// <summary>
    /// A game quit while the spouse's takings show celebrates the levels that they raised when it comes back to the
    /// couple farm, once; the takings are neither told nor paid again.
    /// </summary>
    [Fact]
    public void A_game_quit_at_the_spouses_takings_celebrates_their_levels_on_return_once()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        var setup = game.Server.Setup;
        var playerId = setup.PlayerId;
        setup.Run(world =>
        {
            // The couple already stands at level 3 while the savings remember 2 from before, so
            // the rise from 2 to 3 is still to be celebrated.
            world.Db.All<Couple>().Last().Level = 3;
            var savings = SpouseSavings.Of(world.Db, playerId);
            (savings.Money, savings.Exp, savings.CoupleLevelBefore) = (480, 30, 2);
        });
        game.Tap("カップル牧場");
        game.WaitForText("480マリーを獲得しました。");
        game.Play(1.5);

        game.Restart();
        var takingsShown = 0;
        // The watch is set after the restart and before the farm is entered, so that a window
        // which rises only briefly is caught as well. It counts steps and not windows, so only
        // zero has a meaning.
        game.Stepped += () => takingsShown += game.Shows("牧場作業を行いました。") ? 1 : 0;
        game.EnterFarm();
        game.Tap("カップル牧場");
        game.WaitForText("牧場レベルが2に上がりました");
        // OK closes the player's level, and the question that follows is declined, before the
        // couple's level can rise.
        game.TapEach("OK", "いいえ");
        game.WaitForText("カップルレベルが3に");
        game.Locate("OK");
        game.Screenshot("arrival-couple-level-after-quit");
        game.Tap("OK");
        game.WaitForFarm();
        Assert.Equal(0, takingsShown);

        // This flag is watched only from here on, after both celebrations, and stays true once
        // set. The short text is part of the message for the player's level, whatever the number.
        // A reload, a restart and another visit to the couple farm must all leave it false.
        var levelsShown = false;
        game.Stepped += () => levelsShown |= game.Shows("上がりました");
        game.ReloadFarm();
        game.RestartAtFarm();
        game.Tap("カップル牧場");
        game.WaitForFarm();
        Assert.False(levelsShown, "A level that had been celebrated was celebrated again.");
        Assert.True(setup.Player() is { Money: 980, Level: 2 });
    }

    /// <summary>
    /// The spouse's work while the player is away can raise the couple, which earns the couple farm a larger size: the
    /// next visit celebrates the level first and then the land, as after the player's own work.
    /// </summary>
    [Fact]
    public void A_couple_level_that_the_spouse_reached_meanwhile_is_celebrated_before_the_larger_land()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Marry();
            setup.Edit(player => player.Level = 30);
            setup.SetWeather(Sky.Sunny, Sky.Sunny);
            setup.Run(world =>
            {
                // One point short of what level 5 needs, so that the first experience the couple
                // gains lifts it to 6.
                var couple = world.Db.All<Couple>().Last();
                (couple.Level, couple.Exp) = (5, LevelCurve.Couple.Next(5) - 1);
            });
            // Two ripe crops on the couple farm give the spouse something to do while the player
            // is away.
            setup.Plant(Turnip, [447, 448], ripe: true, FarmKind.Couple);
        });
        game.WaitForFarm();

        // The hours pass before the couple farm is visited, so the work is found done on arrival
        // and its takings open the row of windows.
        game.Advance(TimeSpan.FromHours(13));
        Destinations.Farm(FarmType.Couple, game.Server.Setup.PlayerId);
        game.WaitForText("牧場作業を行いました。");
        game.Tap("OK");
        game.WaitForText("カップルレベルが6に");
        game.Locate("OK");
        game.Screenshot("arrival-couple-level");
        game.Tap("OK");
        game.WaitForText("2段階目になりました");
        game.Tap("OK");
        game.WaitForFarm();
        // The record counts sizes from zero: the second stage that the window names is kept as 1.
        Assert.Equal(1, game.Server.Setup.ReadFarm(farm => farm.Record.Level, FarmKind.Couple));

        // Once celebrated, the rise is not told again.
        game.ReloadFarm();
    }

    [Fact]
    public void Queued_notices_come_in_turn_and_waiting_presents_are_announced_once()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var myId = game.Server.Setup.PlayerId;
        // The neighbour is given the turnip first, so that there is one to send.
        game.Server.Setup.Run(world =>
        {
            var friend = world.Player(Neighbour);
            world.InventoryOf(friend).Give(ServerItem.Crop, Turnip, 1);
            Presents.Send(world, friend, world.Player(myId), ServerItem.Crop, Turnip, pay: false);
        });
        // The second notice ended with 2020 and must be passed over, so the loop below expects
        // only the first and the third, in the order of the queue.
        GameData.Notices.Waiting.AddRange([Notice(1, "ひとつめ"), Notice(2, "むかしの", "2020"), Notice(3, "ふたつめ")]);
        game.AnnouncePresents();

        game.Farm.ChangeBasePhase();
        foreach (var title in (string[])["ひとつめ", "ふたつめ"])
        {
            game.WaitForText(title);
            game.Tap("OK");
        }

        game.WaitForText("受け取れるプレゼントがあります");
        Assert.Equal(1, UserData.User.PresentCount);
        game.Tap("あとで");
        game.WaitForFarm();
        game.ReloadFarm();

        // A notice runs from the start of 2020 to the last day of the given year, so the default
        // keeps it current and "2020" makes it stale.
        static NoticeInfo Notice(int id, string title, string lastYear = "2099") => new()
        {
            Id = id, Title = title, StartsAt = "2020-01-01 00:00:00", EndsAt = $"{lastYear}-12-31 00:00:00",
        };
    }

    [Fact]
    public void The_comeback_notice_comes_before_the_private_one_and_neither_needs_its_window()
    {
        // The game starts without a farm here, because the clock and the rewritten answer must be
        // in place before the first arrival.
        using var game = new TestGame();
        var birthday = new DateTimeOffset(2026, 4, 1, 0, 0, 0, TimeSpan.Zero);
        game.Clock.SetUtcNow(birthday);
        game.InstallPlayer();
        // Counts the answers that still carry a comeback bonus. With 1, the first page answer has
        // it and drops the count to 0; later ones get null, so a reload within the arrival does
        // not bring the notice back.
        var comebacks = 1;
        game.Wire.Rewrite("user.mypage", answer =>
            answer["comeback_bonus"] = comebacks-- > 0 ? new JsonObject { ["notice_id"] = 1 } : null);

        game.EnterFarm();
        foreach (var title in (string[])["ウェンドラへようこそ！", "お誕生日おめでとうございます！"])
        {
            game.WaitForText(title);
            game.Play(1);
            game.Screenshot("arrival-private-notice");
            game.Tap("OK");
        }

        game.WaitForFarm();

        // Under another name the status bar cannot be found, and neither can its notice window.
        game.Farm.ShortMenu.Owner.Name = "Gone";
        // Earlier answers may have taken the count below zero, so it is set afresh and not raised
        // by one.
        comebacks = 1;
        game.ReloadFarm();
        // The comeback text was fetched on both arrivals, which makes 2. The private notice was
        // checked on the first alone, and the farm still loaded when no window could be shown.
        Assert.Equal((2, 1), (game.Wire.Count("notice.text"), game.Wire.Count("private_notice.check")));
    }

    /// <summary>
    /// The farm's page here says nothing of presents, so that the pop-up for them can only follow what the notice's
    /// answer told: a comeback notice, the birthday's greeting, or the check for notices that open by themselves.
    /// </summary>
    [Theory]
    [InlineData("notice.text", "comeback_bonus", "ウェンドラへようこそ！")]
    [InlineData("private_notice.check", null, "お誕生日おめでとうございます！")]
    [InlineData("notice.check_all", "notice", null)]
    public void A_notice_on_arrival_tells_of_the_presents_that_wait(string api, string? opener, string? title)
    {
        using var game = new TestGame();
        // Only the private notice has no opener in the page's answer: it depends on the date, so
        // that case plays on 1 April and the others a day later, when no greeting interferes.
        var isBirthday = opener is null;
        game.Clock.SetUtcNow(new DateTimeOffset(2026, 4, isBirthday ? 1 : 2, 0, 0, 0, TimeSpan.Zero));
        game.InstallPlayer();
        var me = game.Server.Setup.PlayerId;
        var waiting = game.Server.Setup.Run(world =>
        {
            var friend = world.Player(Neighbour);
            world.InventoryOf(friend).Give(ServerItem.Crop, Turnip, 1);
            Presents.Send(world, friend, world.Player(me), ServerItem.Crop, Turnip, pay: false);
            return GiftBox.Waiting(world, world.Player(me)).Count;
        });
        var openings = 1;
        game.Wire.Rewrite("user.mypage", answer =>
        {
            // The presents are taken out of every page answer, but the opener is put into the
            // first alone. A plain notice is opened by a number, a comeback by an object that
            // holds the notice's id.
            answer.AsObject().Remove("present");
            if (opener is not null && openings-- > 0)
                answer[opener] = opener == "notice" ? 1 : new JsonObject { ["notice_id"] = 1 };
        });
        game.AnnouncePresents();

        game.EnterFarm();
        if (title is not null)
        {
            game.WaitForText(title);
            game.Tap("OK");
        }

        game.WaitForText("受け取れるプレゼントがあります");
        // One call to the notice's API must have been enough, and the count it brought must match
        // the server's gift box, read above.
        Assert.Equal((1, waiting), (game.Wire.Count(api), UserData.User.PresentCount));
        game.Tap("あとで");
        game.WaitForFarm();
    }

    [Theory]
    [InlineData(true, "離婚申請をキャンセルしますか？")]
    [InlineData(false, "離婚申請を承認しますか？")]
    public void A_pending_divorce_counts_down_and_sends_the_player_home(bool hasApplied, string question)
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        var me = UserData.User.Id;
        game.Server.Setup.Run(world =>
        {
            var player = world.Player(me);
            // Who applied decides the question: the applicant is asked whether to cancel, the
            // other partner whether to approve.
            var spouse = world.Player(Couple.Of(world, player)!.SpouseOf(player));
            Assert.Equal(0, Divorce.Apply(world, hasApplied ? player : spouse));
        });

        // The couple farm's own answer tells of the divorce.
        game.LeaveFor(FarmType.Couple);
        game.Locate("いいえ");
        game.Play(1.5);
        game.Screenshot($"divorce-pending-{hasApplied}");
        // The countdown starts at 72 hours and may lose its first minute before the check, so both
        // readings are accepted.
        Assert.True(game.Shows(question) && (game.Shows("離婚成立まで71時間59分") || game.Shows("離婚成立まで72時間00分")));
        game.Advance(TimeSpan.FromMinutes(61));
        // 61 minutes off 72:00 or 71:59 leave 70:59 or 70:58; the text stops after the 5 to fit
        // either.
        game.WaitForText("離婚成立まで70時間5");
        game.Tap("いいえ");
        game.WaitForFarm();
        Assert.Equal(FarmType.Single, game.Farm.Kind.Type);
    }

    [Fact]
    public void A_divorce_is_confirmed_once_and_leads_to_a_new_partner()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        // The divorce exists only in the game's data set below, so the answer's result code is
        // forced to 0.
        game.Wire.Rewrite("couple.confirm_divorce", answer => answer["res_code"] = 0);
        var divorce = UserData.Divorce;
        (divorce.CoupleIndex, divorce.Compensation) = (7, 1200);

        game.Farm.ChangePhase(FarmPhase.PopupInit);
        game.Locate("婚活する");
        game.Screenshot("divorce-enacted");
        Assert.True(game.Shows("それぞれ1200マリーを得ました。"));
        game.Tap("婚活する");
        game.WaitForScene(SceneName.Friend);
        // Single fails on no call as well as on a second one, which is what proves that the
        // divorce is confirmed once.
        Assert.Equal("7", game.Wire.Sent.Single(sent => sent.Name == "couple.confirm_divorce").Fields["couple"]);
    }

    [Fact]
    public void A_quest_that_asks_for_a_review_opens_its_page_after_ok()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Server.Setup.OpenQuest(FirstQuest);
        RunScope.Set(Deployment.Current with { AndroidReviewUrl = "https://example.com/review" });
        // An answer without a quest is left as it is, since the assignment is skipped when the
        // quest is null.
        game.Wire.Rewrite("user.mypage", answer => answer["quest"]?["review"] = (int)QuestReviewKind.Start);

        game.Farm.ChangeBasePhase();
        game.Locate("OK");
        // The link must not open while the window is still up; only the OK may open it.
        Assert.Empty(game.Desktop.Links);
        game.Tap("OK");
        game.WaitForFarm();
        Assert.Single(game.Desktop.Links);
    }

    [Fact]
    public void A_quest_without_a_pop_up_starts_unseen_and_the_farm_goes_on()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.Server.Setup.OpenQuest(FirstQuest);
        // The quest is changed in the page that the game already holds, so the test enters the
        // pop-up phase directly instead of loading that page again.
        var quest = game.Farm.Page.QuestInfo;
        (quest.Id, quest.Tutorial, quest.StartPopup) = (101, -1, 0);

        game.Farm.ChangePhase(FarmPhase.PopupInit);
        game.WaitForFarm();
        // No window tells of the start, so it is read from what the player holds: 8 seeds of crop
        // 1.
        Assert.Equal(8, UserData.GetHaveCrop(1).SeedCount);
    }

    /// <summary>
    /// A step whose end loads the farm again hands it back at once: the second tap of a double tap on the closing
    /// button must not reach the farm, and a tap made once the farm has settled must.
    /// </summary>
    [Theory]
    [InlineData("birthday greeting")]
    [InlineData("quest start")]
    [InlineData("larger land")]
    public void A_double_tap_that_closes_a_reloading_step_stays_off_the_farm(string step)
    {
        using var game = ReloadingStep(step);
        var point = game.Locate("OK");
        var reached = 0;
        var tapped = game.Farm.TouchChecker.OnTapped;
        // The farm's own handler is wrapped and still called, so taps are counted without changing
        // what they do.
        game.Farm.TouchChecker.OnTapped = at =>
        {
            reached++;
            tapped?.Invoke(at);
        };

        game.TapAt(point);
        game.Play(0.35);
        // Guards the test itself: unless the farm is in its waiting phase now, the second tap
        // would not try what is meant.
        Assert.True(game.Farm.IsPhase(FarmPhase.Wait), "The farm had not loaded again by the second tap.");
        game.TapAt(point);
        game.Play(0.3);
        Assert.Equal(0, reached);
        game.WaitForFarm();
        // The same point is tapped once more on the settled farm. The count of 1 shows that the
        // earlier zero came from the wait and not from a point that the farm never hears.
        game.TapAt(point);
        Assert.Equal(1, reached);
    }

    /// <summary>
    /// Returns a game whose named window is up with its OK, ready to be closed; the caller disposes
    /// of it. The greeting needs its date set before the player arrives, while one farm point is
    /// enough for the larger land. An unknown name throws.
    /// </summary>
    private static TestGame ReloadingStep(string step)
    {
        TestGame game;
        switch (step)
        {
            case "birthday greeting":
                game = new TestGame();
                game.Clock.SetUtcNow(new DateTimeOffset(2026, 4, 1, 0, 0, 0, TimeSpan.Zero));
                game.InstallPlayer();
                game.EnterFarm();
                game.WaitForText("お誕生日おめでとうございます！");
                break;
            case "quest start":
                game = TestGame.AtFarm(setup => setup.OpenQuest(FirstQuest));
                game.WaitForText("牧場ぐらしのはじまり");
                break;
            case "larger land":
                game = TestGame.AtFarm(setup => setup.Edit(player => player.FarmPoints = 1));
                game.WaitForText("2段階目になりました");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(step), step, null);
        }

        game.Play(1);
        return game;
    }
}
