namespace Wendra.LocalServer.Boards;

/// <summary>Goods, watches and deletions.</summary>
internal static class MarkCalls
{
    private const int AlreadyGiven = 2, AlreadyWatched = 10, NotWatched = 11, NotTheWriter = 2;

    /// <summary>A good brings the giver a marriage point, and friendship with a friend who wrote the post.</summary>
    private const int GoodExp = 1;

    [Api("board.topic_good")]
    private static void TopicGood(Call call)
    {
        var topic = Posting.TopicOf(call);
        GiveGood(call, PostKind.Topic, topic.Id, topic.WriterId, new Rights(call.World, call.Player).ToGood(topic));
    }

    [Api("board.reply_good")]
    private static void ReplyGood(Call call)
    {
        var reply = Posting.ReplyOf(call);
        const int noTopic = 3;
        var topic = call.World.Db.Find<Topic>(reply.TopicId) ?? throw new Refusal(noTopic);
        var rights = new Rights(call.World, call.Player);
        GiveGood(call, PostKind.Reply, reply.Id, reply.WriterId, rights.ToGood(topic, reply));
    }

    [Api("board.topic_good_list")]
    private static void TopicGoodList(Call call)
    {
        var topic = Posting.TopicOf(call);
        GoodList(call, PostKind.Topic, topic.Id, topic.WriterId);
    }

    [Api("board.reply_good_list")]
    private static void ReplyGoodList(Call call)
    {
        var reply = Posting.ReplyOf(call);
        GoodList(call, PostKind.Reply, reply.Id, reply.WriterId);
    }

    [Api("board.add_watch")]
    private static void AddWatch(Call call)
    {
        var topic = Posting.TopicOf(call);
        Refusal.IfFailed(new Rights(call.World, call.Player).ToWatch(topic));
        Refusal.If(call.Db.Find<Watch>(topic.Id, call.Player.Id) is not null, AlreadyWatched);
        call.Db.Add(new Watch { TopicId = topic.Id, PlayerId = call.Player.Id, Since = call.Now });
        BoardReading.MarkRead(call.World, call.Player, topic);
    }

    [Api("board.remove_watch")]
    private static void RemoveWatch(Call call)
    {
        var topic = Posting.TopicOf(call);
        var watch = call.Db.Find<Watch>(topic.Id, call.Player.Id);
        Refusal.If(watch is null, NotWatched);
        call.Db.Remove(watch);
    }

    [Api("board.delete_topic")]
    private static void DeleteTopic(Call call)
    {
        var topic = Posting.TopicOf(call);
        var rights = new Rights(call.World, call.Player);
        Refusal.IfFailed(rights.ToDelete(topic, topic.Status, topic.WriterId));
        topic.Status = rights.DeletionBy(topic.WriterId);
    }

    [Api("board.delete_reply")]
    private static void DeleteReply(Call call)
    {
        var reply = Posting.ReplyOf(call);
        var topic = call.World.Db.Find<Topic>(reply.TopicId) ?? throw new Refusal(Posting.NoSuchPost);
        var rights = new Rights(call.World, call.Player);
        Refusal.IfFailed(rights.ToDelete(topic, reply.Status, reply.WriterId));
        reply.Status = rights.DeletionBy(reply.WriterId);
    }

    private static void GiveGood(Call call, PostKind kind, int postId, int writerId, int rightsCode)
    {
        var (world, player) = (call.World, call.Player);
        Refusal.If(Goods.Given(world, player, kind, postId), AlreadyGiven);
        Refusal.IfFailed(rightsCode);
        var friendship = Goods.GiveFrom(world, player, kind, postId, writerId);
        call.GainMarriageExp(GoodExp);
        call.Reply(new { friendship });
    }

    /// <summary>Who gave goods to the writer's own post, five a page from page 0.</summary>
    private static void GoodList(Call call, PostKind kind, int postId, int writerId)
    {
        const int pageSize = 5;
        Refusal.If(writerId != call.Player.Id, NotTheWriter);
        var givers = Goods.Givers(call.World, kind, postId);
        var totalPages = (givers.Count + pageSize - 1) / pageSize;
        var page = Math.Clamp(call.Params.Int("p", 0), 0, Math.Max(0, totalPages - 1));
        call.Reply(new
        {
            total_results = givers.Count,
            page,
            total_pages = totalPages,
            users = givers.Skip(page * pageSize).Take(pageSize)
                .Select(user => new { user_id = user.Id, name = user.Name }),
        });
    }
}
