using System.Security.Cryptography;
using System.Text;
using Wendra.LocalServer.Blacklist;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Storage;

namespace Wendra.Tests.Server;

/// <summary>The residents' threads and answers on the boards, and how much of a board they read.</summary>
public sealed class BoardResidentTests(ITestOutputHelper output) : ServerTest
{
    [Fact]
    public void The_village_fills_the_boards_and_answers_a_players_thread_within_three_hours()
    {
        SignUp();
        var headlines = Call("board.topic_list", new { mode = 2 });
        Assert.Equal(10, headlines.List("topics").Length);
        Assert.True(Call("board.topic_list", new { related = 0 }).Int("total_pages") >= 2);
        var neighbourBoard = Call("board.topic_list", new { ouid = Neighbour });
        Assert.True(neighbourBoard.Bool("is_friend"));
        Assert.NotEmpty(neighbourBoard.List("topics"));

        // No thread that the village opened with holds the same reply twice.
        Assert.Empty(Setup.Run(world => world.Db.Numbers($"""
            SELECT topic_id, COUNT(*) FROM board_replies GROUP BY topic_id, text HAVING COUNT(*) > 1
            """)));

        var topic = Call("board.post_topic", new { genre = 9, text = "だれか返事ください" }).Int("tid");
        Clock.Advance(TimeSpan.FromHours(3.5));
        var replies = Call("board.topic", new { topic }).List("replies");
        Assert.Single(replies);
        Assert.Contains(Resident.All, resident => resident.Id == replies[0].Int("writer_user_id"));
    }

    /// <summary>
    /// A resident answers a thread as it stands: not the words that its writer took back, but those written after them
    /// that stand, as its first words now.
    /// </summary>
    [Theory]
    [InlineData(new[] { "好きな食べ物は何ですか？" }, false)]
    [InlineData(new[] { "こんばんは", "好きな食べ物は何ですか？" }, true)]
    public void A_resident_answers_the_first_words_of_a_thread_s_writer_that_stand(string[] words, bool aboutFood)
    {
        SignUp();
        var topic = Call("board.post_topic", new { genre = 9, text = "ひとこと" }).Int("tid");
        foreach (var text in words)
            Call("board.post_reply", new { topic, text });
        var written = Call("board.topic", new { topic }).List("replies").Select(reply => reply.Int("idx")).ToList();
        var taken = written.Min();
        Call("board.delete_reply", new { reply = taken });
        Clock.Advance(TimeSpan.FromHours(3.5));
        var answer = Call("board.topic", new { topic }).List("replies")
            .Single(reply => !written.Contains(reply.Int("idx")));
        string[] foodLines = ["わたしはパンとコーヒーです♪", "甘いものに目がないです", "おにぎりがいちばんです"];
        Assert.Equal(aboutFood, foodLines.Contains(answer.Text("text")));
    }

    [Fact]
    public void A_thread_on_a_resident_s_board_is_answered_by_its_owner_within_three_hours()
    {
        SignUp();
        var owners = Resident.All.Where(resident => resident.Welcomes).Select(resident => resident.Id).ToList();
        var threads = owners.Select(owner =>
        {
            var topic = Call("board.post_topic", new { ouid = owner, text = "好きな食べ物は何ですか？" }).Int("tid");
            Wait((int)Posting.ThreadPause.TotalSeconds);
            return topic;
        }).ToList();
        Clock.Advance(TimeSpan.FromHours(3.5));
        Assert.Equal(owners, threads.Select(topic =>
            Call("board.topic", new { topic }).List("replies").Single().Int("writer_user_id")));
    }

