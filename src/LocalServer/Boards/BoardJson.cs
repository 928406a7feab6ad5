using Wendra.Protocol.Boards;

namespace Wendra.LocalServer.Boards;

/// <summary>
/// Threads, replies and their writers in board answers, as one viewer sees them. A post taken down keeps its words to
/// itself: its status tells the client which notice stands in their place.
/// </summary>
public sealed class BoardJson(World world, Player viewer)
{
    private readonly HashSet<int> _writers = [];

    public TopicRow Topic(Topic topic)
    {
        _writers.Add(topic.WriterId);
        return new TopicRow
        {
            Id = topic.Id,
            OwnerId = topic.OwnerId,
            WriterId = topic.WriterId,
            Status = (int)topic.Status,
            Genre = topic.Genre,
            Text = topic.IsLive ? topic.Text : "",
            CreatedAt = Wire.Moment(topic.CreatedAt, world.Zone),
            ReplyCount = world.Db.Number($"SELECT COUNT(*) FROM board_replies WHERE topic_id = {topic.Id}"),
            NewReplies = BoardReading.NewReplies(world, viewer, topic),
            GoodCount = Goods.Count(world, PostKind.Topic, topic.Id),
            Good = Goods.Given(world, viewer, PostKind.Topic, topic.Id) ? 1 : 0,
            Watch = world.Db.Find<Watch>(topic.Id, viewer.Id) is null ? 0 : 1,
        };
    }

    public ReplyRow Reply(Reply reply)
    {
        _writers.Add(reply.WriterId);
        return new ReplyRow
        {
            Id = reply.Id,
            WriterId = reply.WriterId,
            Status = (int)reply.Status,
            Text = reply.IsLive ? reply.Text : "",
            CreatedAt = Wire.Moment(reply.CreatedAt, world.Zone),
            GoodCount = Goods.Count(world, PostKind.Reply, reply.Id),
            Good = Goods.Given(world, viewer, PostKind.Reply, reply.Id) ? 1 : 0,
        };
    }

    /// <summary>Every writer named by the rows made so far, with how the viewer stands to them.</summary>
    public List<BoardUser> Users() =>
        [.. _writers.Order().Select(world.FindListed).OfType<Player>().Select(User)];

    public BoardUser User(Player user) =>
        new(PlayerJson.Summary(world, user), (int)FriendRequest.RelationOf(world, viewer, user));
}
