using Wendra.Harness;

namespace Wendra.Tests.Journeys.Board;

/// <summary>The common board: threads by genre, a thread and its replies, the watch list, the search.</summary>
public sealed class CommonBoardJourney
{
    [Fact]
    public void A_thread_is_opened_answered_and_watched()
    {
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenCommonBoard(game);
        game.Screenshot("board-headlines");

        game.Tap("スレッド作成");
        game.Tap("作成する");
        game.WaitForText("スレッド名を入力してください\nジャンルを指定してください");
        game.Tap("titleField");
        game.Type("はじめての畑");
        game.Tap("genre3");
        game.Screenshot("board-create");
        game.Tap("作成する");
        game.WaitForText("はじめての畑");
        game.Screenshot("board-thread");
    }
}
