using System.Reflection;
using Xunit;
using Xunit.Sdk;

namespace Wendra.Benchmarks;

/// <summary>
/// Plays every journey of the tests in one process, each of its frames drawn in the window, and takes the frames up to
/// each sight that a journey stops to look at as the opening of that screen or pop-up. Whatever was opened before in
/// the run comes warm, so each sight's slowest frame is that of its first opening, the figure a player meets.
/// </summary>
internal sealed class FirstOpenings(TimedWindow window) : IGameWatcher
{
    private const double Budget = 50;
    private const int SlowestShown = 10;
    private const string Journeys = "Wendra.Tests.Journeys";

    private readonly List<(string Sight, int End)> sights = [];
    private string journey = "";

    public static void Measure(Report report)
    {
        using var window = new TimedWindow();
        var openings = new FirstOpenings(window);
        var (played, failed) = (0, new List<string>());
        var frames = window.Record(() => (played, failed) = openings.PlayAll(report));
        report.Note("journeys played", played, "");
        foreach (var name in failed)
            Console.WriteLine($"  failed in the benchmark: {name}");

        var slowest = openings.Slowest(frames, 0).OrderByDescending(sight => sight.Time).ToList();
        report.Note("sights opened", slowest.Count, "");
        foreach (var (sight, time) in slowest.Take(SlowestShown))
            report.Note($"  {sight}", time, "ms");
        report.Check("opening any screen or pop-up for the first time: slowest frame", slowest[0].Time, "ms", Budget);
    }

    public void Launched(TestGame game) => window.Watch(game);

    public void Shown(TestGame game, string name) => sights.Add(($"{journey}: {name}", window.RecordedFrames));

    private (int Played, List<string> Failed) PlayAll(Report report)
    {
        TestGame.Watcher = this;
        List<string> failed = [];
        var cases = typeof(Tests.Journeys.Menu.BarWalkJourney).Assembly.GetTypes()
            .Where(type => type.Namespace?.StartsWith(Journeys) == true && type.IsPublic && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods().Select(method => (type, method)))
            .SelectMany(test => Cases(test.method).Select(arguments => (test.type, test.method, arguments)))
            .ToList();
        foreach (var (type, method, arguments) in cases)
        {
            journey = $"{type.Name}.{method.Name}";
            var first = sights.Count;
            try
            {
                var instance = Activator.CreateInstance(type);
                try
                {
                    method.Invoke(instance, arguments);
                }
                finally
                {
                    (instance as IDisposable)?.Dispose();
                }
            }
            catch (Exception error)
            {
                var cause = (error as TargetInvocationException)?.InnerException ?? error;
                failed.Add($"{journey}: {cause.Message.Split('\n')[0]}");
            }

            sights.Add(($"{journey}: the rest", window.RecordedFrames));
            // A long run tells as it goes which journey met the slowest frame.
            // A journey that fails before its first frame has nothing to tell.
            if (Slowest(window.Recorded, first).OrderByDescending(sight => sight.Time).FirstOrDefault() is
                { Sight: not null } slowest)
                report.Note($"  {slowest.Sight}", slowest.Time, "ms");
        }

        TestGame.Watcher = null;
        return (cases.Count, failed);
    }

    /// <summary>The arguments of each case of a test that the headless harness plays; none for the rest.</summary>
    private static IEnumerable<object?[]> Cases(MethodInfo method)
    {
        var fact = method.GetCustomAttribute<FactAttribute>();
        // A test of the real window is a kind of fact of its own.
        var isHeadless = fact?.GetType() == typeof(FactAttribute) || fact is TheoryAttribute;
        if (!isHeadless || fact?.Skip is not null)
            return [];
        if (fact is not TheoryAttribute)
            return [[]];
        // The cases of a theory show the same sights again, warm: the first is the opening.
        return method.GetCustomAttributes<DataAttribute>().SelectMany(data => data.GetData(method)).Take(1);
    }

    /// <summary>Each sight with the slowest frame that led to it, the slowest first.</summary>
    private IEnumerable<(string Sight, double Time)> Slowest(IReadOnlyList<FrameCost> frames, int from)
    {
        var start = from > 0 ? sights[from - 1].End : 0;
        foreach (var (sight, end) in sights.Skip(from))
        {
            if (end > start)
                yield return (sight, frames.Skip(start).Take(end - start).Slowest);
            start = end;
        }
    }
}
