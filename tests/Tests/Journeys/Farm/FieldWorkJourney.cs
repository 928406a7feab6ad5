/*
 * Plays field work on the farm as a player would, with taps, swipes and buttons against a local
 * server, and compares what the client shows with what the server keeps. A test opens its own game
 * with a callback that seeds crops, land and HP; a first tap on a cell opens the fitting action,
 * further taps or a swipe mark cells, and the OK button or Commit sends the marks. The outcome is
 * then read as icons, looks, stock and HP. A ripe tomato yields three and costs two HP to harvest,
 * and the expected totals rest on that.
 */
using Wendra.Game.Farm.Cells;
using static Wendra.Tests.Journeys.Farm.FarmScene;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>From plowing to the harvest, and the ways in which an action ends.</summary>
public sealed class FieldWorkJourney
{
    /// <summary>
    /// Four cells in a line, so that one swipe from the first to the last marks them in this order.
    /// Row[..2] is 520 and 521, Row[2..] is 522 and 523.
    /// </summary>
    private static readonly int[] Row = [520, 521, 522, 523];

    /// <summary>
    /// Reads the client's count, which falls as cells are marked, before anything is sent. The
    /// setups edit the server's player.Hp instead, so the two can differ in the middle of an
    /// action.
    /// </summary>
    private static int Hp => UserData.User.Ap;

    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void Four_fields_are_plowed_sown_tended_and_harvested(bool animated)
    {
        // One seed for each field, so the sowing uses up the stock and the tomatoes counted at the
        // end come from the harvest.
        using var game = Open(animated, setup => setup.Give(ServerItem.Crop, Tomato, 4));

        game.TapCell(Row[0]);
        game.SwipeCells(Row[0], Row[^1]);
        game.Play(0.3);
        game.Screenshot("field-plowing", animated);
        Assert.Equal("520,521,522,523", game.Commit("farm.plow_field")["field"]);

        game.TapCell(Row[0]);
        game.TapEach("トマト", "はい");
        game.SwipeCells(Row[0], Row[^1]);
        game.Commit("farm.seed");
        // The look of the first cell is taken four times: after sowing and at 150, 270 and 490
        // seconds. The distinct count of 4 further down fails if any two of these stages look the
        // same.
        List<string> stages = [game.LookOf(Row[0])];

        // The soil dries after a third of the 420 seconds, and the fourth sowing draws a worm at half of them.
        game.Advance(TimeSpan.FromSeconds(150));
        // A third of 420 is 140, so at 150 seconds the soil has just dried, while the worm, due at
        // 210, has not come yet.
        stages.Add(game.LookOf(Row[0]));
        Assert.All(Row, cell => Assert.Contains("dry", game.IconOn(cell)));
        game.Screenshot("field-dry", animated);
        game.TapCell(Row[0]);
        game.Tap("一括");
        game.Commit("farm.water");
        // Just the first cell was tapped; that the icon is gone from all four shows that the bulk
        // button watered the others too.
        Assert.All(Row, cell => Assert.Equal("", game.IconOn(cell)));

        game.Advance(TimeSpan.FromSeconds(120));
        stages.Add(game.LookOf(Row[0]));
        // At 150 + 120 = 270 seconds the worm's 210 are past. Assert.Single both demands exactly
        // one infested cell and returns it, so the test need not know which one it is.
        var infested = Assert.Single(Row, cell => game.IconOn(cell).Contains("insect"));
        game.Screenshot("field-worm", animated);
        // The first tap opens the action for this cell and the second marks it; Commit would have
        // nothing to send after one tap.
        game.TapCell(infested);
        game.TapCell(infested);
        game.Commit("farm.rid_worm");

        // 270 + 220 = 490 seconds, which is 70 past the growing time of 420.
        game.Advance(TimeSpan.FromSeconds(220));
        stages.Add(game.LookOf(Row[0]));
        Assert.Equal(4, stages.Distinct().Count());
        game.Screenshot("field-ripe", animated);
        // One crop drew a bird, which sits on it now that it is ripe; chased at once, it has eaten nothing.
        var pecked = Assert.Single(Row, cell => game.IconOn(cell).EndsWith("bird_icon", StringComparison.Ordinal));
        game.TapCell(pecked);
        game.TapCell(pecked);
        game.Tap(Ok);
        game.WaitForText("被害はありませんでした。");
        game.Tap("OK");
        game.WaitForFarm();
        game.TapCell(Row[0]);
        game.SwipeCells(Row[0], Row[^1]);
        game.Tap(Ok);
        game.CloseResult();

        game.RestartAtFarm();
        // Four crops at three tomatoes each make 12, so the bird took none. The restart comes
        // first, so that the numbers are those of a farm loaded anew.
        Assert.Equal(12, game.Stock("トマト"));
        Assert.All(Row, cell => Assert.Equal(("Field", ""), (game.KindOf(cell), game.LookOf(cell))));
    }

