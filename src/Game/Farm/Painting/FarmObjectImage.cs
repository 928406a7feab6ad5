using Wendra.Game.Data.Users;
using Wendra.Game.Farm.Cells;

namespace Wendra.Game.Farm.Painting;

/// <summary>A picture that stands on a cell: soil, a crop, an animal, an object, a fence piece or the house.</summary>
public sealed class FarmObjectImage : Component
{
    private readonly IFarmPainter _painter;
    private int _cropStage = -1;

    private FarmObjectImage(MainFarmBase farm, int fieldId, IFarmPainter painter) =>
        (ParentMainFarm, FieldId, _painter) = (farm, fieldId, painter);

    public MainFarmBase ParentMainFarm { get; }
    public int FieldId { get; }

    /// <summary>For a fence piece, the base cell of its pen.</summary>
    public int? PenFieldId { get; private set; }

    public bool Mirrored
    {
        get => Owner.Scale.X < 0;
        set => Owner.Scale = Owner.Scale with { X = MathF.CopySign(Owner.Scale.X, value ? -1 : 1) };
    }

    /// <summary>The soil of a plowed field, in the look that the crop on it asks for.</summary>
    public static SceneObject CreateField(MainFarmBase farm, int fieldId)
    {
        var picture = Create(farm, "field", fieldId, farm.Grid.ParentField, IFarmPainter.Current);
        picture.SetSoilImage(UserData.Farm.PutCrop.At(fieldId));
        return farm.Grid.FarmFieldImages.Replace(fieldId, picture.Owner);
    }

    public static SceneObject CreateCrop(MainFarmBase farm, UserPutCrop crop)
    {
        var picture = CreateThing(farm, "crop", crop.FieldId);
        picture.SetCropImage(crop.CropId, crop.Stage);
        return picture.Owner;
    }

    public static SceneObject CreateAnimal(MainFarmBase farm, UserPutAnimal animal)
    {
        var picture = CreateThing(farm, "animal", animal.FieldId);
        picture.SetAnimalImage(animal);
        return picture.Owner;
    }

    /// <summary>Also makes the object's cells.</summary>
    public static SceneObject CreateObject(MainFarmBase farm, UserPutObject placed, bool fits = true)
    {
        var picture = CreateThing(farm, "obj", placed.FieldId);
        picture.Paint(ItemLook.Object(placed.ObjectId));
        picture.Mirrored = placed.IsReversed;
        FarmCollider.SetObjectCollider(farm, placed, fits);
        return picture.Owner;
    }

    /// <summary>Also makes the house's cells.</summary>
    public static SceneObject CreateHouse(MainFarmBase farm, MasterFarmHouse house, OtherUser owner)
    {
        FarmCollider.SetHouseCollider(farm, house);
        var picture = CreateThing(farm, "house", HouseObject.FirstFieldId);
        picture.Paint(ItemLook.House(GameData.Navigation.SelectFarmType, owner.Sex));
        return picture.Owner;
    }

    /// <summary>Makes a pen's cells and its fence, but no piece where something else is drawn.</summary>
    public static void CreateCage(MainFarmBase farm, UserPutCage pen, bool fits = true)
    {
        foreach (var (id, piece) in FarmObject.RingOf(pen))
        {
            if (farm.Grid.FarmObjectImages[id].Exists() || farm.Grid.FarmFieldImages[id].Exists())
                continue;
            // Fences have no still form.
            var picture = Create(farm, "cage", id, farm.Grid.ParentObject, FarmImageData.Painter);
            picture.Owner.Name += $"_{pen.FieldId:d3}";
            picture.PenFieldId = pen.FieldId;
            picture.Paint(ItemLook.Fence(pen.CageId, piece));
            farm.Grid.FarmObjectImages.Replace(id, picture.Owner);
        }

        FarmCollider.SetCageColliders(farm, pen, fits);
    }

    /// <summary>Shows a growth stage, unless it is shown already.</summary>
    public void SetCropImage(int cropId, int stage)
    {
        if (stage == _cropStage)
            return;
        _cropStage = stage;
        Paint(ItemLook.Crop(cropId, stage));
    }

    public void SetAnimalImage(UserPutAnimal animal)
    {
        Paint(ItemLook.Animal(animal.AnimalId));
        Mirrored = animal.IsReversed;
    }

    /// <summary>Shows dry soil for a crop, or for an empty field.</summary>
    public void SetSoilImage(UserPutCrop? crop) => _painter.PaintSoil(
        this, special: crop is not null
            && GameData.Masters.GetMasterCropData(crop.CropId).Category == CropCategory.Brand);

    /// <summary>Darkens animated soil by the seconds of water that it has left.</summary>
    public void SetWater(float seconds)
    {
        if (Owner.Get<AnimControl>() is { } soil)
            soil.Frame = (int)MathF.Ceiling(seconds / ServerRules.FieldWaterMax * soil.EndFrame);
    }

    private static FarmObjectImage CreateThing(MainFarmBase farm, string kind, int fieldId)
    {
        var picture = Create(farm, kind, fieldId, farm.Grid.ParentObject, IFarmPainter.Current);
        farm.Grid.FarmObjectImages.Replace(fieldId, picture.Owner);
        return picture;
    }

    private static FarmObjectImage Create(
        MainFarmBase farm, string kind, int fieldId, SceneObject host, IFarmPainter painter)
    {
        var holder = new SceneObject($"{kind}Obj_{painter.NameTag}{fieldId:d3}", host)
        {
            LocalPosition = farm.Grid.ConvertFieldIdToPosition(fieldId).WithZ(FarmLayout.FarmDepthBase),
            Scale = new Vector2(farm.Grid.FieldAdjustRatio),
        };
        return holder.Add(new FarmObjectImage(farm, fieldId, painter));
    }

    private void Paint(ItemLook look) => _painter.Paint(this, look);
}
