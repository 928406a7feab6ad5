using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

/// <summary>The geometry of objects and pens on the grid, and their placement marks.</summary>
public static class FarmObject
{
    /// <summary>Fence pieces by their place on the ring: [first, middle or last row][the same for columns].</summary>
    private static readonly int[][] FencePieces = [[4, 3, 2], [5, NoPiece, 1], [6, 7, 0]];

    private const int NoPiece = -1;

    /// <summary>The kind of cell that the running action applies to.</summary>
    public enum ClassId { None = 0, Soil = 1, Field = 2, Crop = 3, Object = 4, Cage = 5, Animal = 6 }

    /// <summary>All objects and pens of the farm.</summary>
    public static IEnumerable<AreaPlacement> Placed =>
        UserData.Farm.PutObject.Concat<AreaPlacement>(UserData.Farm.PutCage);

    /// <summary>The cells that a thing covers, without those beyond the farm's edge.</summary>
    public static IEnumerable<int> FootprintOf(AreaPlacement thing) => Squares(thing).Select(square => square.FieldId);

    /// <summary>The cells that carry a pen's fence, each with the number of its piece.</summary>
    public static IEnumerable<FencePart> RingOf(UserPutCage pen) => Squares(pen)
        .Select(square => new FencePart(square.FieldId, FencePieces[Band(square.Y, pen.H)][Band(square.X, pen.W)]))
        .Where(part => part.Piece != NoPiece);

    /// <summary>Whether a cell lies within a pen's fence.</summary>
    public static bool IsInside(UserPutCage pen, int fieldId)
    {
        var (x, y) = Offset(pen.FieldId, fieldId);
        return x > 0 && x < pen.W - 1 && y > 0 && y < pen.H - 1;
    }

    /// <summary>Whether a thing stands wholly on the player's flat land and clear of every other.</summary>
    public static bool Fits(AreaPlacement thing) =>
        FootprintOf(thing).Count(id => UserData.Farm.IsFieldIn(id, FieldState.Flat)) == thing.W * thing.H
        && !Placed.Any(other => other != thing && Meet(thing, other));

    public static void DeleteCageImages(MainFarmBase farm, int baseFieldId)
    {
        foreach (var id in farm.Grid.FarmObjectImages.IdsOf<FarmObjectImage>(picture =>
            picture.PenFieldId == baseFieldId))
            farm.Grid.FarmObjectImages.Discard(id);
    }

    /// <summary>Marks the base cell of a thing that was left where it does not fit.</summary>
    public static void SetTargetErrorGridView(MainFarmBase farm, int fieldId) => MarkCell(farm, fieldId, fits: false);

    /// <summary>Shows a thing as selected: the cursor on its base, and its footprint in green or red.</summary>
    internal static void SetGridView(MainFarmBase farm, AreaPlacement thing, bool fits)
    {
        farm.Grid.ClearGridImages();
        foreach (var id in FootprintOf(thing))
            MarkCell(farm, id, fits);
        farm.ShowCursor(thing.FieldId);
    }

    private static void MarkCell(MainFarmBase farm, int fieldId, bool fits)
    {
        if (farm.Grid.FarmColliders[fieldId] is not { } cell)
            return;
        var name = fits ? PathDefine.AprefabEffectGridOk : PathDefine.AprefabEffectGridNg;
        var mark = EffFarm.Instantiate(name, cell, farm.Owner, farm.Grid.FieldAdjustRatio, playsOnce: false).Owner;
        farm.Grid.FarmGridImages.Replace(fieldId, mark).Translate(0, 0, -FarmLayout.FarmDepthObjectGrid);
    }

    /// <summary>The squares of a thing in the order of the field table, each with its place within the thing.</summary>
    private static List<(int FieldId, int X, int Y)> Squares(AreaPlacement thing)
    {
        // A plain pass: a large farm asks for its things' squares hundreds of times as it is built.
        var cells = GameData.CurrentFarmFields;
        var origin = cells[thing.FieldId];
        List<(int FieldId, int X, int Y)> squares = new(thing.W * thing.H);
        foreach (var cell in cells)
        {
            var (x, y) = (cell.X - origin.X, cell.Y - origin.Y);
            if (x >= 0 && x < thing.W && y >= 0 && y < thing.H)
                squares.Add((cell.Id, x, y));
        }

        return squares;
    }

    private static int Band(int line, int lines) => line == 0 ? 0 : line < lines - 1 ? 1 : 2;

    private static bool Meet(AreaPlacement one, AreaPlacement other)
    {
        var (x, y) = Offset(one.FieldId, other.FieldId);
        return x < one.W && -x < other.W && y < one.H && -y < other.H;
    }

    private static (int X, int Y) Offset(int fromFieldId, int toFieldId)
    {
        var cells = GameData.CurrentFarmFields;
        return (cells[toFieldId].X - cells[fromFieldId].X, cells[toFieldId].Y - cells[fromFieldId].Y);
    }
}

/// <summary>A cell that carries a piece of a pen's fence, with the number of that piece.</summary>
public readonly record struct FencePart(int FieldId, int Piece);