    /// <summary>
    /// The four rows cross both modes with both ways out, a cancel and a refusal by the server.
    /// Either way the farm must be described exactly as before the action.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_cancelled_or_refused_action_leaves_no_trace(bool animated, bool refused)
    {
        using var game = Open(animated, setup =>
        {
            // Two cells are ripe and two are plowed and empty, so one scene serves a harvest and
            // then a sowing.
            setup.Give(ServerItem.Crop, Tomato, 3);
            setup.Plant(Tomato, Row[..2], ripe: true);
            setup.EditFarm(farm => Array.ForEach(Row[2..], cell => farm.LandAt(cell).Plowed = true));
        });
        game.LookAt(Row[1]);
        var before = game.Describe();

        game.TapCell(Row[0]);
        game.SwipeCells(Row[0], Row[1]);
        game.Play(3);
        // Proves that the swipe did change something; without it, gestures that mark nothing would
        // pass the comparison after the undo.
        Assert.NotEqual(before, game.Describe());
        Undo("farm.harvest");

        // The sowing can be held against the same snapshot, because Undo has just shown the farm
        // to be back in that state.
        game.TapCell(Row[2]);
        game.TapEach("トマト", "はい");
        game.SwipeCells(Row[2], Row[3]);
        Undo("farm.seed");

        // Ends the running action by the way under test. The api name matters for a refusal, since
        // it picks the request that the server turns down.
        void Undo(string api)
        {
            if (refused)
            {
                // The refusal has to be in place before OK sends the request.
                game.Server.Setup.RefuseNext(api, 1);
                game.Tap(Ok);
                game.WaitUntil(() => Shell.ErrorWindow.IsOpen);
                // The marks must be gone while the error window is still open, not just after it
                // closes; the comparison at the end covers the closed state.
                Assert.Equal(before, game.Describe());
                game.Tap("button_193");
            }
            else
            {
                game.Tap("キャンセル");
            }

            game.WaitForFarm();
            Assert.Equal(before, game.Describe());
        }
    }

    [Fact]
    public void A_lost_effect_an_empty_forecast_and_a_missing_result_list_hold_nothing_up()
    {
        using var game = Open(animated: true, setup => setup.Plant(Tomato, Row, ripe: true));
        // Both rewrites change the answers on their way to the client, so the server still carries
        // out the harvest in full.
        game.Wire.Rewrite("user.mypage", answer => answer["weather"]?.AsArray().Clear());
        game.Wire.Rewrite("farm.harvest", answer => answer.AsObject().Remove("crops"));

        game.TapCell(Row[0]);
        game.TapCell(Row[0]);
        // Takes away the effect of the cell just marked while its action runs. The action must
        // then count as finished after a single step, or OK would wait for an effect that no
        // longer exists.
        game.Farm.Grid.FarmActionEffects.Discard(Row[0]);
        game.Step(1);
        Assert.True(game.Farm.Action.IsActFinish[Row[0]]);
        game.Tap(Ok);
        game.CloseResult();

        Assert.Empty(game.Farm.Clock.WeatherInfoList);
        // The three tomatoes of the one harvested crop arrive although the answer named no crops.
        Assert.Equal(3, game.Stock("トマト"));
    }

    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void A_bulk_run_stops_when_the_HP_is_spent_and_what_it_marked_is_sent(bool animated)
    {
        using var game = Open(animated, setup =>
        {
            setup.Plant(Tomato, Row, ripe: true);
            setup.Edit(player => player.Hp = 5);
        });

        game.TapCell(Row[0]);
        game.Tap("一括");
        game.Tap(Ok);
        game.CloseResult();

        // HP goes 5, 3, 1, and 1 does not pay for a third crop. Two crops give 6 tomatoes, and the
        // last two cells keep theirs.
        Assert.Equal((1, 6), (Hp, game.Stock("トマト")));
        Assert.Equal(["Field", "Field", "Crop", "Crop"], Row.Select(game.KindOf));
    }

