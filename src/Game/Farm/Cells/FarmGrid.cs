using Wendra.Game.Data.Users;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

/// <summary>
/// The isometric grid. Cell (0, 0) is its front corner; x runs up to the left and y up to the right. It turns the
/// player's lists into cells and pictures. The lists are the truth: all of it can be built again at any time.
/// </summary>
public sealed class FarmGrid(MainFarmBase farm)
{
    private const int HouseCells = FarmLayout.HouseColliderXy * FarmLayout.HouseColliderXy;

    /// <summary>The frame in which a build begun by <see cref="BeginFarmObjects"/> was finished, if it was.</summary>
    private long? _finishedIn;

    /// <summary>Whether a build begun by <see cref="BeginFarmObjects"/> waits for its second half.</summary>
    private bool _isHalfBuilt;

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

    /// <summary>
    /// Whether the window, as it drew the last frame, was still painting the veiled cells: a build finished in this
    /// frame, or still to be, is not drawn yet.
    /// </summary>
    public bool IsPainting => _isHalfBuilt || _finishedIn == farm.Stage.Frame
        || ((SceneObject?[])[ParentField, ParentObject, ParentColliders, farm.Markers.MarkerRoot])
            .Concat(FarmObjectEffImages)
            .Any(part => part is not null && farm.Stage.IsPainting(part));

    /// <summary>The house of a shared farm, with the owner whose house it shows.</summary>
    private (MasterFarmHouse House, OtherUser Owner)? House =>
        farm.Kind.House is { } house && farm.Page.FarmOwnerList is [.., var owner] ? (house, owner) : null;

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

    /// <summary>Builds every cell and picture afresh.</summary>
    public void ResetFarmObject()
    {
        BeginFarmObjects();
        FinishFarmObjects();
    }

    /// <summary>
    /// Builds the first half of every cell and picture afresh, for a farm that nobody sees yet: the land, the crops
    /// and the objects with their cells. <see cref="FinishFarmObjects"/> builds the rest in the next frame, before
    /// anything else there reads the cells. The full farm's build took 8-10 ms of one frame under load.
    /// </summary>
    public void BeginFarmObjects()
    {
        ClearWorkObject();
        GameData.Recycle.DropUnusedAnimations(false);
        GameData.Recycle.DropUnusedPictures(false);

        BuildColliders();
        foreach (var land in UserData.Farm.Field.Where(land => land.State != FieldState.Flat))
            FarmObjectImage.CreateField(farm, land.FieldId);
        UserData.Farm.PutCrop.ForEach(crop => FarmObjectImage.CreateCrop(farm, crop));
        UserData.Farm.PutObject.ForEach(placed => FarmObjectImage.CreateObject(farm, placed));
        _isHalfBuilt = true;
    }

    /// <summary>
    /// Builds the pens, the animals and the house of a build begun, and sets every cell's growth, markers and depth;
    /// nothing when no build waits for that.
    /// </summary>
    public void FinishFarmObjects()
    {
        if (!_isHalfBuilt)
            return;
        _isHalfBuilt = false;
        _finishedIn = farm.Stage.Frame;
        UserData.Farm.PutCage.ForEach(pen => FarmObjectImage.CreateCage(farm, pen));
        UserData.Farm.PutAnimal.ForEach(animal => FarmObjectImage.CreateAnimal(farm, animal));
        if (House is (var house, var owner))
            FarmObjectImage.CreateHouse(farm, house, owner);

        // Growth, wet soil and icons must be right from the first frame, although the clocks stand still while loading.
        foreach (var cell in ParentColliders.GetInTree<FarmCollider>().Where(cell => cell.Owner.ActiveSelf))
            cell.RunClock();
        farm.Markers.PlaceMarkers();
        CalcFarmObjectSort();
        farm.Edit.Confirm();
    }

    /// <summary>
    /// Leaves the cells' pictures out of the frame while the farm mask hides them, and has the window paint them
    /// meanwhile at the size at which they will show: built under the mask, they would otherwise all be painted in
    /// the frame that builds them, and hold it up.
    /// </summary>
    public void VeilWhileHidden(bool hidden)
    {
        ParentField.Veiled = ParentObject.Veiled = ParentColliders.Veiled = hidden;
        farm.Markers.MarkerRoot.Veiled = hidden;

        // The cells' icons stand beside them, on the farm itself.
        foreach (var icon in FarmObjectEffImages)
            icon?.Veiled = hidden;
    }

