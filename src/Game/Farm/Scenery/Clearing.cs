using Wendra.Art.Scenery;
using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.Scenery;

/// <summary>The land that is open at one field level: mown, bordered, and free of what grew there.</summary>
internal sealed class Clearing
{
    private const int HouseCells = FarmLayout.HouseColliderXy;

    /// <summary>The points of a plant's picture that must not lie over open land.</summary>
    private static readonly Vector2[] Probes =
    [
        new(0.15f, 0.1f), new(0.85f, 0.1f), new(0.1f, 0.55f), new(0.5f, 0.5f), new(0.9f, 0.55f), new(0.5f, 1),
    ];

    private readonly Func<int, int, Vector2> _gridPosition;
    private readonly Vector2 _cellSize;

    /// <summary>Where the farm's grid lies, which tells clearings apart; none for a rehearsal's.</summary>
    private readonly Vector2? _offset;
    private readonly HashSet<(int X, int Y)> _open;
    private readonly HashSet<(int X, int Y)> _taken;

    /// <summary>What it takes of the farm is taken at once, so that it may be laid out on a worker.</summary>
    public Clearing(MainFarmBase farm, int level)
        : this(GridOf(farm.Grid), farm.Grid.CellSize, GameData.CurrentFarmFields, level, farm.Kind.House)
    {
        _offset = new Vector2(farm.Grid.OffsetX, farm.Grid.OffsetY);
    }

    /// <param name="gridPosition">The world point at the centre of a cell.</param>
    private Clearing(
        Func<int, int, Vector2> gridPosition,
        Vector2 cellSize,
        IEnumerable<MasterField> cells,
        int level,
        MasterFarmHouse? house)
    {
        (_gridPosition, _cellSize) = (gridPosition, cellSize);
        _open = [.. cells.Where(cell => cell.Level <= level).Select(cell => (cell.X, cell.Y))];
        _taken = [.. _open];
        if (house is not null)
        {
            _taken.UnionWith(Enumerable.Range(0, HouseCells * HouseCells)
                .Select(index => (house.X + index % HouseCells, house.Y + index / HouseCells)));
        }
    }

    /// <summary>
    /// Lays out a small clearing of the own farm and the things of a clear sky once, on any thread. The farm's first
    /// frame would otherwise wait for the code of these steps over props to be compiled.
    /// </summary>
    public static void Rehearse()
    {
        MasterField[] cells = [new() { X = 0, Y = 0 }, new() { X = 1, Y = 0 }, new() { X = 0, Y = 1 }];
        var clearing = new Clearing(
            static (x, y) => new Vector2(y - x, x + y), Vector2.One, cells, level: 0, new MasterFarmHouse());
        _ = PropRenderer.Lay(clearing.Arrange(FarmCountry.Of(FarmType.Single).Landscape));
        _ = PropRenderer.Lay(PlacedProp.In(BackSky.ThingsOf(WeatherLook.Of(Weather.Sunny))));
    }

    /// <summary>
    /// Whether the two lay out the same props: the same grid, the same open land in the same order, and the same land
    /// taken. Those of a rehearsal are like none.
    /// </summary>
    public bool IsLike(Clearing other) =>
        _offset is { } offset && offset == other._offset && _cellSize == other._cellSize
        && _open.SequenceEqual(other._open) && _taken.SetEquals(other._taken);

    private static Func<int, int, Vector2> GridOf(FarmGrid grid)
    {
        var (offset, cellSize) = (new Vector2(grid.OffsetX, grid.OffsetY), grid.CellSize);
        return (x, y) => FarmGrid.GridPosition(x, y, offset, cellSize);
    }

    /// <summary>
    /// All on the terrain in drawing order: the flat things picture by picture, which is faster, in the order that
    /// their pictures first come, each picture's the smallest first; then the standing ones from the back.
    /// </summary>
    /// <remarks>
    /// Gathered and sorted in lists of its own: a query's buffers of unknown length come from the runtime's shared
    /// ones, of which every worker that lays props out keeps one of each size, up to a whole farm's, while it lives.
    /// The sequence returned tells its length without being read, for an array of that length.
    /// </remarks>
    public IEnumerable<PlacedProp> Arrange(Landscape landscape)
    {
        // Each list is made once at the most it may hold: grown by doubling, a farm's left twice as much again on the
        // large object heap.
        var (flatMost, standingMost) = (_open.Count, 0);
        foreach (var placed in landscape.Growth.Concat(landscape.Landmarks))
        {
            if (placed.Prop.IsFlat)
                flatMost++;
            else
                standingMost++;
        }

        List<PlacedProp> borders = [.. Borders(landscape.Fence)];
        var flat = new List<(PlacedProp Placed, int Picture, float Scale, int Index)>(flatMost);
        var standing = new List<(PlacedProp Placed, float Foot, int Index)>(standingMost + borders.Count);
        Dictionary<Prop, int> pictures = [];
        foreach (var placed in landscape.Growth.Where(plant => !IsInTheWay(plant)).Concat(landscape.Landmarks))
        {
            if (placed.Prop.IsFlat)
                Lay(placed);
            else
                standing.Add((placed, placed.Foot.Y, standing.Count));
        }

        foreach (var cell in _open)
            Lay(Lawn(cell));
        foreach (var placed in borders)
            standing.Add((placed, placed.Foot.Y, standing.Count));

        // The index keeps things of one place in the order they came, which a sort of its own would not.
        flat.Sort(static (one, other) =>
            (one.Picture, one.Scale, one.Index).CompareTo((other.Picture, other.Scale, other.Index)));
        standing.Sort(static (one, other) => (other.Foot, one.Index).CompareTo((one.Foot, other.Index)));
        // Read through where they lie, in a sequence that knows its length: the props' own array is made once, of
        // that length, as a list of them all beside it was as large again on the large object heap at every entry.
        return flat.Select(static one => one.Placed).Concat(standing.Select(static one => one.Placed));

        void Lay(PlacedProp placed)
        {
            if (!pictures.TryGetValue(placed.Prop, out var picture))
                pictures.Add(placed.Prop, picture = pictures.Count);
            flat.Add((placed, picture, placed.Scale, flat.Count));
        }
    }

    private PlacedProp Lawn((int X, int Y) cell) =>
        new(Prop.Named((cell.X + cell.Y) % 2 == 0 ? "lawn-light" : "lawn-dark"), _gridPosition(cell.X, cell.Y));

    /// <summary>A fence on the far sides; only stones on the near ones, as all this lies behind the crops.</summary>
    private IEnumerable<PlacedProp> Borders(Prop fence)
    {
        var edging = Prop.Named("stone-edging");
        (int X, int Y, Prop Prop, bool IsMirrored)[] sides =
            [(1, 0, fence, false), (0, 1, fence, true), (-1, 0, edging, false), (0, -1, edging, true)];
        return from cell in _open
               from side in sides
               where !_taken.Contains((cell.X + side.X, cell.Y + side.Y))
               select new PlacedProp(side.Prop, _gridPosition(cell.X, cell.Y), IsMirrored: side.IsMirrored);
    }

    private bool IsInTheWay(PlacedProp plant)
    {
        var area = plant.Area;
        return Probes.Any(probe => _taken.Contains(CellAt(area.Min + area.Size * probe)));
    }

    private (int X, int Y) CellAt(Vector2 point)
    {
        var cells = (point - _gridPosition(0, 0)) / _cellSize;
        return ((int)MathF.Round(cells.Y - cells.X), (int)MathF.Round(cells.Y + cells.X));
    }
}
