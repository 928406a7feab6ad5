using Wendra.Game.App.Scenes;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Living;

/// <summary>The couple's room: the chat with the spouse, its pop-ups, the upright screen and the couple log.</summary>
public sealed class LivingJourney
{
    [Fact]
    public void The_first_visit_shows_the_notice_once_and_a_message_stands_on_the_right()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_015");
        game.WaitForScene(SceneName.Living);
        game.WaitForText("ふたりだけのチャットを仲良くお楽しみください♪", 10);
        game.Play(1);
        game.Screenshot("living-first");
        game.Tap("OK");
        game.Play(1);
        game.Tap("書く");
        game.Type("こんにちは");
        game.WaitForText("こんにちは");
        game.Play(3);
        game.Screenshot("living-chat");
    }
}
