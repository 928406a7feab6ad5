using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Boards;

/// <summary>
/// The village's boards: each resident keeps one with a topic of their own, the common board has threads in every
/// genre from the start, and residents open threads, write on their friends' boards and answer players over time.
/// </summary>
internal static class BoardMoves
{
    /// <summary>Threads that the village finds on the common board, over two pages.</summary>
    private const int FirstThreads = 24;

    private static readonly TimeSpan ShortestWait = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan LongestWait = TimeSpan.FromHours(3);

    // After the residents have moved in.
    [Hook(Order = 10)]
    private static void Furnish(World world, ServerStarted _)
    {
        if (world.Db.Number($"SELECT COUNT(*) FROM board_topics") > 0)
            return;
        var residents = Village.Residents(world);
        if (residents.Count < 2)
            return;
        var dice = new Random(residents.Count);
        foreach (var (index, resident) in residents.Index())
            Topic.Open(world, resident, resident, Topic.NoGenre, BoardLines.Topics[index % BoardLines.Topics.Length],
                world.Now.AddHours(-1 - index));
        for (var i = 0; i < FirstThreads; i++)
        {
            var genre = i % BoardLines.Titles.Count;
            var titles = BoardLines.Titles[genre];
            var writer = residents[dice.Next(residents.Count)];
            var topic = Topic.Open(world, writer, null, genre, titles[i / BoardLines.Titles.Count % titles.Length],
                world.Now.AddHours(-2 * (FirstThreads - i)));
            for (var r = 0; r < i % 3; r++)
                AddReply(world, residents[dice.Next(residents.Count)], topic, BoardLines.Replies[(i + r) % 8],
                    topic.CreatedAt.AddMinutes(20 * (r + 1)));
        }
    }

    /// <summary>Now and then a resident opens a thread in the next genre of the common board.</summary>
    [Move("board.thread", EveryHours = 6)]
    private static void OpenThread(Move move)
    {
        if (move.Pick(move.Residents) is not { } resident)
            return;
        var genre = move.Dice.Next(BoardLines.Titles.Count);
        var titles = BoardLines.Titles[genre];
        Posting.PostTopic(move.World, resident, null, genre, titles[move.Dice.Next(titles.Length)]);
        resident.LastLoginAt = move.At;
    }

    /// <summary>A resident friend writes on a player's board about twice a day.</summary>
    [Move("board.post", EveryHours = 12)]
    private static void Visit(Move move, Player player)
    {
        var friends = Friendship.FriendsOf(move.World, player).Where(friend => friend.IsResident).ToList();
        if (move.Pick(friends) is not { } resident)
            return;
        Posting.PostTopic(move.World, resident, player, Topic.NoGenre,
            BoardLines.Topics[move.Dice.Next(BoardLines.Topics.Length)]);
        resident.LastLoginAt = move.At;
    }

    /// <summary>
    /// A thread that a player opened gets an answer from a resident within three hours: on the common board from
    /// anyone, on a board from a resident friend of its owner.
    /// </summary>
    [Move("board.reply", EveryHours = 0.5)]
    private static void Answer(Move move)
    {
        var world = move.World;
        var unanswered = world.Db.Where<Topic>($"""
            status = 0 AND writer_id IN (SELECT id FROM players WHERE NOT is_resident)
            AND NOT EXISTS (SELECT 1 FROM board_replies r JOIN players p ON p.id = r.writer_id
                WHERE r.topic_id = board_topics.id AND p.is_resident)
            ORDER BY created_at, id
            """);
        foreach (var topic in unanswered)
        {
            if (move.AfterWait(topic.CreatedAt, ShortestWait, LongestWait, "board.reply", topic.Id) is not { } dice)
                continue;
            var candidates = topic.IsCommon
                ? move.Residents
                : Friendship.FriendsOf(world, world.Player(topic.OwnerId)).Where(friend => friend.IsResident).ToList();
            if (candidates.Count == 0)
                continue;
            var resident = candidates[dice.Next(candidates.Count)];
            if (new Rights(world, resident).ToReply(topic) != 0)
                continue;
            Posting.PostReply(world, resident, topic, BoardLines.Replies[dice.Next(BoardLines.Replies.Length)]);
            resident.LastLoginAt = move.At;
        }
    }

    private static void AddReply(World world, Player writer, Topic topic, string text, DateTimeOffset at)
    {
        world.Db.Add(new Reply
        {
            Id = world.Db.NextId<Reply>(),
            TopicId = topic.Id,
            WriterId = writer.Id,
            Text = text,
            CreatedAt = at,
        });
        topic.RepliedAt = at;
    }
}
