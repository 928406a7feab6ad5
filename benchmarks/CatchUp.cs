using Microsoft.Extensions.Time.Testing;
using Wendra.LocalServer;

namespace Wendra.Benchmarks;

/// <summary>
/// A village closed for the longest stretch that the residents make up for, and opened again: the title screen
/// stands still while the server plays the village forward, once for each player past the tutorial.
/// </summary>
internal static class CatchUp
{
    private static readonly int[] Villages = [1, 300];

    private static readonly TimeSpan Absence = TimeSpan.FromDays(3);

    /// <summary>Monday noon in the village.</summary>
    private static readonly DateTimeOffset Start = new(2025, 5, 12, 3, 0, 0, TimeSpan.Zero);

    /// <summary>A village of any size opens within this after the absence, the residents' moves made.</summary>
    private const double Budget = 2;

    public static void Measure(Report report)
    {
        foreach (var players in Villages)
        {
            var openings = MeasureVillage(players).GetAwaiter().GetResult();
            report.Note($"{players} players' village opened after none", openings.AtOnce, "s");
            report.Check($"{players} players' village opened after three days", openings.AfterAbsence, "s", Budget);
        }
    }

    /// <summary>How long the village takes to open at once after it was closed, and then after the absence.</summary>
    private static async Task<Openings> MeasureVillage(int players)
    {
        var folder = Directory.CreateTempSubdirectory("wendra-catch-up-").FullName;
        try
        {
            var clock = new FakeTimeProvider(Start);
            DrawKey.Place(folder);
            await using (var seeding = await LocalServerHost.StartAsync(folder, clock))
                seeding.Setup.RegisterPlayers(players, number => $"むら{number}");
            var atOnce = await TimeOpening(folder, clock);
            clock.Advance(Absence);
            return new Openings(atOnce, await TimeOpening(folder, clock));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<double> TimeOpening(string folder, TimeProvider clock)
    {
        var timer = Stopwatch.StartNew();
        await using var host = await LocalServerHost.StartAsync(folder, clock, hasRunBefore: true);
        return timer.Elapsed.TotalSeconds;
    }

    /// <summary>How long a village took to open, in seconds: at once after it was closed, and after the absence.
    /// </summary>
    private sealed record Openings(double AtOnce, double AfterAbsence);
}
