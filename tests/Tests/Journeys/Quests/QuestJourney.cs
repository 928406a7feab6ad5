/*
 * Follows quests from the list through their windows to reward, history and level-up, and tests
 * the sharing out of bonus points. Most tests arrive through AfterTheTutorial, which opens the
 * first quest on the server and closes its window; the others start on a farm of their own. Taps
 * act on the screen, while results are checked against the server's player and, in places, the
 * client's copy or stored files. Texts are awaited between taps because several windows share the
 * same button labels.
 */
using Wendra.Game.Quest;
using Wendra.Protocol.Common;
using Wendra.Protocol.Quests;

namespace Wendra.Tests.Journeys.Quests;

/// <summary>The quest list, its windows and the bonus points.</summary>
public sealed class QuestJourney
{
    private const string FirstTitle = "牧場ぐらしのはじまり";
    private const string ForecastTitle = "あしたの天気は？";

    [Fact]
    public void A_quest_is_started_followed_achieved_rewarded_and_remembered()
    {
        using var game = AfterTheTutorial();
        game.Tap("クエスト");
        game.WaitForText("カブのタネをまく 0/4");
        game.Screenshot("quest-list");
        game.Tap(ForecastTitle);
        game.WaitForText("天気予報が見られます。");
        game.Tap("牧場へ");
        game.WaitForScene(SceneName.MainFarm);
        game.WaitForFarm();

        game.Tap("weather");
        game.Tap("OK");
        game.WaitForText("受け取った報酬");
        game.Locate("OK");
        game.Screenshot("quest-cleared");
        // Locating OK first means the window is already up when the other button is found missing.
        Assert.False(game.CanTap("牧場へ"));
        game.Tap("OK");
        game.WaitForFarm();
        Assert.Equal(11, game.Server.Setup.Player().Gold);
        Assert.Equal(1, game.Server.Setup.Count(ServerItem.Item, 401));

        game.Tap("クエスト");
        game.WaitForText(FirstTitle);
        // The first quest's title was awaited above, so the list is already filled when the
        // finished quest is found absent from it.
        Assert.False(game.Shows(ForecastTitle));
        game.Tap("期間限定");
        game.WaitForText("23:59まで");
        game.Screenshot("quest-daily");
        game.Tap("きょうの畑しごと");
        game.Locate("OK");
        game.Screenshot("quest-daily-detail");
        game.TapEach("OK", "カップル");
        game.WaitForText("現在進行中のカップルクエストはありません。");
        game.Screenshot("quest-empty");
        game.Tap("履歴");
        game.Screenshot("quest-history");
        game.Tap(ForecastTitle);
        game.WaitForText("受け取った報酬");
        game.TapEach("OK", "牧場");
        game.WaitForFarm();
        // Still 11, as before the history was opened: looking at a finished quest's reward there
        // must not pay it again.
        Assert.Equal(11, game.Server.Setup.Player().Gold);
    }

    [Fact]
    public void A_pinned_quest_opens_by_itself_and_its_reward_leads_through_a_level_up()
    {
        // At 29 experience the player stands just below a level, so the quest's reward is enough
        // to bring the level-up.
        using var game = AfterTheTutorial(setup => setup.Edit(player => player.Exp = 29));
        game.TapEach("クエスト", "スキルをみがこう", "優先する");
        game.Locate("OK");
        game.Screenshot("quest-pinned");
        game.Tap("button_220");
        game.WaitForText("レベルとスキル");
        game.Locate("OK");
        game.Play(1);
        game.Screenshot("quest-help");
        game.Tap("OK");
        game.WaitForText("レベルアップでもらえる");
        game.Tap("OK");

        game.RestartAtFarm();
        // Raising the value on the server fulfils the pinned quest without playing it. Opening the
        // list must then show the reward by itself, with no tap on the quest.
        game.Server.Setup.Edit(player => player.BaseInt = 2);
        game.Tap("クエスト");
        game.WaitForText("受け取った報酬");
        game.Tap("OK");
        // The level-up window that follows also closes with OK, so the reward must be gone before
        // the next tap.
        game.WaitForTextGone("受け取った報酬");
        game.Tap("OK");
        game.WaitForText("残り 1 pt");
        game.Tap("いいえ");
        game.WaitForText(FirstTitle);
        game.Locate("メニュー");
        // An id of -1 in the stored file means no quest is pinned: the achieved one has let go of
        // its pin.
        Assert.Equal(-1, StoredFiles.Read<QuestPriorityData>(QuestPriorityData.FileName).Id);
    }

