/*
 * Moves the farm's camera by drags, wheel turns, visits and restarts, and checks where the view
 * may go and what it keeps. A smaller camera size is a closer view: a farm opens at 160, and 320
 * is the widest. Two tests look at neighbouring matters: a press that is cancelled, and the frames
 * drawn before the camera is set.
 */
using Wendra.Game.Farm;
using static Wendra.Tests.Journeys.Farm.FarmScene;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>Dragging and zooming the farm.</summary>
public sealed class FarmViewJourney
{
    private static readonly Vector2 Middle = new(568, 320);

    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void The_view_stays_on_the_ground_and_is_as_it_was_left_on_return(bool animated)
    {
        using var game = Open(animated, _ => { });
        game.Screenshot("farm-first-view", animated);
        var camera = game.Stage.Camera;
        var ground = game.Farm.BackLand.ScrollRect;
        Assert.Equal(160, camera.Size);

        // The ground has to stick to the finger: what lay under (568, 320) must lie under (478,
        // 365) after the drag.
        var grabbed = camera.ScreenToWorld(Middle);
        game.Drag(Middle, Middle + new Vector2(-90, 45), frames: 60);
        Assert.True(Vector2.Distance(grabbed, camera.ScreenToWorld(Middle + new Vector2(-90, 45))) < 0.1f);

        foreach (var (notches, size) in new[] { (4, 320 * 0.1915f), (-4, 320f) })
        {
            // Twenty turns go past the limit in either direction, so the size must stop at the
            // closest view, about 61.3, and then at the widest.
            for (var turns = 0; turns < 20; turns++)
                game.Wheel(notches);
            game.Play(0.5);
            Assert.Equal(size, camera.Size, 0.01);

            // Pulling the ground towards positive x and y uncovers its lowest corner, and the
            // opposite pull its highest. Both are tried at each limit of the zoom, as the room to
            // scroll depends on the size.
            DragFar(game, new Vector2(300, 180));
            Assert.True(Vector2.Distance(ground.Min, camera.View.Min) < 0.1f);
            DragFar(game, new Vector2(-300, -180));
            Assert.True(Vector2.Distance(ground.Max, camera.View.Max) < 0.1f);
        }

        game.Screenshot("farm-widest-view", animated);
        var left = camera.View;
        game.Visit(FarmType.Friend, ownerId: Neighbour);
        Assert.Equal(160, camera.Size);
        // Dragging on the neighbour's farm must not disturb the view remembered for the player's
        // own.
        game.Drag(Middle, Middle + new Vector2(100, 0));
        game.Visit(FarmType.Single);
        Assert.Equal(left, camera.View);
    }

    /// <summary>
    /// A press held as the window loses the focus is taken away: it chooses no cell, wherever its release goes, and
    /// the next tap does.
    /// </summary>
    [Fact]
    public void A_press_on_the_farm_taken_away_before_its_release_chooses_no_cell()
    {
        const int Field = 420;
        using var game = TestGame.AtFarm(setup => setup.EditFarm(farm => farm.LandAt(Field).Plowed = true));
        game.WaitForFarm();
        game.LookAt(Field);
        var field = game.CellPoint(Field);
        game.Stage.Touch.Press(field);
        // The frame in between lets the farm notice the press before it is taken away.
        game.Step();
        game.Stage.Touch.Cancel();
        game.Stage.Touch.Release(field);
        game.Play(1);
        Assert.False(game.Shows("タネをえらぶ"));

        // The same point with a whole tap opens the choice of seeds, so the silence before was not
        // due to a missed cell.
        game.TapAt(field);
        game.WaitForText("タネをえらぶ");
    }

    /// <summary>On the way back from another scene the farm's scenery waits unseen for the farm's view.</summary>
    [Fact]
    public void The_way_back_from_another_scene_draws_no_ground_before_the_farm_sets_its_view()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        SceneChanges.ChangeScene(SceneName.Shop);
        game.WaitUntil(() => game.Scene == SceneName.Shop && game.CanTap("スーパー"), what: "the shop");
        var early = 0;
        // Put in place once the shop is open and before the way back begins, so that each frame of
        // the return is looked at, and none from before it.
        game.RunFrame = stage =>
        {
            stage.Step();
            // The pattern also fails when there is no farm yet, so terrain drawn at that time
            // counts as early too.
            if (MainFarmBase.Current is not { Camera.IsSet: true })
                early += stage.Look().Quads.ToArray().Count(quad => quad.Texture.Name.EndsWith("#terrain",
                    StringComparison.Ordinal));
        };
        SceneChanges.ChangeScene(SceneName.MainFarm);
        game.WaitForFarm();

        Assert.Equal(0, early);
    }

    [Theory]
    [InlineData(FarmType.Single, FarmKind.Own, 22)]
    [InlineData(FarmType.Couple, FarmKind.Couple, 22)]
    [InlineData(FarmType.Resort, FarmKind.Resort, 18)]
    public void Every_open_cell_of_every_level_scrolls_clear_of_the_bars(FarmType type, FarmKind kind, int levels)
    {
        // One arrangement serves all three cases: the couple's farm needs a partner, and the
        // resort has to be owned.
        using var game = Open(animated: false, setup =>
        {
            setup.Marry();
            setup.Give(ServerItem.ResortFarm, 0, 1);
        });
        game.Visit(type);
        var (camera, firstSize, cells) = (game.Stage.Camera, game.Stage.Camera.Size, 0);

        for (var level = 0; level < levels; level++)
        {
            game.Server.Setup.EditFarm(farm => farm.Record.Level = level, kind);
            game.ReloadFarm();
            var open = UserData.Farm.Field.ConvertAll(land => land.FieldId);
            // Each level must open more cells than the one before, so no level is checked twice
            // with the same land.
            Assert.True(open.Count > cells);
            cells = open.Count;
            Assert.All(open, cell =>
            {
                // Centres the view on the cell at the first size; FitViewToGround may then push it
                // back from the edge. The cell must still be in view, with no part of the
                // interface over its touch point.
                var center = game.Farm.Grid.ConvertFieldIdToPosition(cell);
                (camera.Size, camera.Position) = (firstSize, center);
                game.Farm.Camera.FitViewToGround();
                Assert.True(camera.View.Contains(center));
                Assert.Null(game.Stage.Touch.HitAt(game.CellPoint(cell))?.Owner.Get<GuiElement>());
            });
        }
    }

    [Fact]
    public void The_enlarged_display_mode_narrows_the_view_at_once_and_after_a_restart()
    {
        using var game = TestGame.AtFarm();
        game.OpenFarmSettings();
        game.TapInList("farmShowModeBtn");
        game.Tap("button_088_0");
        game.Screenshot("farm-display-mode");
        game.Tap("OK");
        game.WaitForText("設定");
        // The enlarged mode lowers the widest size from 320 to 176.
        Assert.Equal(320 * 0.55f, game.Stage.Camera.Size);

        game.RestartAtFarm();
        // Tries to widen the view after the restart; the lower limit must still hold.
        game.Wheel(-4);
        Assert.Equal(320 * 0.55f, game.Stage.Camera.Size);
    }

    private static void DragFar(TestGame game, Vector2 way)
    {
        // Far more than the ground is wide, so the view ends at the edge wherever it started.
        for (var drags = 0; drags < 40; drags++)
            game.Drag(Middle, Middle + way, frames: 2);
    }
}
