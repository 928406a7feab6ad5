/*
 * Plays the farm tutorial from registration to the first level up, then disturbs it: by quitting,
 * stray taps, a moved farm, refused calls and lost answers. Most tests start from a farm whose
 * tutorial is still running, let an ArrowFollower lead to a chosen step, interfere, and check that
 * the arrows lead on or that the state is as it should be. ArrowFollower.Step tells the client's
 * current step, while the server's player tells whether the tutorial is over. Two tests replace
 * the game's frame routine to watch what is painted ahead, and two step the stage by hand to
 * measure garbage and an arrow's swing.
 */
using Wendra.Game.App.Animation;
using Wendra.Game.Download.Tables;
using Wendra.Game.Download;
using Wendra.Game.Farm;
using Wendra.Game.Farm.Hud;
using Wendra.Game.Farm.Tutorial;
using Wendra.Game.Menu;
using Wendra.Game.Shop.Gacha;
using ServerPrize = Wendra.LocalServer.Gacha.GachaPrize;

namespace Wendra.Tests.Journeys.Tutorial;

/// <summary>The farm tutorial, played by following its arrows.</summary>
public sealed class TutorialJourney
{
    private const string FirstQuest = "牧場ぐらしのはじまり";

    /// <summary>The status bar's height at the foot of the screen.</summary>
    private const float StatusBarHeight = 48;

    /// <summary>
    /// The steps in the order in which the arrows reach them. The test that quits at each step
    /// depends on this order: it follows the arrows to one step after another, and a step listed
    /// too late would already have passed. The test of stray taps only asks whether a step is in
    /// the list.
    /// </summary>
    private static readonly TutorialQuestKind[] Steps =
    [
        TutorialQuestKind.Plow, TutorialQuestKind.Shop, TutorialQuestKind.Plant, TutorialQuestKind.Harvest,
        TutorialQuestKind.Cage, TutorialQuestKind.Graze, TutorialQuestKind.Food, TutorialQuestKind.Product,
        TutorialQuestKind.Gacha, TutorialQuestKind.Clothes, TutorialQuestKind.MarriageFriend,
        TutorialQuestKind.WriteComment, TutorialQuestKind.SendPresent, TutorialQuestKind.Finish,
    ];

    [Fact]
    public void A_new_player_follows_the_arrows_to_the_first_quest_and_the_first_level_up()
    {
        using var game = new TestGame();
        game.Register();
        // The end is read from the server's player, so the follower stops when the server, not
        // just the screen, has left the tutorial.
        new ArrowFollower(game) { Album = "tutorial" }.FollowUntil(() => !game.Server.Setup.Player().InTutorial);
        Assert.True(game.Server.Setup.Player() is { Level: 1, Gold: >= 15 });

        // The farm loads again and replaces the tutorial's tables before the bonus appears, hence
        // the long limit of 120 seconds, and hence the check of the tables after this wait.
        game.WaitUntil(() => game.CanTap("OK"), seconds: 120, what: "the first login bonus");
        var tables = Shell.ExternalResourceManager.MasterData;
        Assert.NotEqual(MasterData.LoadDataType.Tutorial, tables.CurrentLoadDataType);
        game.TapEach("OK", "了解", "OK");
        game.WaitForText(FirstQuest);
        game.Tap("OK");
        game.WaitForFarm();
        game.Play(1);
        game.Screenshot("tutorial-over");
        // Sowing and a sweep without any arrow: this work lifts the farm from level 1, checked
        // above, to level 2, and clears the first quest.
        game.TapCell(420);
        game.TapEach("カブ", "はい");
        game.SwipeCells(395, 470);
        game.Tap("OK");
        game.WaitForText("牧場レベルが2に上がりました");
        game.TapEach("OK", "いいえ");
        game.WaitForText("クエストクリア！");
        game.Tap("OK");
        game.WaitForText("お水をどうぞ");
        game.Tap("牧場へ");
        game.WaitForFarm();
        game.TapEach("メニュー", "ランキング");
        game.WaitUntil(() => game.Scene == SceneName.Ranking, what: "the rankings");
        game.Play(1);
        game.Screenshot("tutorial-ranking");

        // The tunes of the title, the registration, the farm and the shop; then the gacha, the wardrobe and the
        // lessons with friends, each followed by the farm; the farm after the show, and the rankings.
        var heard = game.Desktop.Sounds.ToLookup(path => path.Contains("/bgm/"), path => Path.GetFileName(path));
        string[] afterShop = ["marriage", "marriage", "nouenOne", "marriage", "nouenOne"];
        string[] lessons = [.. Enumerable.Repeat<string[]>(["marriage", "nouenOne"], 3).SelectMany(pair => pair)];
        string[] farm = ["nouenOne", "marriage", "nouenOne", "marriage", "nouenOne"];
        // Tunes, the sounds with /bgm/ in their path, must match in order and number: 5 on the way
        // to the shop, 5 after it, 6 in the lessons and 2 at the end make 18.
        Assert.Equal([.. farm, .. afterShop, .. lessons, "nouenOne", "marriage"], heard[true]);
        string[] effects = ["plow", "buy", "plant", "ok", "object", "eat_v1", "shipment_v4", "present", "levelup"];
        // Effects are held to less than the tunes: Except leaves the names that were not heard at
        // all, so order, repeats and further effects do not matter.
        Assert.Empty(effects.Except(heard[false]));
    }

