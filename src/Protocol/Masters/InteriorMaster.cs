namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of interior items. A row that leaves them out has the id 0 and may be sold and given.
/// </summary>
public sealed record InteriorMaster : GiftGoodsMaster
{
    public InteriorMaster() => (Id, Unsalable, Ungivable) = (0, 0, 0);

    public int Rarity { get; init; }

    public int SizeX { get; init; }

    public int SizeY { get; init; }

    /// <summary>Floor, wall or a kind of furniture.</summary>
    public int Category { get; init; }

    /// <summary>The rooms in which it may stand.</summary>
    public int UsableScene { get; init; }
}
