/*
 * Checks the shows that follow a gain of level: the player's, the couple's, the one for larger
 * land and the resort's. Some tests earn the level by a harvest, with experience seeded one point
 * short, while others fill the show queue directly and start it. A queue serves one show at a
 * time, and the next has to wait until the window before it is closed. The tests therefore tap
 * through the windows in order and then check that control has returned to the farm or the quest
 * list.
 */
using Wendra.Engine.Animation;
using Wendra.Engine.Audio;
using Wendra.Game.App.Animation;
using Wendra.Game.App.Sound;
using Wendra.Game.Farm;
using Wendra.Game.Quest;
using Wendra.Protocol.Common;
using Wendra.Protocol.Quests;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Journeys.Farm.Shows;

/// <summary>The shows of a new level and of larger land.</summary>
public sealed class LevelUpJourney
{
    private const int Cell = 447;

    /// <summary>
    /// Follows one harvest through the whole chain, where each window opens only after the one
    /// before it is answered.
    /// </summary>
    [Fact]
    public void A_harvest_brings_a_level_then_status_points_then_larger_land_and_a_live_farm()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            AlmostAtLevel(setup, 5);
            setup.Plant(Turnip, [Cell], ripe: true);
        });
        Harvest(game, Cell);

        game.WaitUntil(() => SoundPlayer.CurrentMusic == "");
        game.Play(1.1);
        game.Screenshot("show-levelup");
        // While the show plays, neither button may be reachable, or a tap could cut in before the
        // window is there.
        Assert.False(game.CanTap("OK") || game.CanTap("ショップ"));
        game.WaitForText("牧場レベルが5に上がりました");
        Assert.Equal("nouenOne", SoundPlayer.CurrentMusic);
        game.Locate("OK");
        game.Screenshot("show-levelup-window");
        // Kept before the land show moves the camera, so that the end of the test can prove the
        // view was brought back.
        var view = game.Stage.Camera.Position;
        game.TapEach("OK", "button_142", "はい");

        var ground = game.Farm.BackLand.ScrollRect;
        game.WaitUntil(() => game.Stage.Camera.Position != view, what: "the flight");
        game.Play(1.25);
        game.Screenshot("show-smoke");
        // The land is still being shown as growing here, so the scroll range must not have changed
        // yet.
        Assert.Equal(ground, game.Farm.BackLand.ScrollRect);
        game.WaitForText("2段階目になりました");
        game.Locate("OK");
        game.Screenshot("show-land-window");
        game.Tap("OK");

        game.WaitForFarm();
        game.Play(0.5);
        game.Screenshot("show-land-after");
        Assert.Equal(view, game.Stage.Camera.Position);
        Assert.Equal((1, 0), (game.Server.Setup.Player().BaseStr, game.Server.Setup.Player().FarmPoints));
        // The stored level counts from zero and the window from one: level 1 is announced as stage
        // 2.
        Assert.Equal(1, game.Server.Setup.ReadFarm(farm => farm.Record.Level));
        game.TapCell(Cell);
        game.WaitForText("平地に戻す");
    }

    /// <summary>The harvest's report leaves by its warehouse button, and the expansion is refused or bought.</summary>
    [Theory]
    [InlineData("いいえ", 0)]
    [InlineData("はい", 1)]
    public void A_level_won_by_a_harvest_is_celebrated_after_the_warehouse_button_too(string answer, int steps)
    {
        using var game = TestGame.AtFarm(setup =>
        {
            AlmostAtLevel(setup, 5);
            // Enough gold for the purchase, so that the answer alone decides between 0 and 1
            // steps.
            setup.Edit(player => player.Gold = 100);
            setup.Plant(Turnip, [Cell], ripe: true);
        });
        game.TapCell(Cell);
        // The Harvest helper is not used here because it closes the report, and this test must
        // leave it by another button.
        game.Work(Cell);
        game.TapEach("倉庫拡張", answer);
        game.WaitForText("牧場レベルが5に上がりました");
        Assert.Equal(steps, game.Server.Setup.Player().WarehouseSteps);
    }

    [Fact]
    public void On_the_couple_farm_the_players_show_comes_before_the_couples()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            setup.Marry();
            AlmostAtLevel(setup, 2);
            // Puts the couple one point short of level 2, as AlmostAtLevel does for the player, so
            // one harvest raises both and the order of the shows can be seen.
            setup.Run(world => world.Db.All<Couple>().Last().Exp = LevelCurve.Couple.Next(1) - 1);
            setup.Plant(Turnip, [Cell], ripe: true, FarmKind.Couple);
        });
        game.WaitForFarm();
        game.Visit(FarmType.Couple);
        Harvest(game, Cell);

        game.WaitForText("牧場レベルが2に上がりました");
        game.TapEach("OK", "いいえ");
        game.WaitForText("カップルレベルが2に");
        game.Locate("OK");
        game.Screenshot("show-couple-window");
        Assert.Equal("nouenCouple", SoundPlayer.CurrentMusic);
        game.Tap("OK");
        game.WaitForFarm();
        Assert.True(game.CanTap("btn_menu_001"));
    }

    [Fact]
    public void Land_past_the_table_of_flights_and_marriage_gains_leave_the_queue_empty()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        // Filling in the queue's own record and entering the show phase stands in for a harvest.
        // Level 22 is announced as stage 23.
        var land = game.Farm.CheckShow.OwnFarmLevelUpShowInfo;
        (land.Level, land.AddsGround) = (22, true);
        (GameData.Gains.KExp, GameData.Gains.FriendshipUpCount) = (5, 3);
        game.Farm.ChangePhase(FarmPhase.ShowInit);

        game.WaitForText("23段階目になりました");
        game.Tap("OK");
        game.WaitForText("婚活ポイント 5、好感度 3UP！");
        game.WaitForFarm();
        // A false result means that no show was left to start.
        Assert.False(game.Farm.CheckShow.CheckFarmShowCore(() => { }));
    }

    [Fact]
    public void In_the_quest_scene_the_show_leads_to_the_status_points_and_back_to_the_list()
    {
        using var game = TestGame.AtFarm();
        game.Tap("クエスト");
        game.WaitForText("履歴");
        var scene = game.Stage.FindAll<QuestBase>().Single();
        scene.SetLevelUpShow(new QuestOutcome(new QuestStepAnswer { LevelUp = new FarmLevelUp() }));

        game.WaitForText("に上がりました");
        game.Locate("OK");
        game.Screenshot("show-levelup-in-quests");
        // The last two taps reach buttons of the quest list, so they succeed only once the show
        // has given the scene back.
        game.TapEach("OK", "いいえ", "履歴", "メニュー");
    }

    [Fact]
    public void Every_show_reaches_its_window_without_its_animations_and_without_a_farm()
    {
        using var game = TestGame.AtFarm();
        game.Tap("クエスト");
        game.WaitForText("履歴");
        string[] lost = [PathDefine.AprefabLevelup, PathDefine.AprefabSmoke];
        game.ExpectedFaults.AddRange(lost.Select(path => $"Missing animation: {path}"));
        // Set before any show starts, so that each one looks up its animation through the wrapper
        // and finds none.
        RunScope.Set<IAssetSource>(new WithoutAnimations(Assets.Source, lost));

        var queue = game.Stage.FindAll<QuestBase>().Single().CheckShow;
        var land = queue.OwnFarmLevelUpShowInfo;
        (queue.FarmLevelUpShowInfo.Level, queue.CoupleLevelUpShowInfo.Level) = (2, 2);
        (land.Level, land.AddsGround) = (3, true);
        // With -1 for the next level that adds land, the window says that the farm grows no
        // further.
        queue.ResortLevelUpShow.SetInfo(level: 7, nextAddFarmLevel: -1);
        // Each call starts the next waiting show, so the three entries below that share it come
        // out as player, couple and land. The resort's show is started by itself.
        Action<Action> next = onClosed => queue.CheckFarmShowCore(onClosed);
        (Action<Action> Start, string Says, string[] Taps)[] shows =
        [
            (next, "HPが全回復しました", ["OK", "いいえ"]),
            (next, "次はカップルレベルが", ["OK"]),
            (next, "4段階目になりました", ["OK"]),
            (queue.ResortLevelUpShow.StartShow, "これ以上カップル牧場が広くなりません", ["OK"]),
        ];
        foreach (var (start, says, taps) in shows)
        {
            // Counted afresh for each show: the callback must have run exactly once after the
            // window closes, since a missed call would leave the caller waiting and a second would
            // let it go on twice.
            var closings = 0;
            start(() => closings++);
            // The short limit proves that the window does not sit out the length of a missing
            // animation.
            game.WaitForText(says, seconds: 0.5);
            game.Locate("OK");
            game.Screenshot("show-resort-window");
            game.TapEach(taps);
            game.Play(0.5);
            Assert.Equal(1, closings);
        }

        Assert.All(game.ExpectedFaults, fault => Assert.Contains(fault, game.Logged));
    }

    /// <summary>
    /// Leaves the player one point of experience short of the level. For level 5 that is level 4
    /// with LevelCurve.Farm.Next(4) - 1 points, so the smallest gain is enough.
    /// </summary>
    private static void AlmostAtLevel(ServerSetup setup, int level) =>
        setup.Edit(player => (player.Level, player.Exp) = (level - 1, LevelCurve.Farm.Next(level - 1) - 1));

    /// <summary>
    /// Closes the harvest report as well, because the shows come only after it has gone.
    /// </summary>
    private static void Harvest(TestGame game, int cell)
    {
        game.TapCell(cell);
        game.Work(cell);
        game.Tap("閉じる");
    }

    /// <summary>
    /// Answers null for the lost animation paths and passes everything else on, so that textures,
    /// sounds and other clips still load.
    /// </summary>
    private sealed class WithoutAnimations(IAssetSource all, string[] lost) : IAssetSource
    {
        public Texture? FindTexture(string path) => all.FindTexture(path);

        public AnimationClip? FindAnimation(string path) => lost.Contains(path) ? null : all.FindAnimation(path);

        public SoundClip? FindSound(string path) => all.FindSound(path);
    }
}
