using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Wendra.Tests.Faults;

/// <summary>Runs the cases of a fault test a few at a time, and reports every one that fails.</summary>
internal static class Sweep
{
    /// <summary>The sweeps take turns, as each keeps several cores busy.</summary>
    public const string Collection = "Sweeps";

    private const string Switch = "WENDRA_SWEEP";
    private const int Threads = 3;

    public static bool IsSample => Wanted is null;

    /// <summary>"all", or a pattern for the names of the wanted cases. Unset, each test runs its sample.</summary>
    private static string? Wanted => Environment.GetEnvironmentVariable(Switch) is { Length: > 0 } set ? set : null;

    /// <summary>
    /// Runs the cases; unswept, those of the sample, which names them as a failure prints them. A name that is no
    /// case fails the sweep, as the sample would otherwise shrink unseen when a case is renamed.
    /// </summary>
    public static void Run<T>(
        ITestOutputHelper output, IEnumerable<T> all, IReadOnlyCollection<string> sample, Action<T> test)
    {
        List<T> cases = [.. all];
        var unknown = sample.Except(cases.Select(item => $"{item}")).ToList();
        Assert.True(unknown.Count == 0, $"The sample names no such case: {string.Join("; ", unknown)}");
        Run(output, cases, item => sample.Contains($"{item}"), test);
    }

    /// <summary>Runs the cases; unswept, those of the sample. A sweep that comes to no case at all fails.</summary>
    public static void Run<T>(ITestOutputHelper output, IEnumerable<T> all, Func<T, bool> isSample, Action<T> test)
    {
        List<T> cases = [.. all.Where(Wanted switch
        {
            null => isSample,
            "all" => _ => true,
            var pattern => item => Regex.IsMatch($"{item}", pattern),
        })];
        Assert.True(cases.Count > 0, $"No case is {(IsSample ? "in the sample" : $"named by {Switch}={Wanted}")}.");
        ConcurrentQueue<string> failures = [];
        Parallel.ForEach(
            Partitioner.Create(cases, loadBalance: true),
            new ParallelOptions { MaxDegreeOfParallelism = Threads },
            item =>
            {
                try
                {
                    test(item);
                    Tell($"passed: {item}");
                }
                catch (Exception error)
                {
                    failures.Enqueue($"=== {item}\n{error}");
                    Tell($"FAILED: {item}\n{error.Message}");
                }
            });
        output.WriteLine($"{cases.Count} cases, {failures.Count} failed");
        Assert.True(failures.IsEmpty, string.Join('\n', failures.Order()));
    }

    /// <summary>A test's own output comes only at its end, which is a long wait in a whole sweep.</summary>
    private static void Tell(string progress)
    {
        if (IsSample)
            return;
        using var console = new StreamWriter(Console.OpenStandardError());
        console.WriteLine(progress);
    }
}
