/*
 * Lets residents write for two simulated weeks, then reads their texts straight from the database
 * and holds them against rules. Each test first signs up a player and befriends the residents,
 * then moves the clock in steps with a call after each, and only then runs its query. Since
 * Assert.All passes on an empty list, separate checks make sure that key kinds of text were
 * written at all.
 */
namespace Wendra.Tests.Server;

/// <summary>
/// A fortnight of winter from the first Monday of January, as a player married to a resident reads it on the boards
/// and in the couple's chat.
/// </summary>
public sealed class ResidentWordsTests(ITestOutputHelper output)
    : ServerTest(new DateTimeOffset(2026, 1, 5, 0, 0, 0, TimeSpan.Zero))
{
    /// <summary>Words that tell when a line fits, by the village's clock, and the moments they fit.</summary>
    private static readonly (string[] Words, Func<DateTimeOffset, bool> Fits)[] Timely =
    [
        (["おやすみ", "夜ふかし", "まだ起きてる"], at => at.Hour >= 21 || at.Hour < 5),
        (["おはよう", "朝ごはん", "がんばります"], at => at.Hour is >= 5 and < 12),
        (["ただいま", "こんばんは"], at => at.Hour >= 16),
        (["お昼"], at => at.Hour is >= 11 and < 17),
        (["春"], at => at.Month is >= 3 and <= 5),
        (["夏", "暑い"], at => at.Month is >= 6 and <= 8),
        (["秋"], at => at.Month is >= 9 and <= 11),
        (["冬", "寒く"], at => at.Month is 12 or <= 2),
        (["週末のセールが楽しみ"], at => at.DayOfWeek is not (DayOfWeek.Saturday or DayOfWeek.Sunday)),
        (["セールで何を買い"], at => at.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday),
    ];

    [Fact]
    public void A_winter_fortnight_of_residents_words_fits_each_hour_season_and_day_and_a_board_is_not_told_again()
    {
        var me = SignUp();
        Setup.BefriendResidents();
        var spouse = Setup.Marry();
        var couple = Setup.Run(world => world.Player(spouse).CoupleIdx);
        var start = Clock.GetUtcNow();
        // 28 half days make the fortnight. It spans two weekends, so both the weekday and the
        // weekend rule on sales have days to be tested on.
        for (var step = 0; step < 28; step++)
        {
            Wait(12 * 3600);
            Call("friend.list");
        }

        // Board 0 is the common one, and -1 marks lines of the couple's chat not written by the
        // player. ORDER BY 3 sorts both halves together by moment, which the check for repeats
        // relies on. Moments are moved to UTC+9 because the rules in Timely go by local hour and
        // day.
        var written = Setup.Run(world => world.Db.Select($"""
            SELECT t.owner_id, t.text, t.created_at FROM board_topics t JOIN players p ON p.id = t.writer_id
            WHERE p.is_resident AND t.owner_id IN (0, {me}) AND t.created_at > {start}
            UNION ALL SELECT -1, text, written_at FROM couple_chats
            WHERE couple_idx = {couple} AND user_id <> {me} AND written_at > {start}
            ORDER BY 3
            """, row => (Board: row.Int(0), Text: row.Text(1), At: row.Moment(2).ToOffset(TimeSpan.FromHours(9)))));
        output.WriteLine(string.Join("\n", written.Select(line => $"{line.At:ddd dd HH:mm} {line.Board} {line.Text}")));

        // A line must fit each rule that has a word in it, and one with no such word passes:
        // "おはよう" at 11:59 is fine, at 12:00 it fails.
        Assert.All(written, line => Assert.All(Timely.Where(rule => rule.Words.Any(line.Text.Contains)),
            rule => Assert.True(rule.Fits(line.At), $"{line.Text} at {line.At:ddd MM-dd HH:mm}")));
        var mine = written.Where(line => line.Board == me).Select(line => line.Text).ToList();
        Assert.True(mine.Count >= 20, $"{mine.Count} posts on the player's board");
        // Index comes before Skip so that positions stay those of the whole list: post 3 is
        // compared with posts 0 to 2, post 4 with 1 to 3. A text may return after three others.
        Assert.All(mine.Index().Skip(3), post => Assert.DoesNotContain(post.Item, mine[(post.Index - 3)..post.Index]));
        Assert.Contains(written, line => line.Board == -1);
    }

    [Fact]
    public void What_residents_tell_of_their_farms_is_on_them_and_the_married_leave_love_s_worries_to_the_single()
    {
        var me = SignUp();
        Setup.BefriendResidents();
        for (var step = 0; step < 56; step++)
        {
            Wait(6 * 3600);
            Call("friend.list");
        }

        // Married is judged at the moment of writing: a thread from before the wedding counts as a
        // single's, and a writer without a couple gives NULL, which COALESCE turns into 0.
        var written = Setup.Run(world => world.Db.Select($"""
            SELECT t.writer_id, t.genre, t.owner_id, t.text,
                COALESCE((SELECT c.married_at <= t.created_at FROM couples c JOIN players p ON p.couple_idx = c.idx
                    WHERE p.id = t.writer_id), 0)
            FROM board_topics t JOIN players w ON w.id = t.writer_id
            WHERE w.is_resident AND t.owner_id IN (0, {me})
            """, row => (Writer: Resident.All.Single(resident => resident.Id == row.Int(0)), Genre: row.Int(1),
                Common: row.Int(2) == 0, Text: row.Text(3), Married: row.Int(4) == 1)));
        var harvests = written.Where(post => post.Text.EndsWith("がたくさん採れました", StringComparison.Ordinal)).ToList();
        output.WriteLine($"{written.Count} threads, {harvests.Select(post => post.Text).Distinct().Count()} harvests");
        Assert.Contains(harvests, post => post.Common);
        Assert.Contains(harvests, post => !post.Common);
        // The crop's name must open the text and be among the writer's own crops.
        Assert.All(harvests, post => Assert.Contains(
            post.Writer.Crops, crop => post.Text.StartsWith(Masters.Crops[crop].Name, StringComparison.Ordinal)));
        Assert.All(written.Where(post => post.Text.Contains("ニワトリが卵", StringComparison.Ordinal)), post =>
            Assert.Contains(post.Writer.Farm.Pens, pen => pen.Animals.Contains(Hen)));
        // Needs at least one such thread, or the check below would hold for want of any.
        Assert.Contains(written, post => post.Common && post.Genre == 0);
        Assert.DoesNotContain(written, post => post.Common && post.Genre == 0 && post.Married);
    }
}
