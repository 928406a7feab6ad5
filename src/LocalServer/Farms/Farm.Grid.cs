namespace Wendra.LocalServer.Farms;

/// <summary>What keeps a fixture from a place, numbered as "set_error" is.</summary>
public enum Obstacle
{
    Edge = 1,
    Field = 2,
    Crop = 3,
    Object = 4,
    Pen = 5,
}

public sealed partial class Farm
{
    public IEnumerable<FieldRow> OpenCells => Layout.Cells.Where(cell => cell.Level <= Record.Level);

    public bool IsOpen(int fieldId) => Layout.Find(fieldId)?.Level <= Record.Level;

    /// <summary>The object or pen that covers the cell, fence included.</summary>
    public Fixture? FixtureAt(int fieldId) => _fixtures.Find(fixture => Covers(fixture, fieldId, inset: 0));

    /// <summary>The pen inside whose fence the cell lies.</summary>
    public Fixture? PenAround(int fieldId) => _fixtures.Find(pen => pen.IsPen && Covers(pen, fieldId, inset: 1));

    public CellOffset OffsetIn(Fixture fixture, int fieldId)
    {
        var (corner, cell) = (Layout.Cells[fixture.FieldId], Layout.Cells[fieldId]);
        return new(cell.X - corner.X, cell.Y - corner.Y);
    }

    public FieldRow? CellOf(Fixture fixture, int x, int y) =>
        Layout.Find(fixture.FieldId) is { } corner ? Layout.At(corner.X + x, corner.Y + y) : null;

    /// <summary>The first thing in the way of a fixture that is not placed yet, or null when it fits.</summary>
    public Obstacle? ObstacleTo(Fixture fixture)
    {
        var (width, height) = fixture.Size;
        return Enumerable.Range(0, width * height)
            .Select(index => ObstacleAt(CellOf(fixture, index % width, index / width)))
            .FirstOrDefault(obstacle => obstacle is not null);
    }

    /// <summary>The land of every open cell, worked or not.</summary>
    public IEnumerable<Land> OpenLands() =>
        OpenCells.Select(cell => _lands.GetValueOrDefault(cell.Id) ?? new Land { FieldId = cell.Id });

    private Obstacle? ObstacleAt(FieldRow? cell)
    {
        if (cell is null || !IsOpen(cell.Id))
            return Obstacle.Edge;
        if (IsPlowed(cell.Id))
            return _crops.ContainsKey(cell.Id) ? Obstacle.Crop : Obstacle.Field;
        return FixtureAt(cell.Id) is { } other ? (other.IsPen ? Obstacle.Pen : Obstacle.Object) : null;
    }

    private bool Covers(Fixture fixture, int fieldId, int inset)
    {
        if (Layout.Find(fieldId) is null)
            return false;
        var (x, y) = OffsetIn(fixture, fieldId);
        var (width, height) = fixture.Size;
        return x >= inset && y >= inset && x < width - inset && y < height - inset;
    }
}
