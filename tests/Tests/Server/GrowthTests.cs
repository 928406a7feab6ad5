using Microsoft.Data.Sqlite;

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
    public void A_question_of_a_table_that_grows_each_day_reads_only_the_rows_it_is_about(string table, string query)
    {
        var read = Plan(query);
        Assert.Contains(read, step => step.StartsWith($"SEARCH {table} ", StringComparison.Ordinal));
        Assert.DoesNotContain(read, step => step.StartsWith($"SCAN {table}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Questions asked at every tap or of every row of a list, of rows that a player adds to for as long as they play:
    /// a gacha numbers each draw after the player's last and tells a step gacha's step by the draws made of it, and a
    /// tallied couple ranking finds each row's partners by their shared rank. Each reads the rows it asks for alone.
    /// </summary>
    [Theory]
    [InlineData("SELECT MAX(draw) FROM gacha_prizes WHERE player_id = 7", "COVERING INDEX")]
    [InlineData(
        "SELECT COUNT(DISTINCT draw) FROM gacha_prizes WHERE player_id = 7 AND gacha_id = 3", "COVERING INDEX")]
    [InlineData("SELECT * FROM ranking_results WHERE ranking_id = 7 AND rank = 3", "(ranking_id=? AND rank=?)")]
    public void A_question_asked_at_every_tap_or_row_reads_only_the_rows_it_asks_for(string query, string search)
    {
        var read = Plan(query);
        Assert.Contains(read, step => step.StartsWith("SEARCH ", StringComparison.Ordinal)
            && step.Contains(search, StringComparison.Ordinal));
        Assert.DoesNotContain(read, step => step.Contains("TEMP B-TREE", StringComparison.Ordinal));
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