    [Fact]
    public void A_bulk_harvest_passes_over_a_crop_with_worms_without_asking_for_HP()
    {
        using var game = Open(animated: false, setup =>
        {
            setup.Plant(Tomato, Row[..2], ripe: true);
            // Setting the worm's time to the present growth makes it due at once, on a crop that
            // is already ripe.
            setup.EditFarm(farm => farm.Crops[Row[0]].WormAt = farm.Crops[Row[0]].Growth);
            setup.Edit(player => player.Hp = 2);
        });

        game.TapCell(Row[1]);
        game.TapCell(Row[1]);
        game.WaitForText("（合計-2）");
        // The mark on Row[1] has used both HP. If the run tried the crop with worms as well, it
        // would ask for two more and show the message denied below.
        game.Tap("一括");
        game.Play(0.5);

        Assert.False(game.Shows("収穫のために必要なHPがありません"));
        Assert.Equal(1, game.Farm.Action.ActionCount);
    }

    [Fact]
    public void HP_regained_during_an_action_neither_lowers_its_total_nor_is_lost_by_cancelling()
    {
        using var game = Open(animated: false, setup =>
        {
            setup.Plant(Tomato, Row, ripe: true);
            setup.Edit(player => player.Hp = 20);
        });
        game.TapCell(Row[0]);
        game.TapCell(Row[0]);
        // The mark takes 20 down to 18, and one point comes back with time, which makes 19. The 70
        // seconds are the longest that the wait may last.
        game.WaitUntil(() => Hp == 19, seconds: 70);

        game.TapCell(Row[1]);
        game.WaitForText("（合計-4）", seconds: 1);
        game.Tap("キャンセル");
        // The second mark leaves 17 with a total of 4, not the 3 that 20 - 17 would give.
        // Cancelling returns those 4, so the regained point is kept: 17 + 4 = 21.
        Assert.Equal(21, Hp);
    }

    /// <summary>A return to the game reads the server's HP, which knows nothing of the marks.</summary>
    [Fact]
    public void HP_spent_on_marks_stays_spent_when_the_player_comes_back_to_the_game()
    {
        using var game = Open(animated: false, setup =>
        {
            setup.Plant(Tomato, Row, ripe: true);
            setup.Edit(player => player.Hp = 3);
        });
        game.TapCell(Row[0]);
        game.TapCell(Row[0]);
        game.WaitForText("（合計-2）");

        // The mark has left 1 of 3 HP. On the return the server still says 3, which would pay for
        // a second mark unless the first is taken off again.
        game.Minimize(TimeSpan.FromSeconds(5));
        game.TapCell(Row[1]);
        game.Play(0.5);

        Assert.Equal((1, 1), (Hp, game.Farm.Action.ActionCount));
        Assert.True(game.Shows("収穫のために必要なHPがありません"));
        game.Tap(Ok);
        game.CloseResult();
        // The refused second mark was not sent: one crop is harvested, for 2 HP and three
        // tomatoes.
        Assert.Equal((1, 3), (Hp, game.Stock("トマト")));
    }
}
