using Wendra.LocalServer.Farms;

namespace Wendra.LocalServer.Boards;

/// <summary>Tells the farm and the friend list what is new on the boards, which marks their board buttons.</summary>
internal static class BoardNews
{
    [Hook]
    private static void OnFarm(World world, MyPageShown page) =>
        page.Call.Reply(new { common_board_new_reply = BoardReading.NewOn(world, page.Call.Player, common: true) });

    [Hook]
    private static void OnFriendList(World world, CallAnswered answered)
    {
        if (answered.Api != "friend.list")
            return;

        var player = answered.Call.Player;
        answered.Call.Reply(new
        {
            common_board_new_reply = BoardReading.NewOn(world, player, common: true),
            self_board_new_reply = BoardReading.NewOn(world, player, common: false),
            self_board_new_topic = NewTopics(world, player),
        });
    }

    /// <summary>Threads that others opened on the player's board and the player has not looked into yet.</summary>
    private static long NewTopics(World world, Player player) => world.Db.Number($"""
        SELECT COUNT(*) FROM board_topics AS topic
        WHERE owner_id = {player.Id} AND writer_id <> {player.Id}
          AND NOT EXISTS (SELECT 1 FROM board_reads WHERE topic_id = topic.id AND player_id = {player.Id})
        """);
}
