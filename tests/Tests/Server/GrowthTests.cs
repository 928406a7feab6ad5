using Microsoft.Data.Sqlite;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Quests;
using Wendra.LocalServer.Storage;

namespace Wendra.Tests.Server;

/// <summary>
/// The tables to which the residents add rows for every player each day: the questions that the lists ask of them go
/// straight to the player's rows, so that a village a year old answers as quickly as a new one.
/// </summary>
public sealed class GrowthTests : ServerTest
{
    [Theory]
    [InlineData("avatar_goods", "SELECT COUNT(*) FROM avatar_goods WHERE target_id = 7")]
    [InlineData("presents", """
        SELECT * FROM presents WHERE recipient_id = 7 AND received = 0 AND sent_at > 0
        ORDER BY sent_at DESC, id DESC LIMIT 100
        """)]
    [InlineData("couple_chats", "SELECT * FROM couple_chats WHERE couple_idx = 7 ORDER BY idx DESC LIMIT 30")]
    [InlineData("board_topics", "SELECT * FROM board_topics WHERE owner_id = 7 ORDER BY created_at DESC LIMIT 20")]
    [InlineData("board_topics", """
        SELECT writer_id, 0 FROM board_topics WHERE status = 0 AND created_at > 7
        UNION ALL SELECT writer_id, 0 FROM board_replies WHERE status = 0 AND created_at > 7
        """)]
    public void A_question_of_a_table_that_grows_each_day_reads_only_the_rows_it_is_about(string table, string query)
    {
        var read = Plan(query);
        Assert.Contains(read, step => step.StartsWith($"SEARCH {table} ", StringComparison.Ordinal));
        Assert.DoesNotContain(read, step => step.StartsWith($"SCAN {table}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Questions asked at every tap or of every row of a list, of rows that a player adds to for as long as they play:
    /// a gacha numbers each draw after the player's last and tells a step gacha's step by the draws made of it, a
    /// tallied couple ranking finds each row's partners by their shared rank, the notice screen lists the latest of the
    /// presents given, the shop counts what was bought today of a product with a daily limit, the quest list shows
    /// the latest quests done, and a newcomer's name is looked for among the names of the village as they show. Each
    /// reads the rows it asks for alone.
    /// </summary>
    [Theory]
    [InlineData("SELECT MAX(draw) FROM gacha_prizes WHERE player_id = 7", "COVERING INDEX")]
    [InlineData("SELECT EXISTS (SELECT 1 FROM players WHERE shown_name = 'たろう')", "players_by_shown_name")]
    [InlineData(
        "SELECT COUNT(DISTINCT draw) FROM gacha_prizes WHERE player_id = 7 AND gacha_id = 3", "COVERING INDEX")]
    [InlineData("SELECT * FROM ranking_results WHERE ranking_id = 7 AND rank = 3", "(ranking_id=? AND rank=?)")]
    [InlineData(
        "SELECT * FROM presents WHERE sender_id = 7 ORDER BY sent_at DESC, id DESC LIMIT 50",
        "presents_sent (sender_id=?)")]
    [InlineData(
        "SELECT SUM(amount) FROM spendings WHERE player_id = 7 AND product_id = 3 AND paid_at >= 100",
        "spendings_of_product (player_id=? AND product_id=? AND paid_at>?)")]
    [InlineData("""
        SELECT * FROM quest_runs WHERE player_id = 7 AND finished_at IS NOT NULL
        AND quest_id NOT IN (SELECT value FROM json_each('[1,2]')) ORDER BY finished_at DESC, quest_id, day LIMIT 100
        """, "quest_runs_by_finish (player_id=? AND finished_at>?)")]
    public void A_question_asked_at_every_tap_or_row_reads_only_the_rows_it_asks_for(string query, string search)
    {
        var read = Plan(query);
        Assert.Contains(read, step => step.StartsWith("SEARCH ", StringComparison.Ordinal)
            && step.Contains(search, StringComparison.Ordinal));
        Assert.DoesNotContain(read, step => step.Contains("TEMP B-TREE", StringComparison.Ordinal));
    }

    /// <summary>
    /// Every week's rankings stay, tallied, for as long as the village lives. What the home room and the rankings'
    /// screens ask at every visit reads only those not yet tallied, or the events whose prizes may still be taken.
    /// </summary>
    [Theory]
    [InlineData("SELECT * FROM rankings WHERE NOT tallied AND ends_at <= 100 ORDER BY id", "rankings_untallied")]
    [InlineData("SELECT * FROM rankings WHERE special AND NOT tallied ORDER BY id", "rankings_untallied")]
    [InlineData(
        "SELECT * FROM rankings WHERE special AND ends_at >= 100 ORDER BY first_day DESC, id DESC",
        "rankings_special_by_end")]
    public void A_look_at_the_rankings_reads_only_those_not_yet_over(string query, string index)
    {
        var read = Plan(query);
        Assert.Contains(read, step => step.Contains($"USING INDEX {index}", StringComparison.Ordinal));
        Assert.DoesNotContain("SCAN rankings", read);
    }

    /// <summary>
    /// The profile's history lists the latest weeks of the regular rankings, of two begun on the same day the earlier
    /// first: it reads them from the newest, in that order, and stops there, however many weeks the village has lived.
    /// </summary>
    [Fact]
    public void The_profile_s_history_reads_only_the_latest_weeks_of_the_rankings() => Assert.Equal(
        ["SCAN rankings USING INDEX rankings_regular_by_day"],
        Plan("SELECT * FROM rankings WHERE NOT special ORDER BY first_day DESC, id LIMIT 8"));

    /// <summary>
    /// The farm and the friend list count the replies that the player has not read in the threads that concern them:
    /// their own on the common board and on a friend's, those on their own board and those they watch. The replies
    /// read already, hundreds to a thread after a year, cost the counts nothing.
    /// </summary>
    [Fact]
    public void Replies_read_already_cost_the_counts_of_new_ones_nothing()
    {
        var (friend, friendsCookie, me, myCookie) = SignUpWithFriend();
        var pause = (int)Posting.ThreadPause.TotalSeconds;
        Cookie = myCookie;
        var mine = Call("board.post_topic", new { genre = 1, text = "カブの育て方" }).Int("tid");
        Wait(pause);
        var visit = Call("board.post_topic", new { ouid = friend, text = "遊びに来たよ" }).Int("tid");
        Cookie = friendsCookie;
        var onMine = Call("board.post_topic", new { ouid = me, text = "遊びに来たよ" }).Int("tid");
        Wait(pause);
        var watched = Call("board.post_topic", new { genre = 2, text = "水の話" }).Int("tid");
        Cookie = myCookie;
        Call("board.add_watch", new { topic = watched });
        int[] threads = [mine, visit, onMine, watched];

        var read = new List<SqlWork>();
        foreach (var replies in (int[])[10, 1000])
        {
            Replies(threads, friend, replies);
            Setup.Run(world => world.Db.Execute($"""
                INSERT OR REPLACE INTO board_reads (topic_id, player_id, reply_id)
                SELECT topic_id, {me}, MAX(id) FROM board_replies
                WHERE topic_id IN (SELECT value FROM json_each({threads})) GROUP BY topic_id
                """));
            // One reply unread in each thread, and the player's own after it, which is not news to them.
            Replies(threads, friend, 1);
            Replies(threads, me, 1);
            read.Add(WorkOf(() =>
            {
                var page = Call("user.mypage");
                Assert.Equal((2, 1), (page.Int("common_board_new_reply"), page.Int("user.new_reply")));
                var list = Call("friend.list");
                Assert.Equal((2, 1), (list.Int("common_board_new_reply"), list.Int("self_board_new_reply")));
                Assert.Equal(1, list.List("friends").Single(row => row.Int("user_id") == friend).Int("new_reply"));
            }));
        }

        Assert.InRange(read[1].Steps, 0, read[0].Steps * 3 / 2);
    }

    private void Replies(int[] threads, int writer, int each) => Setup.Run(world => world.Db.Execute($"""
        WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {each})
        INSERT INTO board_replies (topic_id, writer_id, text, status, created_at)
        SELECT thread.value, {writer}, 'うん', 0, {world.Now} FROM n, json_each({threads}) AS thread
        """));

    /// <summary>
    /// A daily quest leaves a run for each day it is done, three a day for as long as a player plays. The quest log,
    /// which every cell of farm work and every look at the home page reads, and the list of the quests done read as
    /// little after a thousand days of them as after a month; and work over the whole farm at once reads the log once,
    /// each further cell only writing its land.
    /// </summary>
    [Fact]
    public void Years_of_daily_quests_cost_the_farm_work_and_the_lists_no_more_than_a_month_of_them()
    {
        var me = SignUp();
        Setup.Edit(player => (player.Level, player.Hp) = (100, 100_000));
        Setup.EditFarm(farm => farm.Record.Level = FieldLayout.Of(FarmKind.Own).TopLevel);
        var cells = Setup.ReadFarm(farm => farm.OpenCells.Select(cell => cell.Id)
            .Where(id => !farm.IsPlowed(id) && farm.FixtureAt(id) is null).Take(72).ToArray());
        var field = string.Join(',', cells);
        var read = new List<SqlWork>();
        var daysDone = 0;
        foreach (var days in (int[])[30, 1000])
        {
            FinishDailies(me, daysDone, days);
            daysDone = days;
            read.Add(WorkOf(() =>
            {
                Call("farm.plow_field", new { farm = 0, field });
                Call("farm.restore_field", new { farm = 0, field });
                Call("user.mypage");
                Call("quest.list");
            }));
        }

        Assert.InRange(read[1].Steps, 0, read[0].Steps * 3 / 2);
        var one = WorkOf(() => Call("farm.plow_field", new { farm = 0, field = $"{cells[0]}" }));
        Call("farm.restore_field", new { farm = 0, field = $"{cells[0]}" });
        var all = WorkOf(() => Call("farm.plow_field", new { farm = 0, field }));
        Assert.InRange(all.Runs - one.Runs, 0, cells.Length - 1);
    }

    /// <summary>
    /// Every hour the residents look for the players who have posted in the last days, to like a post of theirs: years
    /// of threads cost that hour less than a step for each, as only the posts of those days are read.
    /// </summary>
    [Fact]
    public void An_hour_of_the_residents_costs_no_more_on_a_board_of_years_of_threads()
    {
        const int oldThreads = 50_000, writer = 1_000_000;
        SignUp();
        Call("user.mypage");
        var young = WorkOf(AnHourLater);
        Setup.Run(world => world.Db.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {oldThreads})
            INSERT INTO board_topics (owner_id, writer_id, genre, text, status, created_at, replied_at)
            SELECT {writer}, {writer}, 0, 'おはよう', 0, i, i FROM n
            """));
        Call("user.mypage");
        var old = WorkOf(AnHourLater);

        Assert.True(old.Steps - young.Steps < oldThreads, $"An hour took {young.Steps} steps, and {old.Steps} later.");

        void AnHourLater()
        {
            Wait(3600);
            Call("user.mypage");
        }
    }

    /// <summary>Every daily quest finished on each day from <paramref name="from"/> days ago, not counting that day,
    /// to <paramref name="to"/> days ago.</summary>
    private void FinishDailies(int playerId, int from, int to) => Setup.Run(world =>
    {
        foreach (var day in Enumerable.Range(from + 1, to - from).Select(ago => world.Today.AddDays(-ago)))
        {
            foreach (var quest in Quest.All.Where(quest => quest.Daily))
            {
                world.Db.Add(new QuestRun
                {
                    PlayerId = playerId, QuestId = quest.Id, Day = day,
                    Progress = [.. quest.Tasks.Select(task => task.Count)],
                    FinishedAt = world.StartOf(day).AddHours(12),
                });
            }
        }
    });

    private SqlWork WorkOf(Action calls)
    {
        var before = Setup.Run(world => world.Db.Work);
        calls();
        return Setup.Run(world => world.Db.Work) - before;
    }

    private List<string> Plan(string query)
    {
        SignUp();
        using var file = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False");
        file.Open();
        using var plan = file.CreateCommand();
        plan.CommandText = "EXPLAIN QUERY PLAN " + query;
        using var steps = plan.ExecuteReader();
        var read = new List<string>();
        while (steps.Read())
            read.Add(steps.GetString(3));
        return read;
    }
}
