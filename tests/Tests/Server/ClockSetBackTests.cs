using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

/// <summary>
/// A village whose machine's clock is set back, or moved on at a stroke, while it runs: it goes on from the present at
/// its usual pace, and nothing that it has done stands twice.
/// </summary>
public sealed class ClockSetBackTests : ServerTest
{
    private const int Hour = 3600, Day = 24 * Hour;

    private const int DrawsEverySeconds = 8 * Hour;

    private MachineClock? _machine;

    private MachineClock Machine => _machine ??= new MachineClock(Clock);

    protected override TimeProvider ServerClock => Machine;

    public static TheoryData<int> SetBacks => [20 * 60, Day, 7 * Day];

    /// <summary>
    /// Set back over a stretch that the residents have lived, a draw of theirs among it, the village answers a
    /// newcomer's request as it would have, and lives the stretch again at its pace with moves of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(SetBacks))]
    public void A_clock_set_back_finds_the_village_going_on_with_nothing_made_twice(int seconds)
    {
        var before = LiveWithADraw(seconds);

        Machine.SetBack(TimeSpan.FromSeconds(seconds));
        var stranger = Stranger();
        Call("friend.request", new { tuid = stranger });
        Wait((int)FriendMoves.NewcomerAnsweredWithin.TotalSeconds);
        Assert.Equal(0, Call("friend.request_list", new { type = 1, p = 0 }).Int("total_results"));

        LiveFor(seconds + Hour);
        AssertLivedOnce(before, seconds + Hour);
    }

    /// <summary>A clock set back while the village ran, and the server started again after: it goes on.</summary>
    [Fact]
    public async Task A_restart_after_a_clock_was_set_back_makes_nothing_twice()
    {
        var before = LiveWithADraw(Day);

        Machine.SetBack(TimeSpan.FromDays(1));
        LiveFor(Hour);
        await Relaunch();
        LiveFor(Day + Hour);
        AssertLivedOnce(before, Day + 2 * Hour);
    }

    /// <summary>
    /// A clock set back by mistake and put right an hour later finds the village an hour on, not a day and an hour: the
    /// day it stood back is not lived a second time.
    /// </summary>
    [Fact]
    public void A_clock_set_back_and_put_right_goes_on_with_the_time_that_passed()
    {
        var before = LiveWithADraw(Day);

        Machine.SetBack(TimeSpan.FromDays(1));
        LiveFor(Hour);
        Machine.SetBack(TimeSpan.FromDays(-1));
        LiveFor(2 * Hour);
        AssertLivedOnce(before, 3 * Hour);
    }

    /// <summary>
    /// The threads that the residents opened over the days that the clock went back over stand dated ahead of it, and
    /// leave the common board no quieter for a newcomer of the present, whom the residents welcome as ever.
    /// </summary>
    [Fact]
    public void A_newcomer_after_a_clock_set_back_finds_the_common_board_livened()
    {
        SignUp();
        LiveFor(3 * Day);
        Machine.SetBack(TimeSpan.FromDays(2));
        var before = Traces();

        SignUp("はなこ", Sex.Woman);
        LiveFor(2 * Hour);
        var opened = Traces().Except(before).Where(trace => trace.Split(' ') is ["thread", _, var board, ..]
            && board == $"{Topic.CommonBoard}");
        Assert.InRange(opened.Count(), 2, 8);
    }

    /// <summary>
    /// A resident spouse's greetings in the couple's chat, dated ahead of a clock set back since, leave it no less
    /// quiet: the spouse greets again as on any other days.
    /// </summary>
    [Fact]
    public void A_resident_spouse_greets_after_a_clock_set_back_as_before()
    {
        SignUp();
        Setup.Marry();
        LiveFor(3 * Day);
        var before = Traces();
        Assert.Contains(before, IsChat);

        Machine.SetBack(TimeSpan.FromDays(7));
        LiveFor(3 * Day);
        var after = Traces();
        AssertNoneTwice(after);
        Assert.Contains(after.Except(before), IsChat);
    }

    public static TheoryData<int> Jumps => [Day, 7 * Day];

    /// <summary>
    /// A clock moved on at a stroke finds the moves of the stretch made, each at its own moment, as a player who waited
    /// would find them; of a longer stretch, only those of the last three days.
    /// </summary>
    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_clock_moved_on_at_a_stroke_finds_the_moves_of_the_last_days_made_once(int seconds)
    {
        SignUp();
        LiveFor(2 * Hour);
        var before = Traces();
        var since = Clock.GetUtcNow().ToUnixTimeSeconds();

        Wait(seconds);
        Call("user.mypage");
        var after = Traces();
        AssertNoneTwice(after);
        var caughtUp = Math.Min(seconds, 3 * Day);
        AssertDrawsAtTheirPace(after.Count(IsDraw) - before.Count(IsDraw), caughtUp);
        var now = Clock.GetUtcNow().ToUnixTimeSeconds();
        Assert.All(after.Except(before), trace => Assert.InRange(Moment(trace), Math.Max(since, now - caughtUp), now));
    }

