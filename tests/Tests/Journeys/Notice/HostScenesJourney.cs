/*
 * Walks a prepared veteran player through the social screens in two tests: one goes from menu
 * entry to menu entry, the other follows the buttons of the friend list. Both reach the menu's
 * screens through one shared helper, then wait for a text, an object or a scene, so a list that
 * opens without its expected row fails the walk. The steps of a test share one game and start from
 * wherever the step before ended, so their order matters.
 */
namespace Wendra.Tests.Journeys.Notice;

/// <summary>
/// The scenes that show the screens about other players, walked by a player well into the game: each opens from the
/// menu, and each of its lists is filled by the server.
/// </summary>
public sealed class HostScenesJourney
{
    [Fact]
    public void A_married_veteran_finds_every_social_scene_alive_and_filled()
    {
        using var game = TestGame.AtFarm(setup => setup.MakeVeteran());
        game.WaitForFarm();

        Menu(game, "btn_menu_006");
        game.WaitForText("友達リスト");
        game.WaitForText("ダイチ");
        game.Screenshot("walk-friends");
        // The row opens a card whose profile button changes the scene; the next menu entry is
        // opened from there, with no return to the farm.
        game.Tap("ダイチ");
        game.Tap("プロフィール");
        game.WaitForScene(SceneName.MyHome);
        game.WaitForText("でっかいカボチャを育てるのが夢だ！");
        game.Play(2);
        game.Screenshot("walk-profile");

        Menu(game, "btn_menu_005");
        game.WaitForText("さんからのプレゼントです");
        game.Screenshot("walk-gifts");

        Menu(game, "btn_menu_007");
        game.Locate("Worn");
        game.Screenshot("walk-clothes");

        Menu(game, "btn_menu_008");
        game.WaitForText("今日はカブがたくさんとれました！");
        game.WaitForText("遊びに来たよ、また来るね。");
        game.Screenshot("walk-board");

        Menu(game, "btn_menu_015");
        game.WaitForScene(SceneName.Living);
        // Entering the room brings up an OK, which both tests tap before they go on.
        game.Tap("OK");
        game.WaitForText("ありがとう、カブ畑を見てきたよ。");
        game.Play(2);
        game.Screenshot("walk-living");

        Menu(game, "btn_menu_010");
        game.Tap("プレー履歴");
        game.WaitForText("こむぎさんと結婚したよ！");
        game.WaitForText("ダイチさんと友達になったよ！");
        game.Screenshot("walk-history");
        game.Tap("使ったもの");
        game.WaitForText("体力回復にダイヤを3個使ったよ！");
        game.Tap("もらったもの");
        // The row is found by its whole text, and the profile button located next shows that the
        // tap opened a card.
        game.Tap("ダイチさんから「トマト」を受け取ったよ！");
        game.Locate("プロフィール");
        game.Screenshot("walk-notice-card");
    }

    [Fact]
    public void The_friend_lists_buttons_each_open_a_filled_screen()
    {
        using var game = TestGame.AtFarm(setup => setup.MakeVeteran());
        game.WaitForFarm();
        Menu(game, "btn_menu_006");
        game.WaitForText("ダイチ");

        game.Tap("button_262");
        game.WaitForText("ユイ");
        game.Play(2);
        game.Screenshot("walk-search");
        game.Tap("button_263");
        game.WaitForText("レン");
        game.Play(2);
        game.Screenshot("walk-requests");
        // Leads from the requests back to the friend list, where the next button is tapped.
        game.Tap("button_295");
        game.WaitForText("ダイチ");

        game.Tap("button_cmd_017");
        game.WaitForText("今日はカブがたくさんとれました！");
        // The button before has left the friend list, so the list is opened again from the menu
        // for each button that follows.
        Menu(game, "btn_menu_006");
        game.Tap("button_cmd_009");
        game.WaitForScene(SceneName.Board);
        game.WaitForText("06/");
        game.Play(2);
        game.Screenshot("walk-common-board");
        Menu(game, "btn_menu_006");
        game.Tap("button_114");
        game.WaitForScene(SceneName.Living);
        game.Tap("OK");
        Menu(game, "btn_menu_006");
        game.Tap("button_096");
        game.WaitForFarm();
    }

    private static void Menu(TestGame game, string entry)
    {
        game.TapEach("メニュー", entry);
        game.Play(1);
    }
}
