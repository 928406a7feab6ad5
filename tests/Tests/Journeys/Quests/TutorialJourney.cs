/*
 * Plays a new player's whole tutorial by letting an ArrowFollower tap where the arrows point, from
 * registration until the user's tutorial flag is cleared. It then closes the windows that follow.
 */
using Wendra.Game.App;
using Wendra.Game.App.Scenes;
using Wendra.Game.Data.Enums;
using Wendra.Game.Download;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Quests;

public sealed class TutorialJourney
{
    private static bool IsOver => !AppFunc.getUserData().m_user.getTutorialFlg();

    [Fact]
    public void A_new_player_follows_the_arrows_to_the_end()
    {
        using var game = new TestGame();
        game.Register();
        var player = new ArrowFollower(game) { Album = "tutorial" };
        // Pauses at the shop step, once the farm takes touches, so that quest 4 can be opened and
        // the farm's phases run again before going on.
        player.FollowUntil(() => ArrowFollower.Step == TutorialQuestKind.Shop && game.Farm.touchChecker.enable);
        game.Server.Setup.OpenQuest(4);
        game.Farm.ChangeBasePhase();
        player.FollowUntil(() => IsOver);
        game.Screenshot("tutorial-end1");
        game.WaitForText("通算ログインボーナス", 100);
        game.TapEach("OK", "了解", "OK");
        game.WaitForText("クエスト");
        game.Play(2);
        game.Screenshot("tutorial-end2");
        Assert.NotEqual(MasterData.LoadDataType.Tutorial, AppManager.GetAppManager().extResManager.masterData.loadDataType);
    }
}