    /// <summary>
    /// A player who has black-listed one of their resident friends still has every thread answered, on their own
    /// board and on the common one, by the others; the listed resident answers none of them, nor the player's reply
    /// in a thread of their own.
    /// </summary>
    [Fact]
    public void A_resident_on_the_black_list_leaves_the_players_threads_to_others_and_answers_none_of_their_words()
    {
        var me = SignUp();
        Wait((int)FriendMoves.NewcomersDay.TotalSeconds);
        var listed = Neighbour;
        Call("blacklist.register", new { ouid = listed });
        var theirs = Call("board.post_topic", new { ouid = listed, text = "そっちのボードです" }).Int("tid");
        var common = Setup.Run(world =>
            Topic.Open(world, world.Player(listed), null, 1, "雨の日の過ごし方", world.Now).Id);
        Call("board.post_reply", new { topic = common, text = "ありがとう" });
        List<int> threads = [];
        for (var thread = 0; thread < 24; thread++)
        {
            Wait((int)Posting.ThreadPause.TotalSeconds);
            threads.Add(Call("board.post_topic", thread % 2 == 0
                ? new { genre = 1, text = $"{thread}ばんめのスレッド" }
                : (object)new { text = $"{thread}ばんめのスレッド" }).Int("tid"));
        }

        Wait((int)BoardMoves.AnsweredWithin.TotalSeconds + 60);
        var answers = threads.Select(topic => Call("board.topic", new { topic }).List("replies")).ToList();
        Assert.DoesNotContain(Call("board.topic", new { topic = common }).List("replies"),
            reply => reply.Int("writer_user_id") == listed);
        Assert.All(answers, replies => Assert.NotEqual(listed, Assert.Single(replies).Int("writer_user_id")));
        Assert.Empty(Call("board.topic", new { topic = theirs }).List("replies"));
    }

    /// <summary>A resident thanked twice in their own thread says something else the second time.</summary>
    [Fact]
    public void A_resident_thanked_again_in_their_thread_answers_in_other_words()
    {
        SignUp();
        Wait((int)FriendMoves.NewcomersDay.TotalSeconds);
        var thread = Setup.Run(world =>
            Topic.Open(world, world.Player(Neighbour), null, 1, "雨の日の過ごし方", world.Now).Id);
        List<string> answers = [];
        for (var thanks = 0; thanks < 2; thanks++)
        {
            Call("board.post_reply", new { topic = thread, text = "ありがとう" });
            Wait((int)BoardMoves.AnsweredWithin.TotalSeconds + 60);
            var answer = Call("board.topic", new { topic = thread }).At("replies.0");
            Assert.Equal(Neighbour, answer.Int("writer_user_id"));
            answers.Add(answer.Text("text"));
        }

        Assert.Matches("どういたしまして|こちらこそ", answers[0]);
        Assert.NotEqual(answers[0], answers[1]);
    }

