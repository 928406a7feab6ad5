using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

/// <summary>The isometric grid. Cell (0, 0) is its front corner; x runs up to the left and y up to the right.</summary>
public sealed partial class FarmGrid(MainFarmBase farm)
{
    private const int HouseCells = FarmLayout.HouseColliderXy * FarmLayout.HouseColliderXy;

    // A cell's size in the pixels of its pictures, and the scale at which those are drawn.
    public int FieldWidth => 296;
    public int FieldHeight => 148;
    public float WidthRatio => FarmLayout.FarmCellWidthRatio;
    public float FieldAdjustRatio => ScreenLayout.ScreenSize.X * WidthRatio / FieldWidth;

    /// <summary>A cell's width and height in world units.</summary>
    public Vector2 CellSize => new Vector2(FieldWidth, FieldHeight) * FieldAdjustRatio;

    // The shift of the whole grid, in cell widths and heights.
    public float OffsetX => FarmLayout.FarmGridXOffset;
    public float OffsetY => farm.Kind.OffsetY;

    /// <summary>The nine squares of the house, whose ids follow those of the fields.</summary>
    public List<MasterField> House0Fields { get; } = [];

    // By field id: the cell, and what is drawn on it.
    public SceneObject?[] FarmColliders => field ??= PerCell<SceneObject?>();
    public SceneObject?[] FarmFieldImages => field ??= PerCell<SceneObject?>();
    public SceneObject?[] FarmObjectImages => field ??= PerCell<SceneObject?>();
    public SceneObject?[] FarmObjectEffImages => field ??= PerCell<SceneObject?>();
    public SceneObject?[] FarmGridImages => field ??= PerCell<SceneObject?>();
    public SceneObject?[] FarmActionEffects => field ??= PerCell<SceneObject?>();
    public SceneObject?[] FarmActionEffectIcons => field ??= PerCell<SceneObject?>();

    // The hosts of the cells, the soil and the other pictures.
    public SceneObject ParentColliders => field ??= new SceneObject("parentColliders", farm.Owner);
    public SceneObject ParentField => field ??= new SceneObject("parentField", farm.Owner);
    public SceneObject ParentObject => field ??= new SceneObject("parentObject", farm.Owner);

    /// <summary>The animations that the farm will show, read while it loads.</summary>
    internal AnimationsAhead Ahead { get; } = new();

    /// <summary>The fields of the farm on show, each at the index of its id.</summary>
    public List<MasterField> Fields => field ??= [.. GameData.CurrentFarmFields];

    /// <summary>A field or a square of the house; a record with id -1 when there is neither.</summary>
    public MasterField GetField(int fieldId) =>
        Fields.ElementAtOrDefault(fieldId) ?? House0Fields.Find(square => square.Id == fieldId) ?? new() { Id = -1 };

    /// <summary>The world point at the centre of a square.</summary>
    public Vector2 GridPosition(int x, int y) => GridPosition(x, y, new Vector2(OffsetX, OffsetY), CellSize);

    /// <summary>The same for a grid of that shift and cell size, on any thread.</summary>
    public static Vector2 GridPosition(int x, int y, Vector2 offset, Vector2 cellSize) =>
        new Vector2((y - x) / 2f + offset.X, (x + y) / 2f - offset.Y) * cellSize;

    public Vector2 ConvertFieldIdToPosition(int fieldId) =>
        GridPosition(GetField(fieldId).X, GetField(fieldId).Y);

    public FarmObjectImage? SoilAt(int fieldId) => FarmFieldImages[fieldId]?.Get<FarmObjectImage>();

    public FarmObjectImage? ThingAt(int fieldId) => FarmObjectImages[fieldId]?.Get<FarmObjectImage>();

    /// <summary>Removes the marks that show where an object or a pen would stand.</summary>
    public void ClearGridImages() => FarmGridImages.DiscardAll();

    /// <summary>An array with a slot for every field id.</summary>
    internal T[] PerCell<T>() =>
        new T[FarmFigures.GetMaxFieldId(Fields, plus: true) + HouseCells * farm.Kind.Houses.Count];
}