    /// <summary>Starts reading what the placements will show, once the player's lists are in.</summary>
    public void ReadAhead()
    {
        ItemLook[] looks =
        [
            .. UserData.Farm.PutCrop.Select(crop => ItemLook.Crop(crop.CropId, crop.Stage)),
            .. UserData.Farm.PutObject.Select(placed => ItemLook.Object(placed.ObjectId)),
            .. UserData.Farm.PutCage.SelectMany(pen =>
                FarmObject.RingOf(pen).Select(ring => ItemLook.Fence(pen.CageId, ring.Piece))),
            .. UserData.Farm.PutAnimal.Select(animal => ItemLook.Animal(animal.AnimalId)),
            .. House is (_, var owner)
                ? [ItemLook.House(GameData.Navigation.SelectFarmType, owner.Sex)] : (ItemLook[])[],
        ];
        IFarmPainter.Current.ReadAhead(farm, looks);
    }

    /// <summary>Gives every picture its depth, from the back of the farm to the front.</summary>
    public void CalcFarmObjectSort()
    {
        foreach (var (place, thing) in FarmSort.Order(Standings()).Index())
        {
            var depth = FarmLayout.FarmDepthBase - FarmLayout.FarmDepth * place;
            var soil = FarmFieldImages[thing.FieldId];
            SetDepth(soil, depth);
            SetDepth(FarmObjectImages[thing.FieldId], soil is null ? depth : depth - FarmLayout.FarmDepthCrop);
            SetDepth(
                FarmObjectEffImages[thing.FieldId], FarmLayout.FarmDepthCollider - FarmLayout.FarmEffectDepth * place);
        }

        farm.Markers.MarkEmptyFields();

        static void SetDepth(SceneObject? picture, float depth) =>
            picture?.Position = picture.Position with { Z = depth };
    }

    private void ClearWorkObject()
    {
        SceneObject?[][] perCell =
        [
            FarmColliders, FarmFieldImages, FarmObjectImages, FarmObjectEffImages, FarmGridImages, FarmActionEffects,
            FarmActionEffectIcons,
        ];
        Array.ForEach(perCell, slots => slots.DiscardAll());
    }

    private void BuildColliders()
    {
        foreach (var land in UserData.Farm.Field)
        {
            if (land.State == FieldState.Flat)
                FarmCollider.CreateSoil(farm, land.FieldId);
            else
                FarmCollider.CreateField(farm, land.FieldId);
        }

        UserData.Farm.PutCrop.ForEach(crop => FarmCollider.CreateCrop(farm, crop));
        UserData.Farm.PutAnimal.ForEach(animal => FarmCollider.CreateAnimal(farm, animal));
    }

    private IEnumerable<Standing> Standings()
    {
        foreach (var land in UserData.Farm.Field.Where(land => land.State == FieldState.Arable))
            yield return At(land.FieldId);
        foreach (var placed in UserData.Farm.PutObject)
        {
            var size = GameData.Masters.GetMasterObjectData(placed.ObjectId);
            yield return placed.IsReversed
                ? At(placed.FieldId, size.SizeY, size.SizeX)
                : At(placed.FieldId, size.SizeX, size.SizeY);
        }

        if (House0Fields is [var front, ..])
            yield return At(front.Id, FarmLayout.HouseColliderXy, FarmLayout.HouseColliderXy);

        // A pen is ordered fence by fence, as its animals stand between them.
        foreach (var fence in UserData.Farm.PutCage.SelectMany(FarmObject.RingOf))
            yield return At(fence.FieldId);
        foreach (var animal in UserData.Farm.PutAnimal)
            yield return At(animal.FieldId);

        Standing At(int fieldId, int sizeX = 1, int sizeY = 1) =>
            new(fieldId, GetField(fieldId).X, GetField(fieldId).Y, sizeX, sizeY);
    }
}
