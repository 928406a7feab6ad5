using System.Runtime.CompilerServices;

namespace Wendra.Tests.Journeys.Home;

/// <summary>What the screens leave behind once their scene has gone.</summary>
public sealed class LeftScreensJourney
{
    /// <summary>
    /// The order of a list is kept for the run, and the comparisons that a list screen registers there reach into
    /// its entries: they went on holding the whole scene after it had gone.
    /// </summary>
    [Theory]
    [InlineData("メニュー", "btn_menu_007")]
    [InlineData("button_012")]
    [InlineData("button_013", "presentIcon1")]
    public void A_list_screen_s_scene_is_let_go_once_the_player_has_left_it(params string[] way)
    {
        using var game = Drawn(TestGame.AtFarm(setup => setup.Marry()));
        game.TapEach(way);
        game.Play(2);
        var left = Roots(game);
        game.Visit(FarmType.Single, Player.Id);
        AssertLetGo(game, left);
    }

    /// <summary>
    /// The run's check of the return-time period held the last status bar that it served, which lived on through a
    /// scene that builds none, such as the photo scene or the title.
    /// </summary>
    [Theory]
    [InlineData(SceneName.Photo)]
    [InlineData(SceneName.Title)]
    public void The_farm_is_let_go_in_a_scene_without_a_status_bar(string scene)
    {
        using var game = Drawn(TestGame.AtFarm());
        var left = Roots(game);
        SceneChanges.ChangeScene(scene);
        game.WaitUntil(() => game.Scene == scene && !Shell.Loading.IsLoading, what: scene);
        AssertLetGo(game, left);
    }

    /// <summary>
    /// The error window outlives the scenes, and held the last callback of its OK, which reached into the scene of the
    /// refused call, until the next error.
    /// </summary>
    [Fact]
    public void The_scene_of_a_refused_call_is_let_go_once_its_error_window_has_led_the_player_out()
    {
        using var game = Drawn(TestGame.AtFarm());
        game.Wire.Rewrite("friend.list", answer => answer["res_code"] = 1);
        SceneChanges.ChangeScene(SceneName.Friend);
        game.WaitUntil(() => game.Scene == SceneName.Friend && Shell.ErrorWindow.IsOpen, what: "the refusal");
        var left = Roots(game);
        game.Tap("button_193");
        game.WaitUntil(() => game.Scene == SceneName.Title && !Shell.Loading.IsLoading, what: "the title");
        AssertLetGo(game, left);
    }

    /// <summary>The game at its farm, drawn as a window draws it, which lets go of what a frame foresaw.</summary>
    private static TestGame Drawn(TestGame game)
    {
        game.RunFrame = stage =>
        {
            stage.Step();
            stage.Draw();
        };
        game.WaitForFarm();
        return game;
    }

    private static void AssertLetGo(TestGame game, List<(string Name, WeakReference<SceneObject> Object)> left)
    {
        game.Play(2);
        // A look at the screen, which each tap takes, holds what it saw until the next.
        _ = game.Stage.Look();
        var kept = left.Where(root => Garbage.IsKept(root.Object)).Select(root => root.Name);
        Assert.Equal("", string.Join(", ", kept));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string Name, WeakReference<SceneObject> Object)> Roots(TestGame game) =>
    [
        .. game.Stage.Roots.Where(root => !root.KeepAcrossScenes)
            .Select(root => (root.Name, new WeakReference<SceneObject>(root))),
    ];
}
