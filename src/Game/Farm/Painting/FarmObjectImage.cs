using Wendra.Game.Data.Users;
using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.Painting;

/// <summary>A picture that stands on a cell: soil, a crop, an animal, an object, a fence piece or the house.</summary>
public sealed class FarmObjectImage : Component
{
    private readonly IFarmPainter painter;
    private int cropStage = -1;

    private FarmObjectImage(MainFarmBase farm, int fieldId, IFarmPainter painter) =>
        (parentMainFarm, FieldId, this.painter) = (farm, fieldId, painter);

    public MainFarmBase parentMainFarm { get; }
    public int FieldId { get; }

    /// <summary>For a fence piece, the base cell of its pen.</summary>
    public int? PenFieldId { get; private set; }

    public bool Mirrored
    {
        get => Owner.Scale.X < 0;
        set => Owner.Scale = Owner.Scale with { X = MathF.CopySign(Owner.Scale.X, value ? -1 : 1) };
    }

    /// <summary>The soil of a plowed field, in the look that the crop on it asks for.</summary>
    public static SceneObject Create_Field(MainFarmBase farm, int fieldId)
    {
        var picture = Create(farm, "field", fieldId, farm.Grid.parentField, IFarmPainter.Current);
        picture.SetSoilImage(UserData.m_putCrop.At(fieldId));
        return farm.Grid.farmFieldImages.Replace(fieldId, picture.Owner);
    }

    public static SceneObject Create_Crop(MainFarmBase farm, UserPutCrop crop)
    {
        var picture = CreateThing(farm, "crop", crop.fieldId);
        picture.SetCropImage(crop.cropId, crop.Stage);
        return picture.Owner;
    }

    public static SceneObject Create_Animal(MainFarmBase farm, UserPutAnimal animal)
    {
        var picture = CreateThing(farm, "animal", animal.fieldId);
        picture.SetAnimalImage(animal);
        return picture.Owner;
    }

    /// <summary>Also makes the object's cells.</summary>
    public static SceneObject Create_Object(MainFarmBase farm, UserPutObject placed, bool fits = true)
    {
        var picture = CreateThing(farm, "obj", placed.fieldId);
        picture.Paint(ItemLook.Object(placed.objectId));
        picture.Mirrored = placed.ReversalFlag;
        FarmCollider.setObjectCollider(farm, placed, fits);
        return picture.Owner;
    }

    /// <summary>Also makes the house's cells.</summary>
    public static SceneObject Create_House(MainFarmBase farm, AppMasterFarmHouse house, FarmOwnerUser owner)
    {
        FarmCollider.setHouseCollider(farm, house);
        var picture = CreateThing(farm, "house", HouseObject.FirstFieldId);
        picture.Paint(ItemLook.House(GameData.m_selectFarmType, owner.sex));
        return picture.Owner;
    }

    /// <summary>Makes a pen's cells and its fence, but no piece where something else is drawn.</summary>
    public static void Create_Cage(MainFarmBase farm, UserPutCage pen, bool fits = true)
    {
        foreach (var (id, piece) in FarmObject.RingOf(pen))
        {
            if (farm.Grid.farmObjImages[id].Exists() || farm.Grid.farmFieldImages[id].Exists())
                continue;
            // Fences have no still form.
            var picture = Create(farm, "cage", id, farm.Grid.parentObject, FarmImageData.Painter);
            picture.Owner.Name += $"_{pen.fieldId:d3}";
            picture.PenFieldId = pen.fieldId;
            picture.Paint(ItemLook.Fence(pen.cageId, piece));
            farm.Grid.farmObjImages.Replace(id, picture.Owner);
        }

        FarmCollider.setCageColliders(farm, pen, fits);
    }

    /// <summary>Shows a growth stage, unless it is shown already.</summary>
    public void SetCropImage(int cropId, int stage)
    {
        if (stage == cropStage)
            return;
        cropStage = stage;
        Paint(ItemLook.Crop(cropId, stage));
    }

    public void SetAnimalImage(UserPutAnimal animal)
    {
        Paint(ItemLook.Animal(animal.animalId));
        Mirrored = animal.ReversalFlag;
    }

    /// <summary>Shows dry soil for a crop, or for an empty field.</summary>
    public void SetSoilImage(UserPutCrop? crop) => painter.PaintSoil(
        this, special: crop is not null && GameData.getMasterCropData(crop.cropId).category == CropCategoryEnum.Brand);

    /// <summary>Darkens animated soil by the seconds of water that it has left.</summary>
    public void SetWater(float seconds)
    {
        if (Owner.Get<AnimControl>() is { } soil)
            soil.SetFrame((int)MathF.Ceiling(seconds / AppDefine.FIELD_WATER_MAX * soil.GetEndFrame()));
    }

    private static FarmObjectImage CreateThing(MainFarmBase farm, string kind, int fieldId)
    {
        var picture = Create(farm, kind, fieldId, farm.Grid.parentObject, IFarmPainter.Current);
        farm.Grid.farmObjImages.Replace(fieldId, picture.Owner);
        return picture;
    }

    private static FarmObjectImage Create(
        MainFarmBase farm, string kind, int fieldId, SceneObject host, IFarmPainter painter)
    {
        var holder = new SceneObject($"{kind}Obj_{painter.NameTag}{fieldId:d3}", host)
        {
            LocalPosition = farm.Grid.ConvertFieldIDToPosition(fieldId).WithZ(AppDefine.FARM_DEPTH_BASE),
            Scale = new Vector2(farm.Grid.fieldAdjustRatio),
        };
        return holder.Add(new FarmObjectImage(farm, fieldId, painter));
    }

    private void Paint(ItemLook look) => painter.Paint(this, look);
}
