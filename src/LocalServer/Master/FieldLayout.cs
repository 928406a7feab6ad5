namespace Wendra.LocalServer.Master;

/// <summary>The three kinds of farm, numbered as the "farm" parameter and the field table number them.</summary>
public enum FarmKind
{
    Own = 0,
    Couple = 1,
    Resort = 2,
}

/// <summary>A cell of a farm's grid, open from the farm's size <paramref name="Level"/> on.</summary>
public sealed record FieldRow(FarmKind FarmId, int Id, int X, int Y, int Level);

/// <summary>
/// The cells of one kind of farm, numbered row by row from 0. The own and couple farms have rows of 25 and open in
/// plots of 5 x 5, outwards from the house; the resort grows from its left corner by a column and a row in turn.
/// </summary>
public sealed class FieldLayout
{
    private static readonly Dictionary<FarmKind, FieldLayout> ByKind = MasterTable.Named("farm_field")
        .Read<FieldRow>()
        .GroupBy(cell => cell.FarmId)
        .ToDictionary(cells => cells.Key, cells => new FieldLayout([.. cells]));

    private readonly Dictionary<(int X, int Y), FieldRow> _byPlace;

    private FieldLayout(FieldRow[] cells)
    {
        Cells = cells;
        _byPlace = cells.ToDictionary(cell => (cell.X, cell.Y));
        TopLevel = cells.Max(cell => cell.Level);
    }

    public IReadOnlyList<FieldRow> Cells { get; }

    public int TopLevel { get; }

    public static FieldLayout Of(FarmKind kind) => ByKind[kind];

    public FieldRow? Find(int id) => Cells.ElementAtOrDefault(id);

    public FieldRow? At(int x, int y) => _byPlace.GetValueOrDefault((x, y));
}
