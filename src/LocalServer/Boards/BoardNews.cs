using Wendra.LocalServer.Farms;
using Wendra.Protocol.Common;
using Wendra.Protocol.Farms;
using Wendra.Protocol.Friends;

namespace Wendra.LocalServer.Boards;

/// <summary>Tells the farm and the friend list what is new on the boards, which marks their board buttons.</summary>
internal static class BoardNews
{
    [Hook]
    private static void OnFarm(World world, MyPageShown page)
    {
        var player = page.Call.Player;
        page.Call.Reply(new MyPageNews
        {
            CommonBoardNewReplies = BoardReading.NewOn(world, player, common: true),
            User = OwnBoard(world, player),
        });
    }

    [Hook]
    private static void OnLists(World world, CallAnswered answered)
    {
        var call = answered.Call;
        if (answered.Api == "friend.list")
        {
            call.Reply(new FriendListBoardNews
            {
                CommonBoardNewReplies = BoardReading.NewOn(world, call.Player, common: true),
                OwnBoardNewReplies = BoardReading.NewOn(world, call.Player, common: false),
                OwnBoardNewTopics = NewTopics(world, call.Player),
            });
        }

        // The player's own card marks the board button too; another's with the replies there for the player.
        if (call.Request is not ContactRequest contact)
            return;
        if (contact.UserId == call.Player.Id)
        {
            call.Reply(new OwnCardBoardNews { User = OwnBoard(world, call.Player) });
            return;
        }

        var news = BoardReading.NewsOn(world, call.Player, [contact.UserId]);
        call.Reply(new CardBoardReplies
        {
            User = new() { NewReplies = news.TryGetValue(contact.UserId, out var board) ? board.NewReplies : 0 },
        });
    }

    private static OwnBoardMarks OwnBoard(World world, Player player) => new()
    {
        NewTopics = NewTopics(world, player),
        NewReplies = BoardReading.NewOn(world, player, common: false),
    };

    /// <summary>Threads that others opened on the player's board and the player has not looked into yet.</summary>
    /// <remarks>
    /// Kept by the triggers of the threads and of the marks of board_reads, which the question names so that the
    /// marks of the transaction are saved before it.
    /// </remarks>
    private static long NewTopics(World world, Player player) => world.Db.Number($"""
        SELECT threads FROM board_topics_unseen WHERE player_id = {player.Id} -- of board_topics and board_reads
        """);
}
