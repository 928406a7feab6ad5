using Wendra.Engine.Objects;
using Wendra.Engine.Routines;
using Wendra.Game.App;
using Wendra.Game.App.Scenes;
using Wendra.Game.Data.Enums;
using Wendra.Game.Gui.Common;
using Wendra.Harness;

namespace Wendra.Tests.App;

public sealed class SceneChangeTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    public SceneChangeTests()
    {
        string[] scenes =
            [SceneName.MainFarm, SceneName.Friend, SceneName.Tutorial, SceneName.Ranking, SceneName.MarriageError];
        foreach (var name in scenes)
            game.Stage.Scenes.Register(name, Shell.HideLoading);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Friend", true, 0, "Tutorial")]
    [InlineData("Friend", false, 1, "Friend")]
    [InlineData("Ranking", true, 0, "MarriageError")]
    [InlineData("Ranking", true, 1, "Ranking")]
    public void Tutorials_redirect(string target, bool socialIsOpen, int restriction, string reached)
    {
        if (socialIsOpen)
            GameData.m_tutoKinds.Add(TutorialKind.Tuto_Present);
        UserData.m_user.restriction = restriction;
        CommonFunc.changeScene(target);
        game.Step();
        Assert.Equal(reached, game.Scene);
    }

    [Fact]
    public void The_farm_waits_for_its_mask_and_the_wrong_ground_is_dropped_on_the_way()
    {
        var ground = Shell.FarmBackGround = new SceneObject(AppManager.FarmGroundName, Shell.Owner);
        var origin = game.Scene;
        GameData.setSelectFarmType(FarmType.Couple);
        Shell.transitionImage.setIDList();
        CommonFunc.changeScene(SceneName.MainFarm);
        game.Step(9);
        Assert.Equal(origin, game.Scene);
        game.WaitForScene(SceneName.Refresh, seconds: 0.1);
        game.WaitForScene(SceneName.MainFarm, seconds: 0.1);

        Assert.False(ground.Exists());
        Assert.Equal(origin, GameData.m_prevSceneName);
        Assert.True(game.ShowsPicture("trans_001"));
        Shell.isActiveFarmMask(false);
        game.Step(10);
        Assert.False(game.ShowsPicture("trans_001"));
    }

    [Fact]
    public void The_loading_picture_painted_ahead_is_the_one_that_next_covers_the_farm()
    {
        var mask = Shell.transitionImage;
        mask.setIDList();
        mask.ForeseeNext();
        mask.ForeseeNext();
        // As the title and then the road from it list the pictures.
        mask.setIDList();
        var foreseen = Foreseen();
        foreach (var (expected, shownBefore) in new[] { ("trans_001", "trans_000"), ("trans_000", "trans_001") })
        {
            Assert.EndsWith(expected, Assert.Single(foreseen));
            Shell.isActiveFarmMask(true);
            // The one to come after it is painted while it covers the farm.
            foreseen = Foreseen();
            game.Step(10);
            Assert.True(game.ShowsPicture(expected));
            Assert.False(game.ShowsPicture(shownBefore));
            Shell.isActiveFarmMask(false);
            game.Step(10);
        }
    }

    [Fact]
    public void An_unknown_scene_leaves_the_player_free_and_a_known_one_turns_the_screen_back()
    {
        var before = game.Scene;
        Shell.loadAndServerObjActive(true);
        CommonFunc.changeScene("Nowhere");
        game.Step(2);
        Assert.Equal(before, game.Scene);
        Assert.Null(game.Stage.Touch.HitAt(new(10, 10)));

        Shell.ResetChangeOrientation(AppManager.DisplayOrientation.Portrate, portraitScaleGUI: false);
        Assert.Equal(640 / 852f, CommonFunc.ScaleGUI);
        CommonFunc.changeScene(SceneName.Tutorial);
        Assert.Equal(AppManager.LandscapeSize, game.Stage.ScreenSize);
    }

    [Fact]
    public void Leaving_a_scene_cancels_its_loads_and_their_count()
    {
        var load = Shell.coroutineManager.SetStart(
            Endless(), CoroutineDefine.CKey.COMMON_FUNC, CoroutineDefine.Key.INTERIOR, counted: true);
        Shell.coroutineManager.RunBulk(CoroutineDefine.CKey.COMMON_FUNC, CoroutineDefine.Key.GACHA_TAB);
        game.Step();
        Assert.Equal(1, Shell.m_asynCount);

        CommonFunc.changeScene(SceneName.Tutorial);
        game.Step(2);
        Assert.True(load.IsDone);
        Assert.Equal(0, Shell.m_asynCount);

        static IEnumerator<Wait> Endless()
        {
            yield return Wait.Until(() => false);
        }
    }

    private List<string> Foreseen() =>
        [.. game.Stage.Draw().Foreseen.Select(coming => coming.Picture.Name).Distinct()];
}
