using Wendra.LocalServer.Contests;
using Wendra.LocalServer.Interior;

namespace Wendra.LocalServer.Boards;

/// <summary>Writing threads and replies, and reading a thread.</summary>
internal static class BoardCalls
{
    /// <summary>
    /// A post brings marriage points, and friendship with a friend whose board it is, up to a number of posts a day.
    /// </summary>
    private const int PostExp = 5, FriendshipOnFriendsBoard = 2;

    private const int TopicTextRefused = 5, ReplyTextRefused = 7, TooSoon = 2;

    [Api("board.post_topic")]
    private static void PostTopic(Call call)
    {
        var common = call.Params.Has("genre") && !call.Params.Has("ouid");
        var owner = common ? null : Posting.OwnerOf(call);
        var (code, topic) = Posting.PostTopic(
            call.World, call.Player, owner, call.Params.Int("genre", Topic.NoGenre), call.Params.Text("text", ""));
        RefuseText(code, TopicTextRefused);
        // Only a thread that could be opened is held back, so that the player hears first what else was wrong.
        Refusal.If(Posting.OpenedBefore(call.World, topic!), TooSoon);
        Reward(call, owner);
        call.Reply(new { tid = topic!.Id });
    }

    [Api("board.post_reply")]
    private static void PostReply(Call call)
    {
        var topic = Posting.TopicOf(call);
        var (code, _) = Posting.PostReply(call.World, call.Player, topic, call.Params.Text("text", ""));
        RefuseText(code, ReplyTextRefused);
        BoardReading.MarkRead(call.World, call.Player, topic);
        Reward(call, topic.IsCommon ? null : call.World.Player(topic.OwnerId));
    }

    /// <summary>A thread: its head post and a page of replies, the newest first, older than "first" if given.</summary>
    [Api("board.topic")]
    private static void Thread(Call call)
    {
        var (world, viewer) = (call.World, call.Player);
        var topic = Posting.TopicOf(call);
        var before = call.Params.Int("first", int.MaxValue);
        var replies = world.Db.Where<Reply>(
            $"topic_id = {topic.Id} AND id < {before} ORDER BY id DESC LIMIT {Posting.PageSize + 1}");
        var json = new BoardJson(world, viewer);
        var topicRow = json.Topic(topic);
        var replyRows = replies.Take(Posting.PageSize).Select(json.Reply).ToList();
        if (!call.Params.Has("first"))
            BoardReading.MarkRead(world, viewer, topic);
        call.Reply(new
        {
            topic = topicRow,
            replies = replyRows,
            more = replies.Count > Posting.PageSize,
            users = json.Users(),
        });
        // The room behind a player's own board, so that the thread view knows when to load it again.
        if (!topic.IsCommon && Room.Of(world, world.Player(topic.OwnerId), RoomScene.Own) is { } room)
            call.Reply(new { interior_updated = room.Updated });
        // A visitor of someone's own board may yell for the room behind it.
        if (!topic.IsCommon && topic.OwnerId != viewer.Id && RoomContest.For(call, topic.OwnerId) is { } contest)
            call.Reply(new { contest });
    }

    private static void RefuseText(int code, int textRefused)
    {
        if (code < 0)
            throw new Refusal(textRefused, new { text_error = -code });
        Refusal.IfFailed(code);
    }

    private static void Reward(Call call, Player? owner)
    {
        if (!PostReward.Counts(call.World, call.Player))
        {
            call.Reply(new { friendship = 0 });
            return;
        }

        call.GainMarriageExp(PostExp);
        var friendship = owner is not null && owner.Id != call.Player.Id
            ? Friends.Friendship.Between(call.World, call.Player, owner)
            : null;
        friendship?.Points += FriendshipOnFriendsBoard;
        call.Reply(new { friendship = friendship is null ? 0 : FriendshipOnFriendsBoard });
    }
}
