namespace Wendra.LocalServer.Boards;

/// <summary>
/// Threads, replies and their writers in board answers, as one viewer sees them. A post taken down keeps its words to
/// itself: its status tells the client which notice stands in their place.
/// </summary>
public sealed class BoardJson(World world, Player viewer)
{
    private readonly HashSet<int> _writers = [];

    public object Topic(Topic topic)
    {
        _writers.Add(topic.WriterId);
        return new
        {
            idx = topic.Id,
            owner_user_id = topic.OwnerId,
            writer_user_id = topic.WriterId,
            status = topic.Status,
            genre = topic.Genre,
            text = topic.IsLive ? topic.Text : "",
            create_dttm = topic.CreatedAt,
            reply_num = world.Db.Number($"SELECT COUNT(*) FROM board_replies WHERE topic_id = {topic.Id}"),
            new_reply = BoardReading.NewReplies(world, viewer, topic),
            good_num = Goods.Count(world, PostKind.Topic, topic.Id),
            good = Goods.Given(world, viewer, PostKind.Topic, topic.Id) ? 1 : 0,
            watch = world.Db.Find<Watch>(topic.Id, viewer.Id) is null ? 0 : 1,
        };
    }

    public object Reply(Reply reply)
    {
        _writers.Add(reply.WriterId);
        return new
        {
            idx = reply.Id,
            writer_user_id = reply.WriterId,
            status = reply.Status,
            text = reply.IsLive ? reply.Text : "",
            create_dttm = reply.CreatedAt,
            good_num = Goods.Count(world, PostKind.Reply, reply.Id),
            good = Goods.Given(world, viewer, PostKind.Reply, reply.Id) ? 1 : 0,
        };
    }

    /// <summary>Every writer named by the rows made so far, with how the viewer stands to them.</summary>
    public IEnumerable<JsonObject> Users() => _writers.Order().Select(world.FindListed).OfType<Player>().Select(User);

    public JsonObject User(Player user)
    {
        var row = new JsonObject();
        Wire.Merge(row, PlayerJson.Summary(world, user), world.Zone);
        Wire.Merge(row, new { friend = (int)FriendRequest.RelationOf(world, viewer, user) }, world.Zone);
        return row;
    }
}
