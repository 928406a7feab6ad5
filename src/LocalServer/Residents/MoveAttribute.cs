namespace Wendra.LocalServer.Residents;

/// <summary>
/// Makes a <c>static void Name(Move move)</c> a move that the residents make on the server's clock, and a
/// <c>static void Name(Move move, Player player)</c> one that they make for each player past the tutorial. With
/// <see cref="EveryHours"/> it comes once in each such stretch of time, at a moment that the village's seed picks;
/// without, it comes only when <see cref="Schedule.Plan"/> asks for it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MoveAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    public double EveryHours { get; init; }
}
