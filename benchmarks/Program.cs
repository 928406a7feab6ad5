using System.Globalization;
using Wendra.Harness.Window;

namespace Wendra.Benchmarks;

/// <summary>Plays the game in a window and prints its figures beside their budgets.</summary>
internal static class Program
{
    private const int LaterLaunches = 3;

    private static int Main()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        var report = new Report();
        MeasureLaunch(report);

        using var window = new TimedWindow();
        new FirstVisit(window, report).Measure();
        new FarmBenchmark(window, report).Measure();
        return report.Finish();
    }

    private static void MeasureLaunch(Report report)
    {
        using var desktop = new VirtualDesktop();
        var program = typeof(Desktop.GameRun).Assembly.Location;
        report.Note("launch to the first frame, first run", Launch(), "s");
        var later = Enumerable.Range(0, LaterLaunches).Select(_ => Launch());
        report.Check("launch to the first frame, later runs", later.Percentile(50), "s", budget: 1.5);

        double Launch() => desktop.TimeFirstFrame(program).TotalSeconds;
    }
}
