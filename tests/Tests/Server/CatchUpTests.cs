using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Wendra.Tests.Server;

/// <summary>The village played forward through the days in which nobody called, or the game was closed.</summary>
public sealed class CatchUpTests : ServerTest
{
    /// <summary>Enough players for every move made for each player to meet those that earlier moves read.</summary>
    private const int Players = 12;

    private static readonly TimeSpan Absence = TimeSpan.FromDays(3);

    private static readonly TimeSpan Step = TimeSpan.FromMinutes(30);

    /// <summary>
    /// The same saved game twice: one village finds three days gone at a stroke and makes all their moves in one go,
    /// as it does when it is opened after being closed, the other makes its moves half an hour at a time. Every row of
    /// every table comes out the same, but the moment at which a full HP was last counted, which means the same
    /// whatever it holds: each player's HP is compared as it is counted now instead.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_village_that_makes_up_for_days_at_once_holds_the_rows_of_one_that_lived_through_them(
        bool befriended)
    {
        foreach (var player in Setup.RegisterPlayers(Players, number => $"むら{number}").Where(_ => befriended))
            Setup.BefriendResidents(player.Id);
        await OnACopy(async (copy, clock) =>
        {
            List<string> lived;
            await using (var living = await LocalServerHost.StartAsync(copy, clock, hasRunBefore: true))
            {
                for (var passed = TimeSpan.Zero; passed < Absence; passed += Step)
                {
                    clock.Advance(Step);
                    living.Setup.Run(_ => { });
                }

                lived = [.. Rows(copy), .. CountedHp(living.Setup)];
            }

            await InitializeAsync();
            Clock.Advance(Absence);
            Setup.Run(_ => { });
            AssertSameRows(lived, [.. Rows(Folder), .. CountedHp(Setup)]);
        });
    }

    /// <summary>
    /// The same saved game twice, both away for three days: one village is closed and opened again after them, the
    /// other finds its clock moved on while it runs. The rankings and contests that end in those days take the
    /// residents' yells and work of the days before their ends in both, and once a player looks at the rankings every
    /// row comes out the same. The days away hold the end of the month's interior contest; that of a week's rankings
    /// and contests; or the start of the next month's interior contest and then that of the next week's rankings, which
    /// are made in that order.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(18)]
    public async Task A_village_opened_after_days_away_tallies_as_one_that_ran_through_them(int daysLived)
    {
        Setup.RegisterPlayers(Players, number => $"むら{number}");
        Clock.Advance(TimeSpan.FromDays(daysLived));
        Setup.Run(LocalServer.Rankings.Ranking.PrepareAll);
        await OnACopy(async (copy, clock) =>
        {
            List<string> running;
            await using (var open = await LocalServerHost.StartAsync(copy, clock, hasRunBefore: true))
            {
                clock.Advance(Absence);
                open.Setup.Run(LocalServer.Rankings.Ranking.PrepareAll);
                running = [.. Rows(copy), .. CountedHp(open.Setup)];
            }

            Clock.Advance(Absence);
            await InitializeAsync();
            Setup.Run(LocalServer.Rankings.Ranking.PrepareAll);
            AssertSameRows(running, [.. Rows(Folder), .. CountedHp(Setup)]);
        });
    }

    /// <summary>
    /// A village closed at the very second that a contest or the month ends, or a second before, or opened again three
    /// days on at the very second that one ends, and then closed and opened once more with no time between, holds the
    /// rows of one that ran through those days with a player looking at the rankings every half hour.
    /// </summary>
    [Theory]
    [InlineData(false, -1, false)]
    [InlineData(false, 0, true)]
    [InlineData(true, -1, false)]
    [InlineData(true, 0, false)]
    public async Task A_village_closed_or_opened_at_the_second_a_ranking_ends_tallies_as_one_that_ran_on(
        bool monthsEnd, int offsetSeconds, bool opensAtTheEnd)
    {
        Setup.RegisterPlayers(Players, number => $"むら{number}");
        Setup.Run(LocalServer.Rankings.Ranking.PrepareAll);
        var today = TimeZoneInfo.ConvertTime(Clock.GetUtcNow(), VillageTime.Zone);
        var end = monthsEnd
            ? new DateTimeOffset(today.Year, today.Month, 1, 0, 0, 0, today.Offset).AddMonths(1)
            : Setup.Run(world => world.Db.Where<LocalServer.Rankings.Ranking>($"NOT tallied ORDER BY ends_at")[0])
                .EndsAt.AddDays(opensAtTheEnd ? 7 : 0);
        Clock.Advance(end + TimeSpan.FromSeconds(offsetSeconds) - (opensAtTheEnd ? Absence : TimeSpan.Zero)
            - Clock.GetUtcNow());
        Setup.Run(_ => { });
        await OnACopy(async (copy, clock) =>
        {
            List<string> running;
            await using (var open = await LocalServerHost.StartAsync(copy, clock, hasRunBefore: true))
            {
                for (var passed = TimeSpan.Zero; passed < Absence; passed += Step)
                {
                    clock.Advance(Step);
                    open.Setup.Run(LocalServer.Rankings.Ranking.PrepareAll);
                }

                running = [.. Rows(copy), .. CountedHp(open.Setup)];
            }

            Clock.Advance(Absence);
            await InitializeAsync();
            await Host.DisposeAsync();
            await InitializeAsync();
            Setup.Run(LocalServer.Rankings.Ranking.PrepareAll);
            AssertSameRows(running, [.. Rows(Folder), .. CountedHp(Setup)]);
        });
    }

    /// <summary>
    /// Closes the server and copies its saved game into a folder of its own, on which <paramref name="use"/> runs with
    /// a clock of its own that stands where the test's does; the folder goes after.
    /// </summary>
    private async Task OnACopy(Func<string, FakeTimeProvider, Task> use)
    {
        await Host.DisposeAsync();
        var copy = Directory.CreateTempSubdirectory("wendra-server-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(Folder))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            await use(copy, new FakeTimeProvider(Clock.GetUtcNow()));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>The two villages' rows, the counts first, which say at once when one holds a row the other lacks.
    /// </summary>
    private static void AssertSameRows(List<string> expected, List<string> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        Assert.Equal(expected, actual);
    }

    /// <summary>Every row of the saved game in the folder, as text, in the order of its table and its values.</summary>
    private static List<string> Rows(string folder)
    {
        using var saved = new SqliteConnection($"Data Source={Path.Combine(folder, "server.db")};Mode=ReadOnly");
        saved.Open();
        List<string> tables = [];
        using (var names = saved.CreateCommand())
        {
            names.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
            using var reader = names.ExecuteReader();
            while (reader.Read())
                tables.Add(reader.GetString(0));
        }

        List<string> rows = [];
        foreach (var table in tables)
        {
            using var all = saved.CreateCommand();
            all.CommandText = $"SELECT * FROM [{table}]";
            using var reader = all.ExecuteReader();
            var columns = Enumerable.Range(0, reader.FieldCount).Select(reader.GetName).ToList();
            while (reader.Read())
            {
                var values = columns.Select((column, at) => table == "players" && column == "hp_counted_at"
                    ? "counted"
                    : Convert.ToString(reader.GetValue(at), CultureInfo.InvariantCulture));
                rows.Add($"{table}: {string.Join(" | ", values)}");
            }
        }

        rows.Sort(StringComparer.Ordinal);
        return rows;
    }

    /// <summary>Each player's HP as counted now, and the moment it was counted at.</summary>
    private static List<string> CountedHp(LocalServer.Setup.ServerSetup setup) => setup.Run(world => world.Db
        .Select($"SELECT id FROM players ORDER BY id", row => row.Int(0))
        .Select(id => world.Player(id))
        .Select(player => FormattableString.Invariant($"hp of {player.Id}: {player.Hp} at {player.HpCountedAt:O}"))
        .ToList());
}
