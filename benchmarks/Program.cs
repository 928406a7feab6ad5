/*
 * Picks a benchmark by its command-line name, runs it against a Report and turns the outcome into
 * the exit code. That is 0 when every checked figure kept its budget, 1 when one missed it, and 2
 * when the arguments name no benchmark.
 */
using System.Globalization;
using Wendra.Harness.Window;

namespace Wendra.Benchmarks;

/// <summary>Runs one of the benchmarks, each of which needs a process in which nothing has run before.</summary>
internal static class Program
{
    private const int LaterLaunches = 3;

    private static readonly Dictionary<string, Action<Report>> Benchmarks = new()
    {
        ["launch"] = MeasureLaunch,
        ["newcomer"] = FirstVisit.Measure,
        ["farm"] = FarmBenchmark.Measure,
        ["screens"] = FirstOpenings.Measure,
        ["scrolling"] = Scrolling.Measure,
        ["server"] = report =>
        {
            ServerCalls.Measure(report);
            VillageScale.Measure(report, VillageScale.Villages);
        },
        ["sound"] = SoundTiming.Measure,
        ["catchup"] = CatchUp.Measure,
    };

    /// <summary>A benchmark by its name; <c>server 1000 10000</c> grows only the villages named.</summary>
    private static int Main(string[] arguments)
    {
        // Report formats its figures in the current culture, so this keeps the decimal point the
        // same under any system locale.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        // Matches only when at least one size follows; a bare "server" goes through the table and
        // also runs ServerCalls.
        if (arguments is ["server", _, ..])
        {
            var villages = arguments[1..].Select(size => int.Parse(size, CultureInfo.InvariantCulture)).ToList();
            var scale = new Report("server");
            VillageScale.Measure(scale, villages);
            return scale.IsWithinBudgets ? 0 : 1;
        }

        if (arguments is not [var name] || !Benchmarks.TryGetValue(name, out var measure))
        {
            Console.Error.WriteLine($"Name a benchmark: {string.Join(", ", Benchmarks.Keys)}");
            return 2;
        }

        var report = new Report(name);
        measure(report);
        return report.IsWithinBudgets ? 0 : 1;
    }

    private static void MeasureLaunch(Report report)
    {
        using var desktop = new VirtualDesktop();
        var program = typeof(Desktop.GameRun).Assembly.Location;
        report.Note("launch to the first frame, first run", Launch(), "s");
        // Lazy: the launches happen when Percentile sorts the sequence, after the first run has
        // been noted. Enumerating it again would launch the program again. Of three sorted times,
        // index (3 - 1) * 50 / 100 = 1 is the median.
        var later = Enumerable.Range(0, LaterLaunches).Select(_ => Launch());
        report.Check("launch to the first frame, later runs", later.Percentile(50), "s", budget: 0.4);

        double Launch() => desktop.TimeFirstFrame(program).TotalSeconds;
    }
}