    /// <summary>Lets the village run for a while, its player looking in every twenty minutes.</summary>
    private void LiveFor(int seconds)
    {
        for (var lived = 0; lived < seconds; lived += 1200)
        {
            Wait(Math.Min(1200, seconds - lived));
            Call("user.mypage");
        }
    }

    /// <summary>
    /// Signs the player up and lets the village run for a while and on until a resident has just drawn; what the
    /// residents have left by then.
    /// </summary>
    private List<string> LiveWithADraw(int seconds)
    {
        SignUp();
        LiveFor(seconds);
        LiveUntilAResidentDraws();
        return Traces();
    }

    /// <summary>
    /// Since <paramref name="before"/>, nothing stands twice and the residents drew at their pace over the
    /// stretch lived.
    /// </summary>
    private void AssertLivedOnce(List<string> before, int seconds)
    {
        var after = Traces();
        AssertNoneTwice(after);
        AssertDrawsAtTheirPace(after.Count(IsDraw) - before.Count(IsDraw), seconds);
    }

    /// <summary>Lets the village run five minutes at a time until a resident has drawn in the last five.</summary>
    private void LiveUntilAResidentDraws()
    {
        var draws = Traces().Count(IsDraw);
        while (Traces().Count(IsDraw) == draws)
            LiveFor(300);
    }

    /// <summary>A resident who neither welcomes the player nor has asked to be their friend, nor is one.</summary>
    private int Stranger()
    {
        var known = Call("friend.request_list", new { type = 0, p = 0 }).List("request_users")
            .Concat(Call("friend.list").List("friends"))
            .Select(user => user.Int("user_id"))
            .ToHashSet();
        return Resident.All.First(resident => !resident.Welcomes && !known.Contains(resident.Id)).Id;
    }

    /// <summary>
    /// No resident's thread, reply, draw or present stands twice at one moment, as one move made again would leave
    /// it.
    /// </summary>
    private static void AssertNoneTwice(List<string> traces) => Assert.Empty(traces
        .GroupBy(trace => string.Join(' ', trace.Split(' ') is var parts ? [parts[0], parts[1], parts[^1]] : []))
        .Where(same => same.Count() > 1)
        .Select(same => same.Key));

    /// <summary>One of each period falls anywhere in it, so a stretch holds about as many draws as periods.</summary>
    private static void AssertDrawsAtTheirPace(int draws, int seconds) =>
        Assert.InRange(draws, seconds / DrawsEverySeconds - 1, (seconds / DrawsEverySeconds) + 1);

    private static bool IsDraw(string trace) => trace.StartsWith("draw ", StringComparison.Ordinal);

    private static bool IsChat(string trace) => trace.StartsWith("chat ", StringComparison.Ordinal);

    private static long Moment(string trace) => long.Parse(trace.Split(' ')[^1], CultureInfo.InvariantCulture);

    /// <summary>
    /// What the residents left that a player sees, one line a row: its kind, the resident, what it holds and the
    /// moment that it bears.
    /// </summary>
    private List<string> Traces()
    {
        using var saved = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False");
        saved.Open();
        using var query = saved.CreateCommand();
        query.CommandText = """
            WITH residents AS (SELECT id FROM players WHERE is_resident)
            SELECT 'draw ' || player_id || ' ' || gacha_id || ' ' || item_id || ' ' || drawn_at
            FROM gacha_prizes WHERE player_id IN residents
            UNION ALL SELECT 'thread ' || writer_id || ' ' || owner_id || ' ' || text || ' ' || created_at
            FROM board_topics WHERE writer_id IN residents
            UNION ALL SELECT 'reply ' || writer_id || ' ' || topic_id || ' ' || text || ' ' || created_at
            FROM board_replies WHERE writer_id IN residents
            UNION ALL SELECT 'present ' || sender_id || ' ' || recipient_id || ' ' || item_id || ' ' || sent_at
            FROM presents WHERE sender_id IN residents
            UNION ALL SELECT 'chat ' || user_id || ' ' || text || ' ' || written_at
            FROM couple_chats WHERE user_id IN residents
            """;
        using var reader = query.ExecuteReader();
        List<string> traces = [];
        while (reader.Read())
            traces.Add(reader.GetString(0));
        return traces;
    }

    /// <summary>The machine's clock: the test's, but for a setting that takes it back.</summary>
    private sealed class MachineClock(FakeTimeProvider test) : TimeProvider
    {
        private TimeSpan _back;

        public override TimeZoneInfo LocalTimeZone => test.LocalTimeZone;

        public override long TimestampFrequency => test.TimestampFrequency;

        public void SetBack(TimeSpan by) => _back += by;

        public override DateTimeOffset GetUtcNow() => test.GetUtcNow() - _back;

        public override long GetTimestamp() => test.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            test.CreateTimer(callback, state, dueTime, period);
    }
}
