/*
 * Drives the developers' scene, which Enter opens by changing the scene directly, and checks its
 * switches, its show and its ways back to the title. One test stores switches for the player
 * during setup and expects the menu to show them; the other stores none and has the server refuse
 * the status. Enter waits for the farm first, so it needs a game started by AtFarm.
 */
using Wendra.Game.Menu.Developer;
using Wendra.LocalServer.Developer;

namespace Wendra.Tests.Journeys.Menu;

/// <summary>The developers' scene, which no tap of a player's leads to.</summary>
public sealed class DebugSceneJourney
{
    [Fact]
    public void The_menu_reads_the_player_s_switches_plays_a_show_and_leaves_for_the_title()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            var me = setup.PlayerId;
            setup.Run(world => world.Db.Add(new DebugSwitches { PlayerId = me, Debug = 26, Flag = 1 }));
        });
        var scene = Enter(game);
        Assert.False(game.CanTap("メニュー"));
        game.Screenshot("debug-menu");

        var menu = scene.DebugMain;
        // The scene can be open before the stored switches have reached the menu, so they are
        // compared once the state has arrived.
        game.WaitUntil(() => menu.DebugState == 26);
        var expected = new Dictionary<DebugKind, bool>
        {
            [DebugKind.GrowthSwitch] = false,
            [DebugKind.NoticeSwitch] = true,
            [DebugKind.InsectSwitch] = true,
            [DebugKind.PresentSwitch] = true,
            [DebugKind.UserMarriageLimit] = true,
            [DebugKind.MoneyAdd1000000] = false,
        };
        // The expected keys decide which kinds are asked, and a switch wrongly on fails as surely
        // as one wrongly off.
        Assert.Equal(expected, expected.Keys.ToDictionary(kind => kind, menu.IsSwitchOn));

        scene.DebugGachaShow.SetInfo(2, 3);
        scene.DebugGachaShow.SetActive(true);
        scene.DebugGachaShow.StartShow();
        game.Play(0.5);
        // The menu is closed while the show plays, and button_227 must end the show and bring it
        // back.
        Assert.False(menu.IsOpen);
        game.Screenshot("debug-show");
        game.Tap("button_227");
        game.WaitUntil(() => menu.IsOpen && !scene.DebugGachaShow.IsOpen);

        game.Tap("button_011");
        game.WaitForScene(SceneName.Title);
    }

    [Fact]
    public void Switches_are_off_by_default_and_a_refused_status_leads_to_the_title()
    {
        using var game = TestGame.AtFarm();
        var menu = Enter(game).DebugMain;
        Assert.DoesNotContain(Enum.GetValues<DebugKind>(), menu.IsSwitchOn);

        // The refusal applies to the next status request, so it is set before the menu is told to
        // ask again.
        game.Server.Setup.RefuseNext("debug.get_status", 1);
        menu.ChangeSetListPhase();
        game.WaitForText("リスト取得エラーが発生しました");
        game.Tap("OK");
        game.WaitForScene(SceneName.Title);
    }

    private static DebugBase Enter(TestGame game)
    {
        game.WaitForFarm();
        SceneChanges.ChangeScene(SceneName.Debug);
        game.WaitForScene(SceneName.Debug);
        game.WaitForText($"{Player.Name} / user_id ({Player.Id})");
        return SceneObject.Find(nameof(DebugBase))!.Get<DebugBase>()!;
    }
}