    [Fact]
    public void The_guide_that_greets_a_new_player_is_painted_ahead_at_the_size_that_it_rises_with()
    {
        using var game = new TestGame();
        TutorialGuidePopup? guide = null;
        List<DrawQuad> foreseen = [];
        // Replaces the frame before Register runs, so that no frame ahead of the guide goes
        // unseen. It still has to step and draw the stage itself, as the game relies on it for
        // both.
        game.RunFrame = stage =>
        {
            stage.Step();
            // Searched for in each frame until it is found, then kept. Until then guide is null,
            // which the pattern below treats as not open, so those frames are gathered too.
            guide ??= SceneObject.FindAny(nameof(TutorialGuidePopup))?.Get<TutorialGuidePopup>();
            var list = stage.Draw();
            if (guide is not { IsOpen: true })
                foreseen.AddRange(list.ForeseenQuads);
        };
        game.Register();
        // Open and no longer moving: the quads read below are those of the guide at rest.
        game.WaitUntil(() => guide is { IsOpen: true, IsAnime: false }, what: "the guide at rest");

        DrawQuad[] shown = [.. game.Stage.Look().Quads.ToArray().Where(quad => quad.Source.Owner.Path.Contains(
            nameof(TutorialGuidePopup)))];
        // These two checks make sure that the window's picture and its text are among the quads.
        // With nothing found, the comparison after them would have nothing to compare.
        Assert.Contains(shown, quad => quad.Texture.Name.EndsWith("b_window_009", StringComparison.Ordinal));
        Assert.Contains(shown, quad => quad.Texture.Caption?.Contains("ウェンドラへようこそ") == true);
        PaintedAhead.AssertForeseenAtTheirSize(shown, foreseen);
    }

    [Fact]
    public void The_window_that_replaces_the_tutorials_tables_rises_with_its_pictures_painted_ahead()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        List<string> foreseen = [];
        List<(string Picture, bool WasForeseen)> shown = [];
        game.RunFrame = stage =>
        {
            stage.Step();
            var list = stage.Draw();

            // The loading picture and the panel's pictures; its texts change as the tables come.
            foreach (var quad in list.Quads.ToArray())
            {
                var picture = quad.Texture.Name;
                // Notes a picture at its first showing only, together with whether it had been
                // foreseen by then; a later showing says nothing about how it first appeared.
                if (quad.Source.Owner.Layer == LayerName.DownloadView && quad.Texture.Caption is null
                    && !shown.Any(seen => seen.Picture == picture))
                    shown.Add((picture, foreseen.Contains(picture)));
            }

            // Added after the pictures on show have been looked at, so a picture foreseen in the
            // very frame that first shows it counts as not foreseen.
            foreseen.AddRange(list.Foreseen.ToArray().Select(coming => coming.Picture.Name));
            foreseen.AddRange(list.ForeseenQuads.ToArray().Select(coming => coming.Texture.Name));
        };

        // The farm loads again once the tutorial is over, and replaces its tables.
        game.Server.Setup.SkipTutorial();
        IFarmHost.Current!.ChangeBasePhase();
        var tables = Shell.ExternalResourceManager.MasterData;
        game.WaitUntil(() => tables.CurrentLoadDataType != MasterData.LoadDataType.Tutorial,
            what: "the replaced tables");

