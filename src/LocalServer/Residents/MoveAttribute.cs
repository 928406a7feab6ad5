namespace Wendra.LocalServer.Residents;

/// <summary>
/// Makes a <c>static void Name(Move move)</c> a move that the residents make on the server's clock, and a
/// <c>static void Name(Move move, Player player)</c> one that they make for each player past the tutorial. It comes
/// once in each stretch of <see cref="EveryHours"/>, at a moment that the village's seed picks.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MoveAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    public double EveryHours { get; init; }

    /// <summary>
    /// Whether the stretches, of one or more whole days, run from the village's midnight, so that a move made once a
    /// day comes once in each of the village's days, never twice in one as it may in the epoch's, which end in the
    /// village's morning.
    /// </summary>
    public bool ByVillageDays { get; init; }
}
