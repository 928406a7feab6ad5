using Wendra.Harness;

namespace Wendra.Tests.Journeys.Board;

/// <summary>A player's own board: topics, the thread over the room, goods, watches and the greeting.</summary>
public sealed class OwnBoardJourney
{
    [Fact]
    public void A_topic_is_written_and_its_thread_answered()
    {
        using var game = TestGame.AtFarm();
        BoardShortcuts.OpenOwnBoard(game);
        game.Screenshot("board-own");
        game.Tap("書き込む");
        game.Type("今日はトマトを植えました");
        game.WaitForText("婚活ポイント 5UP！");
        game.WaitForText("今日はトマトを植えました");
        game.Screenshot("board-own-written");
        game.Tap("今日はトマトを植えました");
        game.WaitForText("スレッドを見る");
        game.Screenshot("board-topic-popup");
        game.Tap("返信する");
        game.Type("おいしく育ちますように");
        game.WaitForText("おいしく育ちますように");
        game.Screenshot("board-own-thread");
    }
}
