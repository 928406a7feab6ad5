namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of sets of avatar parts as the master data sends it; what is left out has its default.
/// </summary>
public sealed record AvatarSeriesMaster
{
    public int Id { get; init; }

    public string Name { get; set; } = "";

    /// <summary>The sense that wearing the whole set adds.</summary>
    public int Atr { get; init; }

    /// <summary>The parts of the set.</summary>
    public IReadOnlyList<int> Items { get; set; } = [];
}
