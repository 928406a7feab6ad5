/*
 * Answers the calls by which a player gives goods, lists the givers of their own post, watches or
 * unwatches a thread, and takes posts down. Each call first looks its post up through Posting,
 * then checks the caller, and changes rows only once those checks have passed. The good calls for
 * threads and replies differ in their lookup and their rights, and share GiveGood and GoodList for
 * the rest. Watching and taking down a thread also move a read mark in BoardReading, on which the
 * counts of new replies rest.
 */
using Wendra.Protocol;
using Wendra.Protocol.Boards;

namespace Wendra.LocalServer.Boards;

/// <summary>Goods, watches and deletions.</summary>
internal static class MarkCalls
{
    /// <summary>
    /// Refusal codes have a meaning only within their own call: 2 is a good already given when
    /// giving, but a caller who did not write the post when listing.
    /// </summary>
    private const int AlreadyGiven = 2, AlreadyWatched = 10, NotWatched = 11, NotTheWriter = 2;

    /// <summary>A good brings the giver a marriage point, and friendship with a friend who wrote the post.</summary>
    private const int GoodExp = 1;

    [Api]
    private static PostGoodAnswer TopicGood(Call call, TopicGoodRequest request)
    {
        var topic = Posting.TopicOf(call, request.TopicId);
        var rights = new Rights(call.World, call.Player);
        return GiveGood(call, PostKind.Topic, topic.Id, topic.WriterId, rights.ToGood(topic));
    }

    [Api]
    private static PostGoodAnswer ReplyGood(Call call, ReplyGoodRequest request)
    {
        var reply = Posting.ReplyOf(call, request.ReplyId);
        const int noTopic = 3;
        // The right to give a good to a reply depends on its thread too, so a reply whose thread
        // is not found is refused with 3.
        var topic = call.World.Db.Find<Topic>(reply.TopicId) ?? throw new RefusalException(noTopic);
        var rights = new Rights(call.World, call.Player);
        return GiveGood(call, PostKind.Reply, reply.Id, reply.WriterId, rights.ToGood(topic, reply));
    }

    [Api]
    private static GoodListAnswer TopicGoodList(Call call, TopicGoodListRequest request)
    {
        var topic = Posting.TopicOf(call, request.TopicId);
        return GoodList(call, PostKind.Topic, topic.Id, topic.WriterId, request.Page);
    }

    [Api]
    private static GoodListAnswer ReplyGoodList(Call call, ReplyGoodListRequest request)
    {
        var reply = Posting.ReplyOf(call, request.ReplyId);
        return GoodList(call, PostKind.Reply, reply.Id, reply.WriterId, request.Page);
    }

    [Api]
    private static CallAnswer AddWatch(Call call, AddWatchRequest request)
    {
        var topic = Posting.TopicOf(call, request.TopicId);
        RefusalException.IfFailed(new Rights(call.World, call.Player).ToWatch(topic));
        RefusalException.If(call.Db.Find<Watch>(topic.Id, call.Player.Id) is not null, AlreadyWatched);
        call.Db.Add(new Watch { TopicId = topic.Id, PlayerId = call.Player.Id, Since = call.Now });
        // The watch makes the thread concern the player, and without a mark NewReplies counts from
        // reply 0: 40 old replies by others would all show as new at once.
        BoardReading.MarkRead(call.World, call.Player, topic);
        return new CallAnswer();
    }

    [Api]
    private static CallAnswer RemoveWatch(Call call, RemoveWatchRequest request)
    {
        var topic = Posting.TopicOf(call, request.TopicId);
        var watch = call.Db.Find<Watch>(topic.Id, call.Player.Id);
        RefusalException.If(watch is null, NotWatched);
        call.Db.Remove(watch);
        return new CallAnswer();
    }

    [Api]
    private static CallAnswer DeleteTopic(Call call, DeleteTopicRequest request)
    {
        var topic = Posting.TopicOf(call, request.TopicId);
        // TakenDown refuses before the assignment, so a refused call leaves the status as it was.
        // The row stays, and its replies keep their own status.
        topic.Status = TakenDown(call, topic, topic.Status, topic.WriterId);

        // A thread taken down holds nothing more to look into, so the owner's board no longer marks it as new.
        if (topic.OwnerId != Topic.CommonBoard && call.World.FindPlayer(topic.OwnerId) is { } owner)
            BoardReading.MarkRead(call.World, owner, topic);
        return new CallAnswer();
    }

    [Api]
    private static CallAnswer DeleteReply(Call call, DeleteReplyRequest request)
    {
        var reply = Posting.ReplyOf(call, request.ReplyId);
        var topic = call.World.Db.Find<Topic>(reply.TopicId) ?? throw new RefusalException(Posting.NoSuchPost);
        reply.Status = TakenDown(call, topic, reply.Status, reply.WriterId);
        return new CallAnswer();
    }

    /// <summary>
    /// The status of a post in the thread once the caller has taken it down, which tells by whom; a caller who may not
    /// refuses the call.
    /// </summary>
    private static PostStatus TakenDown(Call call, Topic topic, PostStatus status, int writerId)
    {
        var rights = new Rights(call.World, call.Player);
        RefusalException.IfFailed(rights.ToDelete(topic, status, writerId));
        return rights.DeletionBy(writerId);
    }

    private static PostGoodAnswer GiveGood(Call call, PostKind kind, int postId, int writerId, int rightsCode)
    {
        var (world, player) = (call.World, call.Player);
        // Checked before the rights code, though the caller has already worked that out: a player
        // who fails both is told 2.
        RefusalException.If(Goods.Given(world, player, kind, postId), AlreadyGiven);
        RefusalException.IfFailed(rightsCode);
        // The answer carries the friendship gained by this good, 1 or 0, not the total.
        var friendship = Goods.GiveFrom(world, player, kind, postId, writerId);
        call.GainMarriageExp(GoodExp);
        return new PostGoodAnswer { Friendship = friendship };
    }

    /// <summary>Who gave goods to the writer's own post, five a page from page 0.</summary>
    private static GoodListAnswer GoodList(Call call, PostKind kind, int postId, int writerId, int page)
    {
        const int pageSize = 5;
        RefusalException.If(writerId != call.Player.Id, NotTheWriter);
        // Givers whose player is no longer found are dropped before the paging, so the total can
        // be lower than Goods.Count.
        var givers = Goods.Givers(call.World, kind, postId);
        var paging = new Paging(givers.Count, pageSize, page);
        return paging.Told(new GoodListAnswer
        {
            Users = [.. paging.Of(givers).Select(user => new Giver { UserId = user.Id, Name = user.Name })],
        });
    }
}
