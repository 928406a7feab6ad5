namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of interior items as the master data sends it;
/// what is left out has its default.
/// </summary>
public sealed record InteriorMaster
{
    public int Id { get; init; }

    public string Name { get; set; } = "";

    public int Rarity { get; init; }

    public int Value { get; init; }

    public int Unsalable { get; init; }

    public int Ungivable { get; init; }

    public int SizeX { get; init; }

    public int SizeY { get; init; }

    /// <summary>Floor, wall or a kind of furniture.</summary>
    public int Category { get; init; }

    /// <summary>The rooms in which it may stand.</summary>
    public int UsableScene { get; init; }

    public string Text { get; set; } = "";

    public long Friendship { get; init; }
}
