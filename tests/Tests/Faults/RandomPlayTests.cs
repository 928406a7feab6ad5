/*
 * Plays seeded random inputs from each named beginning through Sweep and, after every round,
 * demands that WayHome still reaches a live farm and that Holdings finds the same goods. Cases
 * overlap on several threads and add to one tally of frames, inputs and requests, which is printed
 * once the sweep ends.
 */
using System.Collections.Concurrent;

namespace Wendra.Tests.Faults;

/// <summary>Six beginnings, thirty-four seeds, a thousand inputs each.</summary>
[Collection(Sweep.Collection)]
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const int Seeds = 34, Rounds = 2, InputsPerRound = 500, SampleInputs = 200;

    /// <summary>
    /// Concurrent, because the cases that Sweep runs side by side count into it together.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> _reached = [];

    [Fact]
    public void Nothing_throws_and_there_is_always_a_way_back_to_a_live_farm()
    {
        try
        {
            Sweep.Run(
                output,
                from seed in Enumerable.Range(0, Seeds)
                from beginning in Beginnings.ByName.Keys
                select (Beginning: beginning, Seed: seed),
                ["(title, 0)", "(rich, 0)", "(married, 0)", "(social, 0)"],
                run => Play(run.Beginning, run.Seed));
        }
        finally
        {
            // In the finally block, so that the tally is printed even when the sweep's assertion
            // throws.
            output.WriteLine(string.Join(", ", _reached.Select(count => $"{count.Key} {count.Value}").Order()));
        }
    }

    private void Play(string beginning, int seed)
    {
        using var game = Beginnings.ByName[beginning]();
        game.Stepped += () => Count($"frames in {game.Scene}");
        var player = new RandomPlayer(game, seed);
        try
        {
            // A sample case is one round of 200 inputs, a swept one two rounds of 500.
            foreach (var inputs in Sweep.IsSample ? [SampleInputs] : Enumerable.Repeat(InputsPerRound, Rounds))
            {
                player.Play(inputs);
                Count("inputs", inputs);
                new WayHome(game).Go();
                Holdings.AssertSameGoods(game);
            }
        }
        catch (Exception error)
        {
            throw new JourneyException($"{error}\nLast inputs: {player.Trail}");
        }

        // Reached only when no round failed; names with a slash are not tallied.
        foreach (var request in game.Wire.Sent.Where(request => !request.Name.Contains('/')))
            Count(request.Name);
    }

    private void Count(string what, int times = 1) => _reached.AddOrUpdate(what, times, (_, sum) => sum + times);
}
