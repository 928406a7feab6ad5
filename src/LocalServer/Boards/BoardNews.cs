using Wendra.LocalServer.Farms;
using Wendra.Protocol.Friends;

namespace Wendra.LocalServer.Boards;

/// <summary>Tells the farm and the friend list what is new on the boards, which marks their board buttons.</summary>
internal static class BoardNews
{
    [Hook]
    private static void OnFarm(World world, MyPageShown page)
    {
        var player = page.Call.Player;
        page.Call.Reply(new
        {
            common_board_new_reply = BoardReading.NewOn(world, player, common: true),
            user = OwnBoard(world, player),
        });
    }

    [Hook]
    private static void OnLists(World world, CallAnswered answered)
    {
        var call = answered.Call;
        if (answered.Api == "friend.list")
        {
            call.Reply(new
            {
                common_board_new_reply = BoardReading.NewOn(world, call.Player, common: true),
                self_board_new_reply = BoardReading.NewOn(world, call.Player, common: false),
                self_board_new_topic = NewTopics(world, call.Player),
            });
        }

        // The player's own card marks the board button too.
        if (call.Request is ContactRequest contact && contact.UserId == call.Player.Id)
            call.Reply(new { user = OwnBoard(world, call.Player) });
    }

    private static object OwnBoard(World world, Player player) => new
    {
        new_topic = NewTopics(world, player),
        new_reply = BoardReading.NewOn(world, player, common: false),
    };

    /// <summary>Threads that others opened on the player's board and the player has not looked into yet.</summary>
    private static long NewTopics(World world, Player player) => world.Db.Number($"""
        SELECT COUNT(*) FROM board_topics AS topic
        WHERE owner_id = {player.Id} AND writer_id <> {player.Id}
          AND NOT EXISTS (SELECT 1 FROM board_reads WHERE topic_id = topic.id AND player_id = {player.Id})
        """);
}
