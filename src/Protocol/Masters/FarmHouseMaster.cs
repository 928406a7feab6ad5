namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of the houses' places as the master data sends it; what is left out has its default.
/// </summary>
public sealed record FarmHouseMaster
{
    /// <summary>The farm: 0 own, 1 couple, 2 resort.</summary>
    public int FarmId { get; init; }

    public int Type { get; init; }

    public int X { get; init; }

    public int Y { get; init; }
}
