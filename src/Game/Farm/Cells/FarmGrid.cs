using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

/// <summary>The isometric grid. Cell (0, 0) is its front corner; x runs up to the left and y up to the right.</summary>
public sealed partial class FarmGrid(MainFarmBase farm)
{
    private const int HouseCells = AppDefine.HOUSE_COLLIDER_XY * AppDefine.HOUSE_COLLIDER_XY;

    // A cell's size in the pixels of its pictures, and the scale at which those are drawn.
    public int fieldWidth => 296;
    public int fieldHeight => 148;
    public float widthRatio => AppDefine.FARM_MY_WIDTH_RATIO;
    public float fieldAdjustRatio => CommonFunc.ScreenSize.X * widthRatio / fieldWidth;

    /// <summary>A cell's width and height in world units.</summary>
    public Vector2 CellSize => new Vector2(fieldWidth, fieldHeight) * fieldAdjustRatio;

    // The shift of the whole grid, in cell widths and heights.
    public float offsetX => AppDefine.FARM_MY_X_OFFSET;
    public float offsetY => farm.Kind.OffsetY;

    /// <summary>The nine squares of the house, whose ids follow those of the fields.</summary>
    public List<AppMasterField> house0Fields { get; } = [];

    // By field id: the cell, and what is drawn on it.
    public SceneObject?[] farmColliders => field ??= PerCell<SceneObject?>();
    public SceneObject?[] farmFieldImages => field ??= PerCell<SceneObject?>();
    public SceneObject?[] farmObjImages => field ??= PerCell<SceneObject?>();
    public SceneObject?[] farmObjEffImages => field ??= PerCell<SceneObject?>();
    public SceneObject?[] farmGridImages => field ??= PerCell<SceneObject?>();
    public SceneObject?[] farmActionEffects => field ??= PerCell<SceneObject?>();
    public SceneObject?[] farmActionEffectIcons => field ??= PerCell<SceneObject?>();

    // The hosts of the cells, the soil and the other pictures.
    public SceneObject parentColliders => field ??= new SceneObject(nameof(parentColliders), farm.Owner);
    public SceneObject parentField => field ??= new SceneObject(nameof(parentField), farm.Owner);
    public SceneObject parentObject => field ??= new SceneObject(nameof(parentObject), farm.Owner);

    /// <summary>The animations that the farm will show, read while it loads.</summary>
    internal AnimationsAhead Ahead { get; } = new();

    /// <summary>The fields of the farm on show, each at the index of its id.</summary>
    public List<AppMasterField> Fields => field ??= [.. GameData.getNowFarm()];

    /// <summary>A field or a square of the house; a record with id -1 when there is neither.</summary>
    public AppMasterField _getField(int fieldId) =>
        Fields.ElementAtOrDefault(fieldId) ?? house0Fields.Find(square => square.id == fieldId) ?? new() { id = -1 };

    /// <summary>The world point at the centre of a square.</summary>
    public Vector2 GridPosition(int x, int y) => GridPosition(x, y, new Vector2(offsetX, offsetY), CellSize);

    /// <summary>The same for a grid of that shift and cell size, on any thread.</summary>
    public static Vector2 GridPosition(int x, int y, Vector2 offset, Vector2 cellSize) =>
        new Vector2((y - x) / 2f + offset.X, (x + y) / 2f - offset.Y) * cellSize;

    public Vector2 ConvertFieldIDToPosition(int fieldId) =>
        GridPosition(_getField(fieldId).x, _getField(fieldId).y);

    public FarmObjectImage? SoilAt(int fieldId) => farmFieldImages[fieldId]?.Get<FarmObjectImage>();

    public FarmObjectImage? ThingAt(int fieldId) => farmObjImages[fieldId]?.Get<FarmObjectImage>();

    /// <summary>Removes the marks that show where an object or a pen would stand.</summary>
    public void ClearGridImages() => farmGridImages.DiscardAll();

    /// <summary>An array with a slot for every field id.</summary>
    internal T[] PerCell<T>() =>
        new T[CommonFunc.getMaxFieldId(Fields, plus: true) + HouseCells * farm.Kind.Houses.Count];
}