    [Fact]
    public void Bonus_points_are_shared_out_by_taps_and_holds()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.StatusPoints = 5));
        game.WaitForFarm();
        game.TapEach("button_107", "はい");
        game.WaitForText("ポイントを振り分けてください");
        game.Hold("button_142", 1);
        // One hold of the plus button spends all 5 points, after which the button must refuse
        // further taps.
        Assert.True(game.Shows("残り 0 pt") && !game.CanTap("button_142"));
        game.Tap("リセット");
        // Three points go to the first row and one to the second, leaving 1 of 5. The minus tap
        // below takes one back from the first row, which gives the 2, 1 and 2 left over asserted
        // at the end.
        foreach (var row in (int[])[0, 0, 0, 1])
            game.Tap("button_142", row);
        game.Tap("button_141");
        game.WaitUntil(() => !game.ShowsPicture("toast_lining"));
        game.WaitUntil(() => !game.ShowsPicture("toast_lining"));
        game.Screenshot("status-divide");

        game.Tap("はい");
        game.WaitForFarm();
        Assert.True(game.Server.Setup.Player() is { BaseStr: 2, BaseInt: 1, StatusPoints: 2 });
        // The client's copy must agree with the server's player once the points are sent.
        Assert.True(UserData.User is { BaseStrength: 2, BaseIntelligence: 1, StatusPt: 2 });
    }

    [Fact]
    public void A_held_arrow_that_the_finger_leaves_and_finds_again_repeats_again()
    {
        // Forty points outlast the first hold; with too few it could spend them all, and the
        // second would have nothing left to lower.
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.StatusPoints = 40));
        game.WaitForFarm();
        game.Tap("button_107");
        var plus = game.Locate("button_142");
        // Far enough to the side to be off the arrow, so the finger leaves it without being
        // lifted.
        var beside = plus + new Vector2(150, 0);

        game.Stage.Touch.Press(plus);
        game.Step(12);
        var afterFirstHold = Remaining(game);
        game.Stage.Touch.Move(beside);
        game.Step(3);
        Assert.Equal(afterFirstHold, Remaining(game));
        game.Stage.Touch.Move(plus);
        game.Step(20);
        var afterSecondHold = Remaining(game);
        game.Stage.Touch.Release(plus);
        game.Step(2);

        Assert.True(afterFirstHold < 40 && afterSecondHold < afterFirstHold, $"{afterFirstHold}, {afterSecondHold}");
        // The release ends a hold that has repeated, and adds nothing of its own.
        Assert.Equal(afterSecondHold, Remaining(game));

        // Cuts the three characters before the number and the three after it, so "残り 37 pt" gives
        // 37. Single also fails the test if no such text, or more than one, is on the screen.
        static int Remaining(TestGame game) => int.Parse(
            game.Texts.Single(text => text.StartsWith("残り ", StringComparison.Ordinal))[3..^3],
            CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_refused_share_of_points_changes_nothing_and_gives_back_the_farm_and_the_quest_list()
    {
        using var game = TestGame.AtFarm(setup => setup.Edit(player => player.StatusPoints = 5));
        game.WaitForFarm();
        game.Server.Setup.RefuseNext("user.up_status", 1);
        game.TapEach("button_107", "button_142", "はい");
        game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
        game.Tap("OK");
        game.WaitForFarm();
        // Neither the server nor the client may have spent the point that was tapped in before the
        // refusal.
        Assert.True(game.Server.Setup.Player() is { BaseStr: 0, StatusPoints: 5 } && UserData.User.StatusPt == 5);
        game.Tap("button_107");
        game.Locate("button_142");
        game.Tap("いいえ");
        game.WaitForFarm();

        // Over the quest list, the list is asked for again once the error window closes.
        game.Tap("クエスト");
        game.WaitForText("履歴");
        // Hands the list a made-up level-up, so the window for sharing points opens over it
        // without a quest being achieved.
        game.Stage.FindAll<QuestBase>().Single()
            .SetLevelUpShow(new QuestOutcome(new QuestStepAnswer { LevelUp = new FarmLevelUp() }));
        game.WaitForText("に上がりました");
        game.Tap("OK");
        // Counted before the refusal, so that the wait below is met by a new request and not by
        // the one that first filled the list.
        var lists = game.Wire.Count("quest.list");
        game.Server.Setup.RefuseNext("user.up_status", 1);
        game.TapEach("はい", "button_142", "はい");
        game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
        game.Tap("OK");
        game.WaitUntil(() => game.Wire.Count("quest.list") > lists, 5, "the quest list asked for again");
        game.WaitForText("履歴");
    }

    /// <summary>Quests and a history sent as null read as none: the tabs say so, and the list leads back.</summary>
    [Fact]
    public void Quests_sent_as_null_read_as_none()
    {
        using var game = AfterTheTutorial();
        // Set after the arrival is over, so the first quest's window was still built from the real
        // answers.
        game.Wire.Rewrite("quest.list", answer => (answer["quests"], answer["finish_quests"]) = (null, null));
        game.Tap("クエスト");
        game.WaitForText("現在進行中のクエストはありません。");
        game.Tap("履歴");
        game.WaitForText("クエストの履歴がありません。");
        game.Tap("牧場");
        game.WaitForFarm();
    }

    [Fact]
    public void A_refused_start_and_a_damaged_pin_leave_the_farm_playable()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.OpenQuest(FirstQuest);
            setup.RefuseNext("quest.start", 1);
            // An XML element cut off in the middle stands in for a damaged pin file. It is written
            // during setup, before the game starts.
            File.WriteAllText(StoredFiles.PathOf(QuestPriorityData.FileName), "<Quest");
        });
        game.WaitForText("クエストがありません");
        game.Tap("OK");
        game.WaitForText(FirstTitle);
        // The button for pinning is offered, so the unreadable file counts as no pin.
        game.Locate("優先する");
        game.Tap("OK");
        game.WaitForFarm();
        Assert.Equal(8, game.Server.Setup.Count(ServerItem.Crop, Turnip));
    }

    [Fact]
    public void A_couple_has_quests_of_its_own()
    {
        using var game = AfterTheTutorial(setup => setup.Marry());
        game.TapEach("クエスト", "カップル");
        game.Screenshot("quest-couple-list");
        game.Tap("ふたりの畑");
        game.Locate("OK");
        game.Screenshot("quest-couple");
        game.Tap("カップル牧場");
        game.WaitForScene(SceneName.MainFarm);
        game.WaitForFarm();
        // The quest's own button must lead to the couple's farm, not back to the player's.
        Assert.Equal(Game.Data.Enums.FarmType.Couple, game.Farm.Kind.Type);
    }

    /// <summary>A player on their farm who has just been given the first quest.</summary>
    private static TestGame AfterTheTutorial(Action<ServerSetup>? arrange = null)
    {
        // The quest is opened during setup so that the first arrival already offers it; a caller's
        // arrangement runs after it, still before the game starts. The caller owns the returned
        // game and must dispose of it.
        var game = TestGame.AtFarm(setup =>
        {
            setup.OpenQuest(FirstQuest);
            arrange?.Invoke(setup);
        });
        game.WaitForText(FirstTitle);
        game.Locate("OK");
        game.Screenshot("quest-start");
        game.Tap("OK");
        game.WaitForFarm();
        return game;
    }
}
