using Wendra.LocalServer.Boards;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Board;

/// <summary>Two people at installations of their own, who write to each other on the boards of one village.</summary>
public sealed class SharedBoardsJourney
{
    private const int FarmGenre = 3;
    private const string Thread = "ふたりの畑", OwnTopic = "いちばんの掲示板です";

    [Fact]
    public void Each_reads_and_answers_the_other_on_the_common_board_and_on_a_friend_s_own()
    {
        using var host = TestGame.Hosting();
        using var other = OtherPlayer.Newcomers(host, out var first, out var second);
        host.Server.Setup.Befriend(second, first);

        BoardShortcuts.StartCommonThread(host, Thread, FarmGenre);
        host.WaitForText("書き込みがありません");
        host.Tap("牧場へ");
        // A second thread waits its turn, on any board.
        host.Advance(Posting.ThreadPause);
        BoardShortcuts.OpenOwnBoard(host);
        host.Tap("書く");
        host.Type(OwnTopic);
        host.WaitForText(OwnTopic);

        other.Do(game =>
        {
            BoardShortcuts.OpenCommonBoard(game);
            game.Tap(Thread);
            game.WaitForText("書き込みがありません");
            game.Tap("書き込む");
            game.Type("こんにちは");
            game.WaitForText("こんにちは");
            game.Tap("topBase");
            game.Tap("グッド");
            game.WaitForText("グッドを押しました");
            game.Tap("牧場へ");

            FriendListJourney.OpenFriends(game);
            UserCardJourney.OpenCard(game, "いちばん");
            game.Tap("button_268");
            game.WaitForText("いちばんの掲示板");
            game.Tap(OwnTopic);
            game.Tap("返信する");
            game.Type("おじゃまします");
            game.WaitForText("おじゃまします", seconds: 4);
            game.Play(1);
            game.Screenshot("shared-board-visitor-replied");
        });

        // The owner's board marks the topic that the friend answered, which opens on the answer.
        host.Tap("button_055");
        host.WaitUntil(() => host.ShowsPicture("icon_035"));
        host.Tap(OwnTopic);
        host.Tap("スレッドを見る");
        host.WaitForText("おじゃまします");
        host.Play(1);
        host.Screenshot("shared-board-owner-reads");

        host.Tap("掲示板");
        host.WaitForText(OwnTopic);
        host.Tap("button_295");
        host.Tap("共通掲示板");
        BoardShortcuts.WaitForRows(host);
        host.Tap(Thread);
        host.WaitForText("こんにちは");
        // The residents may have answered and liked the thread too; the second player did each once.
        Assert.Equal((true, 1L), host.Server.Setup.Run(world =>
        {
            var thread = world.Db.Where<Topic>($"owner_id = {Topic.CommonBoard} AND writer_id = {first}")[0];
            return (Goods.Given(world, world.Player(second), PostKind.Topic, thread.Id), world.Db.Number(
                $"SELECT COUNT(*) FROM board_replies WHERE topic_id = {thread.Id} AND writer_id = {second}"));
        }));
        host.Play(1);
        host.Screenshot("shared-board-common-thread");
    }
}