        // Assert.All passes on an empty list, so this first makes sure that the window's pictures
        // were seen at all.
        Assert.Contains(shown, seen => seen.Picture.Contains("trans_"));
        Assert.All(shown, seen => Assert.True(seen.WasForeseen, seen.Picture));
    }

    [Fact]
    public void The_farm_guide_s_button_ends_the_tutorial_s_wait_without_help_from_its_caller()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        new ArrowFollower(game).FollowUntil(() => game.Shows("キャンセル"));
        var farm = game.Farm;
        var tutorial = farm.TutorialFarmMain!;
        // The wait has to be on before the button is tapped, or finding NoWait at the end would
        // prove nothing.
        Assert.Equal(TutorialFarmMain.WaitState.PlowTap, tutorial.CurrentWaitState);

        // Without a callback nobody but the guide itself can end the wait when its button is
        // tapped.
        farm.TutorialGuide.Show("畑を耕しましょう", callback: null);
        game.Tap("button_022");
        game.WaitUntil(() => !farm.TutorialGuide.IsOpen, what: "the guide gone");
        Assert.Equal(TutorialFarmMain.WaitState.NoWait, tutorial.CurrentWaitState);
    }

    /// <summary>The lesson asks at every frame whether its cells are done, which made garbage each time.</summary>
    [Fact]
    public void A_farm_waiting_for_the_lesson_s_plowing_makes_no_garbage_in_its_frames()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        new ArrowFollower(game).FollowUntil(() => game.Shows("キャンセル"));
        Assert.Equal(TutorialFarmMain.WaitState.PlowTap, game.Farm.TutorialFarmMain!.CurrentWaitState);
        // Lets the work of the first frames, with its one-time allocations, pass before the count
        // starts.
        game.Play(2);

        // The counter adds up what this thread has allocated and does not fall when garbage is
        // collected. It fits here because Step runs on this same thread, and the loop around it
        // allocates nothing of its own.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            game.Stage.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_farm_moved_between_the_lessons_is_brought_back_to_show_the_next_arrow()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        var player = new ArrowFollower(game);
        // At the shop step, with the guide closed, the farm is free to be zoomed and dragged.
        player.FollowUntil(() => ArrowFollower.Step == TutorialQuestKind.Shop && !game.Farm.TutorialGuide.IsOpen);
        var middle = game.Stage.ScreenSize / 2;
        game.Wheel(3);
        // Y is measured from the foot of the screen, so this drags downwards by a quarter of its
        // height: on a screen 960 high, from 480 to 240.
        game.Drag(middle, middle with { Y = middle.Y / 2 });
        game.Screenshot("tutorial-moved-farm");

        // The farm comes back from the shop as the player left it, and the step points at a cell of the moved farm.
        player.FollowUntil(() => ArrowFollower.Step == TutorialQuestKind.Plant
            && MainFarmBase.Current is { TutorialGuide.IsOpen: false });
        game.Screenshot("tutorial-moved-plant");
        var cell = game.CellPoint(TutorialCells.Of(TutorialQuestKind.Plant).First!.Value);
        var screen = game.Stage.ScreenSize;
        // The part of the screen above the status bar. At a height of 960 it begins at 48 and is
        // 912 high, so a cell at Y 40 counts as out of sight.
        var clear = new Rect(0, StatusBarHeight, screen.X, screen.Y - StatusBarHeight);
        Assert.True(clear.Contains(cell), $"The cell of step Plant lies at {cell}, out of sight.");

        // From there the sowing is led as ever, by the sweep along the fields.
        player.FollowUntil(() => ArrowFollower.Step == TutorialQuestKind.Harvest);
    }

    [Fact]
    public void The_sweep_along_the_fields_brings_the_whole_line_back_from_under_the_status_bar()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        var player = new ArrowFollower(game);
        player.FollowUntil(() => ArrowFollower.Step == TutorialQuestKind.Plow && game.CanTap("クエスト"));

        // The player zooms in and drags the line's lower end under the status bar, then taps one of its fields.
        var middle = game.Stage.ScreenSize / 2;
        game.Wheel(3);
        // Drags down by the cell's height less 40, which should leave the cell at 40, 8 under the
        // bar's upper edge of 48. A cell at 300, for example, moves by 260. CellPoint is asked
        // after the zoom because zooming moves the cells.
        game.Drag(middle, middle - new Vector2(0, game.CellPoint(TutorialCells.Fields[0]).Y - StatusBarHeight + 8));
        game.Play(1);
        Assert.True(game.CellPoint(TutorialCells.Fields[0]).Y < StatusBarHeight);
        // The third field is tapped while the first lies hidden, so it is the sweep that must
        // bring the whole line back.
        game.TapAt(game.CellPoint(TutorialCells.Fields[2]));
        game.WaitForText("キャンセル");
        game.Play(1);
        game.Screenshot("tutorial-sweep-from-moved-farm");
        var screen = game.Stage.ScreenSize;
        var clear = new Rect(0, StatusBarHeight, screen.X, screen.Y - StatusBarHeight);
        Assert.All(TutorialCells.Fields,
            field => Assert.True(clear.Contains(game.CellPoint(field)), $"Field {field} is hidden."));
    }

    /// <summary>The arrow's swing was counted on in a float, which after ten days no longer took in a frame.</summary>
    [Fact]
    public void An_arrow_left_sweeping_for_days_sweeps_as_far_as_at_first()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        var view = new GuiView(game.Farm.Owner, LayerName.IgnoreRaycast, 0, "Sweep");
        view.SweepCells(game.Farm, TutorialCells.Fields[0], TutorialCells.Fields[^1]);
        var arrow = view.Root.Tree(includeInactive: false)
            .Single(item => item.Get<Gui3DTextureBase>()?.ImagePath == "Animation/arrow/Texture/arrow");
        var early = Span();

        // A second a frame, so that eleven days pass in as many frames as seconds.
        game.Stage.TargetFrameRate = 1;
        // 11 × 86,400 makes 950,400 steps of a second each. Near that number neighbouring floats
        // lie 0.0625 apart, so a time kept in one would no longer change when less than 0.03125 is
        // added.
        for (var i = 0; i < 11 * TimeSpan.SecondsPerDay; i++)
            game.Stage.Step();
        // The usual rate returns before the second measurement, so that both take the same number
        // of frames for their three seconds.
        game.Stage.TargetFrameRate = Stage.FramesPerSecond;

        // An arrow that stood still both times would pass the comparison below, so the first swing
        // must be a real one.
        Assert.True(early > 50, $"The arrow swept only {early}.");
        Assert.InRange(Span(), early - 1, early + 1);

        // How far it goes in three seconds, which take it once to and fro.
        float Span()
        {
            // The arrow's place is taken after each frame. As the time covers a whole swing, the
            // widest distance does not depend on where in the swing the measuring starts.
            var xs = new List<float>();
            for (var frame = 0; frame < 3 * Stage.FramesPerSecond; frame++)
            {
                game.Step();
                xs.Add(arrow.World.Position.X);
            }

            return xs.Max() - xs.Min();
        }
    }

    [Fact]
    public void The_arrowed_pen_cell_is_brought_out_from_under_the_plate_of_the_action()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        var player = new ArrowFollower(game);
        player.FollowUntil(() => ArrowFollower.Step == TutorialQuestKind.Graze && game.CanTap("クエスト"));

        // The player zooms in and drags the pen up to the top of the screen before opening it.
        var cell = TutorialCells.Pasture[0];
        var screen = game.Stage.ScreenSize;
        game.Wheel(2);
        // Moves the cell to 70 below the top of the screen, wherever the zoom has left it. On a
        // screen 960 high, a cell at 400 goes up by 490, to 890.
        game.Drag(screen / 2, screen / 2 + new Vector2(0, screen.Y - 70 - game.CellPoint(cell).Y));
        game.Play(1);
        game.TapAt(game.CellPoint(cell));
        player.FollowUntil(() => game.CanTap("キャンセル"));
        game.Play(1);
        game.Screenshot("tutorial-pen-from-moved-farm");
        var paper = game.Stage.FindAll<InformationBar>().Single().Owner.GetInTree<Gui3DTextureBase>()
            .Single(element => element.ImagePath.EndsWith("window_003_0", StringComparison.Ordinal));
        // The paper's bounds count from the middle of the screen and CellPoint from its foot, so
        // half the height is added: on a screen 960 high, a lower edge at 380 becomes 860.
        var plate = paper.Bounds.Min.Y + screen.Y / 2;
        Assert.True(game.CellPoint(cell).Y < plate, $"The cell lies at {game.CellPoint(cell)}, under {plate}.");
    }

    [Fact]
    public void Quitting_at_any_step_resumes_there()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        var player = new ArrowFollower(game);
        foreach (var step in Steps)
        {
            player.FollowUntil(() => ArrowFollower.Step == step);
            game.Restart(later: TimeSpan.FromHours(9));
            game.EnterFarm();
            // Waits for any step rather than for the expected one. Step is None until the farm is
            // ready, and a wrong step then fails in the comparison with both names instead of in a
            // timeout.
            game.WaitUntil(() => ArrowFollower.Step != TutorialQuestKind.None);
            Assert.Equal(step, ArrowFollower.Step);
        }

        // The farm restarted at the last step must still lead to the tutorial's end.
        player.FollowUntil(() => !game.Server.Setup.Player().InTutorial);
    }

    /// <summary>A tap beside the arrow, a cancelled menu or a pause in the middle of a farm lesson.</summary>
    [Fact]
    public void Stray_taps_cancels_and_pauses_in_the_farm_lessons_leave_an_arrow_that_leads_on()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        // Each meddling once in each lesson, one at a time, between the arrow's prompts.
        var done = new HashSet<(TutorialQuestKind, int)>();
        void Meddle()
        {
            if (!Steps.Contains(ArrowFollower.Step) || game.Scene != SceneName.MainFarm)
                return;
            // Takes the lowest kind not yet done in this lesson. The default is -1 because 0 is a
            // real kind.
            var turn = Enumerable.Range(0, 3).FirstOrDefault(kind => !done.Contains((ArrowFollower.Step, kind)), -1);
            // Without a cancel button the turn is given up unmarked, so cancelling is tried again
            // at a later prompt. The pause, kind 2, waits behind it until then.
            if (turn == 1 && !game.CanTap("キャンセル"))
                return;
            // When all three are done, turn is -1: the pair goes into the set without effect and
            // the switch does nothing.
            done.Add((ArrowFollower.Step, turn));
            switch (turn)
            {
                case 0:
                    // A point 12% from the left and 55% up, at (76.8, 528) on a screen of 640 by
                    // 960.
                    game.TapAt(game.Stage.ScreenSize * new Vector2(0.12f, 0.55f));
                    break;
                case 1:
                    game.Tap("キャンセル");
                    break;
                case 2:
                    game.Minimize(TimeSpan.FromMinutes(3));
                    break;
            }
        }

        new ArrowFollower(game) { Meddle = Meddle }
            .FollowUntil(() => !game.Server.Setup.Player().InTutorial);
    }

    [Fact]
    public void The_gacha_s_lesson_lifts_the_loading_mask_off_the_gacha_s_top_screen()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        // While the gacha is not yet on the stage, SingleOrDefault gives null and the comparison
        // is false, so the walk simply goes on.
        new ArrowFollower(game).FollowUntil(() => game.Scene == SceneName.Gacha
            && game.Stage.FindAll<GachaBase>().SingleOrDefault()?.GachaMain.CurrentPhase == GachaMain.Phase.Update);
        game.Play(1);
        Assert.False(Shell.Loading.IsLoadMaskShown);
        game.Screenshot("tutorial-gacha");

        // The question of the draw points at its own button, and the strip's arrow comes back when it goes unasked.
        game.Tap("チケット");
        game.WaitForText("ガチャりますか？");
        game.Play(5);
        // One arrow, not two: the strip's own must give way while the question shows its arrow.
        Assert.Equal(1, ArrowsShown(game));
        game.Tap("button_023");
        game.WaitUntil(() => !game.Shows("ガチャりますか？"));
        game.Play(5);
        Assert.Equal(1, ArrowsShown(game));
    }

    [Fact]
    public void Quitting_while_the_lesson_s_draw_plays_leads_to_its_prizes_and_draws_no_more()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        var player = new ArrowFollower(game);
        // The server already holds the prizes while the screen still plays the draw, and the
        // restart falls in that moment.
        player.FollowUntil(() => Drawn(game).Prizes > 0);
        var drawn = Drawn(game);
        game.Restart();
        game.EnterFarm();
        player.FollowUntil(() => ArrowFollower.Step == TutorialQuestKind.Clothes);
        // Compares prizes and tickets together, so a second draw would show in either number.
        Assert.Equal(drawn, Drawn(game));
    }

    /// <summary>The prizes that the player has drawn, and the tickets that they hold.</summary>
    private static (int Prizes, int Tickets) Drawn(TestGame game)
    {
        var me = game.Server.Setup.PlayerId;
        return game.Server.Setup.Run(world =>
        {
            // Tickets 1 and 2 are added up, so spending either one changes the sum. Prizes are
            // counted by their rows, one for each prize drawn.
            var stock = world.InventoryOf(world.Player(me));
            return (world.Db.Where<ServerPrize>($"player_id = {me}").Count,
                stock.Count(ServerItem.GachaTicket, 1) + stock.Count(ServerItem.GachaTicket, 2));
        });
    }

    /// <summary>
    /// Hidden items are left out, so an arrow that has been put away does not count.
    /// </summary>
    private static int ArrowsShown(TestGame game) => game.Stage.Roots
        .SelectMany(root => root.Tree(includeInactive: false))
        .Count(item => item.Get<AnimControl>()?.LoadPath == PathDefine.AprefabArrow);

    [Fact]
    public void An_early_ok_and_a_refusal_leave_an_arrow_that_leads_on()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        var player = new ArrowFollower(game);
        player.FollowUntil(() => game.Shows("キャンセル"));
        // A single field followed by OK, in place of the sweep along the line that the lesson asks
        // for.
        game.TapCell(420);
        game.Tap("OK");
        game.WaitForFarm();
        game.Screenshot("tutorial-early-ok");

        game.Server.Setup.RefuseNext("farm.plow_field", 1);
        player.FollowUntil(() => Shell.ErrorWindow.IsOpen);
        game.Tap("OK");
        // The step moves on to the shop only when the lesson's plowing is done, so the refused
        // call must have been made again.
        player.FollowUntil(() => ArrowFollower.Step == TutorialQuestKind.Shop);
    }


    /// <summary>
    /// The answer to a lesson's call is lost each time it is sent: the player sends it again, or goes back to the title
    /// and comes in again. Either way the lessons lead on to their end, and the lesson's draw is made once.
    /// </summary>
    [Theory]
    [InlineData("farm.seed", WireFault.LoseAnswer, "いいえ")]
    [InlineData("gacha.exec", WireFault.CutOff, "はい")]
    [InlineData("gacha.exec", WireFault.LoseAnswer, "いいえ")]
    [InlineData("gacha.commit", WireFault.CutOff, "はい")]
    [InlineData("avatar.change", WireFault.LoseAnswer, "いいえ")]
    public void A_lesson_whose_answer_is_lost_leads_on_to_the_end_and_draws_once(
        string call, WireFault fault, string answer)
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        var player = new ArrowFollower(game);
        game.Wire.Fail(call, fault, times: 3);
        player.FollowUntil(() => game.Shows("通信エラーが発生しました"));
        game.Tap(answer);
        // いいえ leads to the title, from where the farm must be entered anew. After はい the follower
        // goes on from where the game stands.
        if (answer == "いいえ")
        {
            game.WaitUntil(() => game.Scene == SceneName.Title);
            game.EnterFarm();
        }

        player.FollowUntil(() => !game.Server.Setup.Player().InTutorial);
        // The lesson's one draw gives two prizes. A draw made again after its answer was lost
        // would leave more.
        Assert.Equal(2, Drawn(game).Prizes);
        Faults.Holdings.AssertAgreed(game);
    }
    [Fact]
    public void What_the_tutorial_keeps_shut_says_so_and_leads_back()
    {
        using var game = TestGame.AtFarm(skipTutorial: false);
        var player = new ArrowFollower(game);
        player.FollowUntil(() => game.CanTap("婚活"));
        game.Tap("婚活");
        game.WaitForText("婚活はまだプレイできません。");
        game.Screenshot("locked-scene");
        // The farm's menu must not be within reach behind the notice.
        Assert.False(game.CanTap("メニュー"));

        // The menu's own button is locked; a banner's link leads here.
        Game.App.Scenes.SceneChanges.ChangeScene(SceneName.Ranking);
        game.WaitForText("ランキングはまだプレイできません。");
        game.TapEach("牧場", "クエスト");
        game.WaitForText("現在進行中のクエストはありません。");
        game.Tap("牧場");
        // The shop step comes right after the plowing, so reaching it shows that the visits to
        // shut scenes left the first lesson able to go on.
        player.FollowUntil(() => ArrowFollower.Step == TutorialQuestKind.Shop);
    }
}
