namespace Wendra.LocalServer.Farms;

/// <summary>An object or a pen standing on a farm, known by the cell with its lowest x and y.</summary>
[Table("fixtures")]
public sealed class Fixture
{
    /// <summary>A fence takes one cell on each side of a pen.</summary>
    private const int FenceCells = 2;

    [Key]
    public int FarmId { get; init; }

    [Key]
    public int FieldId { get; init; }

    /// <summary><see cref="ItemKind.Object"/> or <see cref="ItemKind.Cage"/>.</summary>
    public ItemKind Kind { get; init; }

    public int ItemId { get; init; }

    public bool Reversed { get; init; }

    public int OwnerId { get; init; }

    public bool IsPen => Kind == ItemKind.Cage;

    /// <summary>The cells covered as it stands now, the fence included.</summary>
    public Footprint Size
    {
        get
        {
            var (x, y) = IsPen
                ? (Masters.Cages[ItemId].SizeX + FenceCells, Masters.Cages[ItemId].SizeY + FenceCells)
                : (Masters.Objects[ItemId].SizeX, Masters.Objects[ItemId].SizeY);
            return Reversed ? new(y, x) : new(x, y);
        }
    }
}

/// <summary>How many cells a fixture covers along x and along y.</summary>
public readonly record struct Footprint(int Width, int Height);

/// <summary>Where a cell lies from a fixture's corner, in cells along x and along y.</summary>
public readonly record struct CellOffset(int X, int Y);
