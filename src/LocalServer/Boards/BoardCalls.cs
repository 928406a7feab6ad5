using Wendra.LocalServer.Contests;
using Wendra.LocalServer.Interior;
using Wendra.Protocol.Boards;
using Wendra.Protocol.Common;

namespace Wendra.LocalServer.Boards;

/// <summary>Writing threads and replies, and reading a thread.</summary>
internal static class BoardCalls
{
    /// <summary>
    /// A post brings marriage points, and friendship with a friend whose board it is, up to a number of posts a day.
    /// </summary>
    private const int PostExp = 5, FriendshipOnFriendsBoard = 2;

    private const int TopicTextRefused = 5, ReplyTextRefused = 7, TooSoon = 2;

    [Api]
    private static PostTopicAnswer PostTopic(Call call, PostTopicRequest request)
    {
        var common = request.Genre is not null && request.OwnerId is null;
        var owner = common ? null : Posting.OwnerOf(call, request.OwnerId);
        var (code, topic) = Posting.PostTopic(
            call.World, call.Player, owner, request.Genre ?? Topic.NoGenre, request.Text, TooSoon);
        RefuseText(code, TopicTextRefused);
        return new PostTopicAnswer { Friendship = Reward(call, owner), TopicId = topic!.Id };
    }

    [Api]
    private static PostReplyAnswer PostReply(Call call, PostReplyRequest request)
    {
        var topic = Posting.TopicOf(call, request.TopicId);
        var (code, reply) = Posting.PostReply(call.World, call.Player, topic, request.Text);
        RefuseText(code, ReplyTextRefused);
        BoardReading.MarkRead(call.World, call.Player, reply!);
        return new PostReplyAnswer
        {
            Friendship = Reward(call, topic.IsCommon ? null : call.World.Player(topic.OwnerId)),
        };
    }

    /// <summary>A thread: its head post and a page of replies, the newest first, older than "first" if given.</summary>
    [Api]
    private static ThreadAnswer Thread(Call call, ThreadRequest request)
    {
        var (world, viewer) = (call.World, call.Player);
        var topic = Posting.TopicOf(call, request.TopicId);
        var before = request.Before ?? int.MaxValue;
        var replies = world.Db.Where<Reply>(
            $"topic_id = {topic.Id} AND id < {before} ORDER BY id DESC LIMIT {Posting.PageSize + 1}");
        var json = new BoardJson(world, viewer);
        var topicRow = json.Topic(topic);
        var replyRows = replies.Take(Posting.PageSize).Select(json.Reply).ToList();
        if (request.Before is null)
            BoardReading.MarkRead(world, viewer, topic);
        return new ThreadAnswer
        {
            Topic = topicRow,
            Replies = replyRows,
            More = replies.Count > Posting.PageSize,
            Users = json.Users(),
            // The room behind a player's own board, so that the thread view knows when to load it again.
            InteriorUpdated = !topic.IsCommon && Room.Of(world, world.Player(topic.OwnerId), RoomScene.Own) is { } room
                ? room.Updated
                : null,
            // A visitor of someone's own board may yell for the room behind it.
            Contest = !topic.IsCommon && topic.OwnerId != viewer.Id ? RoomContest.For(call, topic.OwnerId) : null,
        };
    }

    private static void RefuseText(int code, int textRefused)
    {
        if (code < 0)
            throw new RefusalException(textRefused, new RefusalReasons { TextError = -code });
        RefusalException.IfFailed(code);
    }

    /// <summary>Gives what a post earns, if it still counts today, and says how much friendship it raised.</summary>
    private static int Reward(Call call, Player? owner)
    {
        if (!PostReward.Counts(call.World, call.Player))
            return 0;

        call.GainMarriageExp(PostExp);
        var friendship = owner is not null && owner.Id != call.Player.Id
            ? Friends.Friendship.Between(call.World, call.Player, owner)
            : null;
        friendship?.Points += FriendshipOnFriendsBoard;
        return friendship is null ? 0 : FriendshipOnFriendsBoard;
    }
}