    /// <summary>
    /// A board full of a friend's threads that no resident may answer, the friend being no friend of theirs: the
    /// owner's own thread among them is answered as before, and once a resident friend of the owner comes to know the
    /// friend, the friend's threads whose dice fall on that resident are answered by them.
    /// </summary>
    [Fact]
    public void Residents_answer_the_threads_they_may_among_thousands_they_may_not()
    {
        var (friend, _, me, _) = SignUpWithFriend();
        Setup.Run(world => world.Db.Execute($"""
            DELETE FROM friendships WHERE {friend} IN (lower_id, higher_id)
              AND (SELECT is_resident FROM players WHERE id = lower_id + higher_id - {friend})
            """));
        Setup.Run(world => world.Db.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 3000)
            INSERT INTO board_topics (id, owner_id, writer_id, genre, text, folded, status, created_at, replied_at)
            SELECT (SELECT MAX(id) FROM board_topics) + i, {me}, {friend}, {Topic.NoGenre}, i || '番め',
              fold(i || '番め'), 0, {world.Now} - 10 * i, {world.Now} - 10 * i
            FROM n
            """));
        var topic = Call("board.post_topic", new { text = "だれか返事ください" }).Int("tid");
        Wait(4 * 3600);

        var replies = Call("board.topic", new { topic }).List("replies");
        Assert.Contains(Resident.All, resident => resident.Id == replies.Single().Int("writer_user_id"));
        Assert.Equal(0, AnsweredOf(friend));

        Setup.Run(world => Friendship.Begin(world, world.Player(friend), world.Player(Neighbour)));
        Wait(4 * 3600);
        Assert.InRange(AnsweredOf(friend), 100, 2900);
        Assert.Equal(0, AnsweredOf(friend, notBy: Neighbour));

        long AnsweredOf(int writer, int notBy = 0) => Setup.Run(world => world.Db.Number($"""
            SELECT COUNT(DISTINCT t.id) FROM board_replies r JOIN board_topics t ON t.id = r.topic_id
            WHERE t.writer_id = {writer} AND r.writer_id <> {notBy}
            """));
    }

    /// <summary>
    /// A board of many threads on the own board and the common one, by the owner, by a friend whom no resident knows
    /// and by a newcomer, answered over hours in which the friend comes to know a resident and the newcomer takes a
    /// resident off their black list: the same threads are answered by the same residents in the same words and at
    /// the same moments for this seed, but for the newcomer's thread that fell on the listed resident, which another
    /// answers in their place. The threads have ids of their own and the friendships are set, since the players' ids
    /// are drawn at random and the residents' other moves take them in their order.
    /// </summary>
    [Fact]
    public void Residents_answer_a_busy_board_thread_by_thread_as_they_always_have()
    {
        var (friend, _, me, myCookie) = SignUpWithFriend();
        Wait(25 * 3600);
        var newcomer = SignUp("あらた");
        Cookie = myCookie;
        var welcoming = Resident.All.Where(resident => resident.Welcomes).Select(resident => resident.Id).ToList();
        ForgetResidents(friend);
        ForgetResidents(me);
        Setup.Run(world =>
        {
            welcoming.ForEach(resident => Friendship.Begin(world, world.Player(me), world.Player(resident)));
            world.Db.Add(new BlacklistEntry { OwnerId = newcomer, UserId = Neighbour, ListedAt = world.Now });
        });
        var first = 1_000_000;
        foreach (var (owner, writer, count, minutes) in (List<(int, int, int, int)>)
                 [(me, friend, 200, 1), (me, me, 20, 9), (0, friend, 50, 3), (0, me, 50, 3), (0, newcomer, 30, 1)])
        {
            OldThreads(owner, writer, count, ago: TimeSpan.Zero, minutes, first);
            first += count;
        }

        for (var round = 0; round < 24; round++)
        {
            if (round == 4)
                Setup.Run(world => Friendship.Begin(world, world.Player(friend), world.Player(Neighbour)));
            if (round == 12)
                Setup.Run(world => world.Db.Remove(world.Db.Find<BlacklistEntry>(newcomer, Neighbour)!));
            Wait(20 * 60);
            Call("board.topic_list", new { p = 0 });
        }

        var answers = Setup.Run(world => world.Db.Where<Reply>($"""
            topic_id >= 1000000 AND (SELECT is_resident FROM players WHERE id = board_replies.writer_id) ORDER BY id
            """).Select(reply => $"{reply.TopicId} {reply.WriterId} {reply.CreatedAt.ToUnixTimeSeconds()} {reply.Text}")
            .ToList());
        Assert.Equal((189, "4A96056123B73632"), (answers.Count, Digest(answers)));
    }

    /// <summary>
    /// The residents look at a board's threads once their wait is over, and at one that none of them may answer no
    /// more until something changes: a look over a board ten times as full reads about as much.
    /// </summary>
    [Fact]
    public void The_residents_read_about_as_much_of_a_board_ten_times_as_full()
    {
        var (friend, _, me, _) = SignUpWithFriend();
        ForgetResidents(friend);
        var read = new List<SqlWork>();
        foreach (var threads in (int[])[1000, 9000])
        {
            // Older than the days in which residents like what they find, within those in which they answer.
            OldThreads(me, friend, threads, ago: TimeSpan.FromDays(2.5));
            Wait(10 * 60);
            var before = Setup.Run(world => world.Db.Work);
            Wait(30 * 60);
            var after = Setup.Run(world => world.Db.Work);
            read.Add(after - before);
        }

        output.WriteLine(string.Join(", ", read));
        Assert.InRange(read[1].Steps, 0, read[0].Steps * 3 / 2);
    }

    private static string Digest(List<string> lines) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))))[..16];

    private void ForgetResidents(int player) => Setup.Run(world => world.Db.Execute($"""
        DELETE FROM friendships WHERE {player} IN (lower_id, higher_id)
          AND (SELECT is_resident FROM players WHERE id = lower_id + higher_id - {player})
        """));

    /// <summary>
    /// Threads some minutes apart on a board, the latest some while ago, with the ids after the board's last or from
    /// the one given.
    /// </summary>
    private void OldThreads(int owner, int writer, int count, TimeSpan ago, int minutes = 1, int? first = null) =>
        Setup.Run(world => world.Db.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {count})
            INSERT INTO board_topics (id, owner_id, writer_id, genre, text, folded, status, created_at, replied_at)
            SELECT COALESCE({first} - 1, (SELECT MAX(id) FROM board_topics)) + i, {owner}, {writer},
              CASE WHEN {owner} = 0 THEN i % 10 ELSE {Topic.NoGenre} END, i || '番め', fold(i || '番め'), 0,
              {world.Now - ago} - 60 * {minutes} * i, {world.Now - ago} - 60 * {minutes} * i
            FROM n
            """));
}
