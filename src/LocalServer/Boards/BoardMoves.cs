using Wendra.LocalServer.Blacklist;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Boards;

/// <summary>
/// The village's boards: each resident keeps one with a topic of their own, the common board has threads in every
/// genre from the start, and residents open threads, write on their friends' boards and answer players over time.
/// </summary>
public static class BoardMoves
{
    /// <summary>Threads that the village finds on the common board, over two pages.</summary>
    private const int FirstThreads = 24;

    /// <summary>A thread is answered within three hours, move and wait together.</summary>
    public static readonly TimeSpan AnsweredWithin = TimeSpan.FromHours(3);

    /// <summary>How often the residents look for threads to answer.</summary>
    public const double RepliesEveryHours = 3.0 / 60;

    public static readonly Delay UsualWait = Delay.Within(TimeSpan.FromMinutes(15), AnsweredWithin, RepliesEveryHours);

    /// <summary>A newcomer's post is answered within the quarter hour, move and wait together.</summary>
    public static readonly TimeSpan NewcomerAnsweredWithin = TimeSpan.FromMinutes(15);

    public static readonly Delay NewcomersWait = new(TimeSpan.FromMinutes(2), TimeSpan.FromMinutes(8));

    /// <summary>While a player is this new, the common board never stays quiet for long.</summary>
    private static readonly TimeSpan NewcomersHours = TimeSpan.FromHours(2);

    private static readonly TimeSpan QuietBoard = TimeSpan.FromMinutes(25);

    /// <summary>Posts that residents still find and like.</summary>
    private static readonly TimeSpan LikedWithin = TimeSpan.FromDays(2);

    private const int LikePercent = 40;

    /// <summary>How many of a board's last threads a resident's new one does not repeat.</summary>
    private const int LatelyWritten = 6;

    /// <summary>Residents leave a post alone once it has so many goods.</summary>
    public const int MostGoods = 5;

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
        {
            var opened = world.Now.AddHours(-1 - index).AddSeconds(-dice.Next(3600));
            var topics = Line.Fitting(BoardLines.TopicsOf(resident), opened);
            Topic.Open(world, resident, resident, Topic.NoGenre, topics[index % topics.Count].Text, opened);
        }

