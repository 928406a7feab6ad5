namespace Wendra.LocalServer.Residents;

/// <summary>How long a resident lets something wait before acting on it, at the least and at the most.</summary>
public readonly record struct Delay(TimeSpan Shortest, TimeSpan Longest)
{
    /// <summary>
    /// The wait after which a move made every <paramref name="everyHours"/> acts within <paramref name="within"/>, move
    /// and wait together: a move falls anywhere in its period, so the first after the wait may come nearly two periods
    /// after it is over.
    /// </summary>
    public static Delay Within(TimeSpan shortest, TimeSpan within, double everyHours) =>
        new(shortest, within - (2 * TimeSpan.FromHours(everyHours)));
}