        List<Player> singles = [.. residents.Where(resident => !IsMarried(resident))];
        for (var i = 0; i < FirstThreads; i++)
        {
            var genre = i % BoardLines.Titles.Count;
            var writer = residents[dice.Next(residents.Count)];
            if (genre == BoardLines.LoveGenre && IsMarried(writer) && singles.Count > 0)
                writer = singles[dice.Next(singles.Count)];
            var titles = BoardLines.TitlesOf(genre, writer);
            // Two hours apart on average, at whatever minute the writer happened to post.
            var opened = world.Now.AddHours(-2 * (FirstThreads - i)).AddSeconds(-dice.Next(2 * 3600));
            var fitting = Line.Fitting(titles, opened);
            var title = fitting[i / BoardLines.Titles.Count % fitting.Count].Text;
            var topic = Topic.Open(world, writer, null, genre, title, opened);
            var at = opened;
            List<string> written = [];
            for (var r = 0; r < i % 3; r++)
            {
                at = at.AddSeconds(120 + dice.Next(90 * 60));
                var replier = residents[dice.Next(residents.Count)];
                written.Add(ReplyLines.Answer(title, genre, at, dice, written));
                Boards.Reply.Add(world, replier, topic, written[^1], at);
            }
        }
    }

    /// <summary>Now and then a resident opens a thread in the next genre of the common board.</summary>
    [Move("board.thread", EveryHours = 6)]
    private static void OpenThread(Move move)
    {
        if (move.Pick(move.Residents) is not { } resident)
            return;
        var genre = move.Dice.Next(BoardLines.Titles.Count);
        if (genre == BoardLines.LoveGenre && IsMarried(resident))
            genre = 1 + move.Dice.Next(BoardLines.Titles.Count - 1);
        var lately = Lately(move, Topic.CommonBoard);
        // A genre whose titles for the hour were all written lately, as one with a single title for each hour soon is,
        // gives way to the next that has one still to write, so that the board does not show the same title twice.
        for (var tried = 1; tried < BoardLines.Titles.Count && !HasFreshTitle(move, genre, resident, lately); tried++)
        {
            genre = (genre + 1) % BoardLines.Titles.Count;
            if (genre == BoardLines.LoveGenre && IsMarried(resident))
                genre++;
        }

        var title = Line.Pick(BoardLines.TitlesOf(genre, resident), move.At, move.Dice, lately);
        Posting.PostTopic(move.World, resident, null, genre, title);
        resident.LastLoginAt = move.At;
    }

    private static bool IsMarried(Player resident) => resident.CoupleIdx != Player.NoCouple;

    private static bool HasFreshTitle(Move move, int genre, Player resident, HashSet<string> lately) =>
        Line.Fitting(BoardLines.TitlesOf(genre, resident), move.At).Any(line => !lately.Contains(line.Text));

    /// <summary>In a newcomer's first hours a resident opens a thread whenever the common board is quiet.</summary>
    /// <remarks>
    /// The board is the same for every newcomer: it is asked again only while it stays quiet, once for each newcomer,
    /// and the newcomers are counted rather than read.
    /// </remarks>
    [Move("board.welcome", EveryHours = 0.25)]
    private static void Liven(Move move)
    {
        var newcomers = move.World.Db.Number($"""
            SELECT COUNT(*) FROM players
            WHERE is_resident = 0 AND in_tutorial = 0 AND registered_at >= {move.At - NewcomersHours}
            """);
        for (var newcomer = 0; newcomer < newcomers && IsQuiet(move); newcomer++)
            OpenThread(move);
    }

    /// <summary>
    /// Whether no resident has opened a thread on the common board lately; one dated later, by a clock set back since,
    /// keeps it no livelier.
    /// </summary>
    private static bool IsQuiet(Move move) => move.World.Db.Number($"""
        SELECT COUNT(*) FROM board_topics
        WHERE owner_id = {Topic.CommonBoard} AND created_at > {move.At - QuietBoard} AND created_at <= {move.At}
          AND writer_id IN (SELECT id FROM players WHERE is_resident = 1)
        """) == 0;

    /// <summary>A resident friend writes on a player's board about twice a day.</summary>
    [Move("board.post", EveryHours = 12)]
    private static void Visit(Move move, Player player)
    {
        if (move.Pick(move.ResidentFriendsOf(player)) is not { } resident)
            return;
        Posting.PostTopic(move.World, resident, player, Topic.NoGenre,
            Line.Pick(BoardLines.TopicsOf(resident), move.At, move.Dice, Lately(move, player.Id)));
        resident.LastLoginAt = move.At;
    }

    /// <summary>
    /// The texts of the last threads on a board, which the residents do not write again so soon: a board read for days
    /// would otherwise show the same few lines over and over.
    /// </summary>
    private static HashSet<string> Lately(Move move, int ownerId) => [.. move.World.Db.Select($"""
        SELECT text FROM board_topics WHERE owner_id = {ownerId} ORDER BY created_at DESC, id DESC LIMIT {LatelyWritten}
        """, row => row.Text(0))];

    /// <summary>
    /// A thread that a player opened gets an answer from a resident within three hours, a newcomer's within the
    /// quarter hour: on the common board from anyone, on a resident's board from its owner, on a player's board from a
    /// resident friend of its owner. A player's reply in a resident's thread is answered by that resident in the same
    /// time.
    /// </summary>
    [Move("board.reply", EveryHours = RepliesEveryHours)]
    private static void Answer(Move move)
    {
        var world = move.World;
        // The threads are weighed by their ids, boards, writers and times, and only those answered now are read whole:
        // a row read stays in the move's transaction, and is gone through again before each later question about it.
        var (waiting, over) = Waiting(move);
        // What decides whether a thread is answered is asked once a move, for each board's resident friends and each
        // pair of resident and thread. The threads are answered once all are chosen, what they ask read for all of
        // them at once.
        var (residents, residentFriends) = (move.Residents, new Dictionary<int, List<Player>>());
        var byId = residents.ToDictionary(resident => resident.Id);
        var writers = new Dictionary<int, Player>();
        var listed = new Dictionary<int, HashSet<int>>();
        List<(WaitingThread Thread, Player Resident, Random Dice)> waited = [];
        foreach (var thread in waiting)
        {
            if (!writers.TryGetValue(thread.WriterId, out var writer))
                writers[thread.WriterId] = writer = world.Player(thread.WriterId);
            if (WaitOver(move, writer, thread.CreatedAt, "board.reply", thread.Id) is not { } dice)
                continue;
            // A resident's own board is answered by its owner.
            IReadOnlyList<Player> candidates = thread.IsCommon ? residents
                : byId.TryGetValue(thread.OwnerId, out var owner) ? [owner]
                : ResidentFriends(move, thread.OwnerId, residentFriends);
            if (candidates.Count > 0 && Answerer(move, thread, candidates, dice, listed) is { } answerer)
                waited.Add((thread, answerer, dice));
        }

        // Whether each resident is a friend of the owners and writers they would answer is read at once.
        foreach (var met in waited.GroupBy(answer => answer.Resident))
        {
            var people = met.SelectMany(answer => (int[])[answer.Thread.OwnerId, answer.Thread.WriterId]);
            Friendship.Of(world, met.Key, [.. people.Distinct()]);
        }

        var rights = new Dictionary<(int Resident, int Owner, int Writer), int>();
        List<(WaitingThread Thread, Player Resident, Random Dice)> answered = [];
        foreach (var (thread, resident, dice) in waited)
        {
            var right = (resident.Id, thread.OwnerId, thread.WriterId);
            if (!rights.TryGetValue(right, out var code))
                rights[right] = code = new Rights(world, resident).ToReply(thread.OwnerId, thread.WriterId);
            if (code == 0)
                answered.Add((thread, resident, dice));
        }

        // Most moves find no thread to answer, and ask nothing more of the boards for them.
        if (answered.Count > 0)
        {
            var topics = world.Db.Where<Topic>($"""
                id IN (SELECT value FROM json_each({answered.Select(answer => answer.Thread.Id).ToList()}))
                """).ToDictionary(topic => topic.Id);
            var openings = Openings(world, [.. topics.Values]);
            foreach (var (thread, resident, dice) in answered)
                Reply(move, resident, topics[thread.Id], openings[thread.Id], dice, right: 0);
        }

        Judged(move, waiting, over, [.. answered.Select(answer => answer.Thread.Id)]);
        AnswerInResidentsThreads(move, listed);
    }

    /// <summary>
    /// Each player's reply that is the last word in a resident's thread is answered by that resident once its wait is
    /// over, unless the player has put the resident on their black list.
    /// </summary>
    private static void AnswerInResidentsThreads(Move move, Dictionary<int, HashSet<int>> listed)
    {
        var world = move.World;
        foreach (var reply in UnansweredInResidentsThreads(move))
        {
            if (WaitOver(move, world.Player(reply.WriterId), reply.CreatedAt, "board.answer", reply.Id) is not { } dice)
                continue;
            var topic = world.Db.Find<Topic>(reply.TopicId)!;
            if (!ListedBy(move, reply.WriterId, listed).Contains(topic.WriterId))
                Write(move, world.Player(topic.WriterId), topic, reply.Text, dice, WrittenIn(move, topic));
        }
    }

    /// <summary>
    /// The resident whom the dice pick to answer a thread among those who may: one whom its board's owner or its
    /// writer has put on their black list leaves it to another, drawn among the rest, so that the thread is answered
    /// all the same. Null when the list holds them all.
    /// </summary>
    private static Player? Answerer(
        Move move, WaitingThread thread, IReadOnlyList<Player> candidates, Random dice,
        Dictionary<int, HashSet<int>> listed)
    {
        var picked = candidates[dice.Next(candidates.Count)];
        if (!IsListed(picked))
            return picked;
        List<Player> others = [.. candidates.Where(resident => !IsListed(resident))];
        return others.Count > 0 ? others[dice.Next(others.Count)] : null;

        bool IsListed(Player resident) => ListedBy(move, thread.OwnerId, listed).Contains(resident.Id)
            || ListedBy(move, thread.WriterId, listed).Contains(resident.Id);
    }

    /// <summary>The ids on a player's black list, asked once a move for each player; none for the common board.
    /// </summary>
    private static HashSet<int> ListedBy(Move move, int ownerId, Dictionary<int, HashSet<int>> known)
    {
        if (!known.TryGetValue(ownerId, out var ids))
            known[ownerId] = ids = BlacklistEntry.ListedBy(move.World, ownerId);
        return ids;
    }

    /// <summary>
    /// The residents who are friends of the board's owner, in the order of their ids: each resident's friendship with
    /// the owner is looked up by its key, where the owner's whole friend list would be read for the few residents.
    /// </summary>
    private static List<Player> ResidentFriends(Move move, int ownerId, Dictionary<int, List<Player>> known)
    {
        if (!known.TryGetValue(ownerId, out var friends))
            known[ownerId] = friends = ResidentFriends(move, ownerId);
        return friends;
    }

    private static List<Player> ResidentFriends(Move move, int playerId)
    {
        var residents = move.Residents;
        var friends = move.World.Db.Numbers($"""
            SELECT resident.value, 0 FROM json_each({residents.Select(resident => resident.Id).ToList()}) AS resident
            WHERE EXISTS (SELECT 1 FROM friendships
                WHERE lower_id = MIN(resident.value, {playerId}) AND higher_id = MAX(resident.value, {playerId}))
            """);
        return [.. residents.Where(resident => friends.ContainsKey(resident.Id))];
    }

    /// <summary>
    /// Players' replies that are the last word in a live thread that a resident opened, lately: the resident has yet
    /// to answer them. The replies of the last hours are found by their time, and each one's writer and thread looked
    /// up, never the whole village or every thread.
    /// </summary>
    private static List<Reply> UnansweredInResidentsThreads(Move move) => move.World.Db.Where<Reply>($"""
        status = 0 AND created_at > {move.At - UsualWait.Longest - UsualWait.Longest}
        AND NOT (SELECT is_resident FROM players WHERE id = board_replies.writer_id)
        AND id = (SELECT MAX(r.id) FROM board_replies r WHERE r.topic_id = board_replies.topic_id)
        AND (SELECT p.is_resident FROM board_topics t JOIN players p ON p.id = t.writer_id
            WHERE t.id = board_replies.topic_id AND t.status = 0)
        ORDER BY created_at, id
        """);

    /// <summary>
    /// What each thread asks, by its id: its title and its writer's first words in it, where a question is usually put;
    /// words that the writer or the owner took down are no longer there to answer.
    /// </summary>
    private static Dictionary<int, string> Openings(World world, List<Topic> topics)
    {
        var firsts = world.Db.Numbers($"""
            SELECT r.topic_id, MIN(r.id) FROM board_replies r JOIN board_topics t ON t.id = r.topic_id
            WHERE r.topic_id IN (SELECT value FROM json_each({topics.Select(topic => topic.Id).ToList()}))
              AND r.writer_id = t.writer_id AND r.status = 0
            GROUP BY r.topic_id
            """);
        var words = world.Db.Where<Reply>($"id IN (SELECT value FROM json_each({firsts.Values.ToList()}))")
            .ToDictionary(reply => (long)reply.Id, reply => reply.Text);
        return topics.ToDictionary(topic => topic.Id,
            topic => firsts.TryGetValue(topic.Id, out var first) ? $"{topic.Text}\n{words[first]}" : topic.Text);
    }

    /// <summary>
    /// The live threads that players opened lately and no resident has answered, whose wait is over by now and that
    /// have not been judged since, in the order of their times, and the kept waits that are over. A thread older than
    /// the moves that a call catches up on is past its answer: the moves of its time were skipped. Each thread's wait
    /// is drawn once, when the residents first see it, so that a move reads the threads opened since the last and
    /// those whose wait has ended, and neither the threads still waiting nor those that no resident could answer,
    /// however full the boards.
    /// </summary>
    private static (List<WaitingThread> Waiting, List<ThreadWait> Over) Waiting(Move move)
    {
        var db = move.World.Db;
        var oldest = move.At - Schedule.LongestCatchUp - UsualWait.Longest;
        See(move, oldest);
        var over = db.Where<ThreadWait>($"""
            judged = 0 AND due_at IS NOT NULL AND due_at <= {move.At} ORDER BY created_at, topic_id
            """);
        // No wait is over in most moves, and then no thread is asked after.
        var open = over.Count == 0 ? [] : db.Numbers($"""
            SELECT id, 0 FROM board_topics
            WHERE id IN (SELECT value FROM json_each({over.Select(wait => wait.TopicId).ToList()})) AND status = 0
            AND NOT EXISTS (SELECT 1 FROM board_replies r JOIN players p ON p.id = r.writer_id
                WHERE r.topic_id = board_topics.id AND p.is_resident)
            """);
        List<WaitingThread> waiting = [.. over
            .Where(wait => wait.CreatedAt > oldest && open.ContainsKey(wait.TopicId))
            .Select(wait => new WaitingThread(wait.TopicId, wait.OwnerId, wait.WriterId, wait.CreatedAt))];
        return (waiting, over);
    }

    /// <summary>
    /// Draws the wait of each thread that players opened since the residents last looked, and keeps it, so that a
    /// restart or a rolled-back call finds the same. A thread is kept as it is opened, however it comes to the board.
    /// The waits are written in one statement once all are drawn: thousands of threads may come to the board at once,
    /// and a row written on its own costs the writer a statement and its indexes each.
    /// </summary>
    private static void See(Move move, DateTimeOffset oldest)
    {
        var (world, db) = (move.World, move.World.Db);
        var mark = world.Mark;
        List<string> seen = [];
        var writers = new Dictionary<int, Player>();
        foreach (var wait in db.Where<ThreadWait>($"judged = 0 AND due_at IS NULL"))
        {
            if (wait.CreatedAt <= oldest)
            {
                db.Remove(wait);
                continue;
            }

            if (!writers.TryGetValue(wait.WriterId, out var writer))
                writers[wait.WriterId] = writer = world.Player(wait.WriterId);
            var due = move.WaitEnds(wait.CreatedAt, WaitOf(writer, wait.CreatedAt), "board.reply", wait.TopicId);
            seen.Add(FormattableString.Invariant($"[{wait.TopicId},{due.ToUnixTimeSeconds()}]"));
        }

        // The rows read are let go unchanged, so that none of them is held with the wait that it had before.
        world.LetGoSince(mark);
        if (seen.Count > 0)
            db.Execute($"""
                UPDATE board_topics_waits SET due_at = seen.value ->> 1
                FROM json_each({$"[{string.Join(',', seen)}]"}) AS seen
                WHERE board_topics_waits.topic_id = seen.value ->> 0
                """);
    }

    /// <summary>
    /// Marks the threads that the move judged and did not answer, to be judged again only once something that decides
    /// their answer has changed, and lets go of the answered, the gone and those past their answer.
    /// </summary>
    private static void Judged(Move move, List<WaitingThread> waiting, List<ThreadWait> over, HashSet<int> answered)
    {
        var db = move.World.Db;
        var left = waiting.Select(thread => thread.Id).Where(id => !answered.Contains(id)).ToHashSet();
        // Marked and let go in a statement each, however many came due together; the rows read stay as they were read
        // and unchanged, so that none of them is written back.
        var (judged, done) = (new List<int>(), new List<int>());
        foreach (var wait in over)
            (left.Contains(wait.TopicId) ? judged : done).Add(wait.TopicId);
        if (judged.Count > 0)
            db.Execute($"""
                UPDATE board_topics_waits SET judged = 1 WHERE topic_id IN (SELECT value FROM json_each({judged}))
                """);
        if (done.Count > 0)
            db.Execute($"DELETE FROM board_topics_waits WHERE topic_id IN (SELECT value FROM json_each({done}))");

        var past = move.At - Schedule.LongestCatchUp - UsualWait.Longest;
        foreach (var wait in db.Where<ThreadWait>($"judged = 1 AND due_at <= {past}"))
            db.Remove(wait);
    }

    private static Delay WaitOf(Player writer, DateTimeOffset since) =>
        FriendMoves.IsNewcomer(writer, since) ? NewcomersWait : UsualWait;

    private static Random? WaitOver(Move move, Player writer, DateTimeOffset since, string what, int postId) =>
        move.AfterWait(since, WaitOf(writer, since), what, postId);

    private static void Write(
        Move move, Player resident, Topic topic, string asked, Random dice, IReadOnlyCollection<string> written)
    {
        if (new Rights(move.World, resident).ToReply(topic) == 0)
            Reply(move, resident, topic, asked, dice, right: 0, written);
    }

    /// <summary>What the residents have written in a thread, which they do not write in it again while they may.
    /// </summary>
    private static HashSet<string> WrittenIn(Move move, Topic topic) => [.. move.World.Db.Select($"""
        SELECT text FROM board_replies
        WHERE topic_id = {topic.Id} AND (SELECT is_resident FROM players WHERE id = board_replies.writer_id)
        """, row => row.Text(0))];

    private static void Reply(
        Move move, Player resident, Topic topic, string asked, Random dice, int right,
        IReadOnlyCollection<string>? written = null)
    {
        var genre = topic.IsCommon ? topic.Genre : (int?)null;
        Posting.PostReply(move.World, resident, topic, ReplyLines.Answer(asked, genre, move.At, dice, written), right);
        resident.LastLoginAt = move.At;
    }

    /// <summary>
    /// Now and then a resident likes one of a player's recent posts, where they may: a friend's anywhere, anyone's on
    /// the common board.
    /// </summary>
    [Move("board.good", EveryHours = 1)]
    private static void Like(Move move)
    {
        var world = move.World;
        // Every player rolls for their turn, but only those who posted lately have a post to like, and only they are
        // read: the posts of the last days are found by their time. A writer found twice is one key; asked to drop
        // the twins itself, the database would go through every thread ever written, in the order of its writers.
        var since = move.At - LikedWithin;
        var posted = world.Db.Numbers($"""
            SELECT writer_id, 0 FROM board_topics WHERE status = 0 AND created_at > {since}
            UNION ALL SELECT writer_id, 0 FROM board_replies WHERE status = 0 AND created_at > {since}
            """);
        foreach (var id in Village.PlayerIds(world))
        {
            if (move.Chance(LikePercent) && posted.ContainsKey(id))
                Like(move, world.Player(id), since);
        }
    }

    private static void Like(Move move, Player player, DateTimeOffset since)
    {
        var world = move.World;
        var posts = Latest<Topic>().Select(topic => new Post(PostKind.Topic, topic.Id, topic, null))
            .Concat(Latest<Reply>().Select(reply => new Post(PostKind.Reply, reply.Id,
                world.Db.Find<Topic>(reply.TopicId)!, reply)))
            .Where(post => post.Topic.IsLive && Goods.Count(world, post.Kind, post.Id) < MostGoods)
            .ToList();
        if (posts.Count == 0)
            return;
        var (kind, id, topic, reply) = posts[move.Dice.Next(posts.Count)];
        var likers = (topic.IsCommon ? move.Residents : ResidentFriends(move, player.Id))
            .Where(resident => !Goods.Given(world, resident, kind, id))
            .Where(resident => (reply is null
                ? new Rights(world, resident).ToGood(topic)
                : new Rights(world, resident).ToGood(topic, reply)) == 0)
            .ToList();
        if (move.Pick(likers) is not { } liker)
            return;
        Goods.GiveFrom(world, liker, kind, id, player.Id);
        liker.LastLoginAt = move.At;

        // The player's latest live threads or replies of those days.
        List<T> Latest<T>() where T : class, new() => world.Db.Where<T>($"""
            writer_id = {player.Id} AND status = 0 AND created_at > {since} ORDER BY created_at DESC, id DESC LIMIT 5
            """);
    }

    private sealed record Post(PostKind Kind, int Id, Topic Topic, Reply? Reply);

    /// <summary>What the residents weigh of a thread that waits for an answer.</summary>
    private sealed record WaitingThread(int Id, int OwnerId, int WriterId, DateTimeOffset CreatedAt)
    {
        public bool IsCommon => OwnerId == Topic.CommonBoard;
    }
}
