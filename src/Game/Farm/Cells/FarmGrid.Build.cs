using Wendra.Game.Data.Users;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Cells;

// Turns the player's lists into cells and pictures. The lists are the truth: all of it can be built again at any time.
public sealed partial class FarmGrid
{
    /// <summary>Builds every cell and picture afresh.</summary>
    public void ResetFarmObject()
    {
        _clearWorkObject();
        GameData.DestroyUnusedRecycleAnim(false);
        GameData.DestroyUnusedRecycleMatTex(false);

        _setFarmCollider();
        _setFarmObjects();

        // Growth, wet soil and icons must be right from the first frame, although the clocks stand still while loading.
        foreach (var cell in parentColliders.GetInTree<FarmCollider>().Where(cell => cell.Owner.ActiveSelf))
            cell.RunClock();
        farm.Markers.SetUp();
        calcFarmObjectSort();
        farm.Edit.Confirm();
    }

    /// <summary>
    /// Leaves the cells' pictures out of the frame while the farm mask hides them, and has the window paint them
    /// meanwhile at the size at which they will show: built under the mask, they would otherwise all be painted in
    /// the frame that builds them, and hold it up.
    /// </summary>
    public void VeilWhileHidden(bool hidden)
    {
        parentField.Veiled = parentObject.Veiled = parentColliders.Veiled = hidden;
        farm.Markers.baseTrout.Veiled = hidden;

        // The cells' icons stand beside them, on the farm itself.
        foreach (var icon in farmObjEffImages)
            icon?.Veiled = hidden;
    }

    /// <summary>Whether the window, as it drew the last frame, was still painting the veiled cells.</summary>
    public bool IsPainting => ((SceneObject?[])[parentField, parentObject, parentColliders, farm.Markers.baseTrout])
        .Concat(farmObjEffImages)
        .Any(part => part is not null && farm.Stage.IsPainting(part));

    /// <summary>Starts reading what the placements will show, once the player's lists are in.</summary>
    public void ReadAhead()
    {
        ItemLook[] looks =
        [
            .. UserData.m_putCrop.Select(crop => ItemLook.Crop(crop.cropId, crop.Stage)),
            .. UserData.m_putObject.Select(placed => ItemLook.Object(placed.objectId)),
            .. UserData.m_put_cage.SelectMany(pen =>
                FarmObject.RingOf(pen).Select(ring => ItemLook.Fence(pen.cageId, ring.Piece))),
            .. UserData.m_put_animal.Select(animal => ItemLook.Animal(animal.animalId)),
            .. House is (_, var owner) ? [ItemLook.House(GameData.m_selectFarmType, owner.sex)] : (ItemLook[])[],
        ];
        IFarmPainter.Current.ReadAhead(farm, looks);
    }

    /// <summary>Gives every picture its depth, from the back of the farm to the front.</summary>
    public void calcFarmObjectSort()
    {
        foreach (var (place, thing) in FarmSort.Order(Standings()).Index())
        {
            var depth = AppDefine.FARM_DEPTH_BASE - AppDefine.FARM_DEPTH * place;
            var soil = farmFieldImages[thing.FieldId];
            SetDepth(soil, depth);
            SetDepth(farmObjImages[thing.FieldId], soil is null ? depth : depth - AppDefine.FARM_DEPTH_CROP);
            SetDepth(
                farmObjEffImages[thing.FieldId], AppDefine.FARM_DEPTH_COLLIDER - AppDefine.FARM_EFFECT_DEPTH * place);
        }

        farm.Markers.updateAllTroutsEmptyFlag();

        static void SetDepth(SceneObject? picture, float depth) =>
            picture?.Position = picture.Position with { Z = depth };
    }

    private void _clearWorkObject()
    {
        SceneObject?[][] perCell =
        [
            farmColliders, farmFieldImages, farmObjImages, farmObjEffImages, farmGridImages, farmActionEffects,
            farmActionEffectIcons,
        ];
        Array.ForEach(perCell, slots => slots.DiscardAll());
    }

    private void _setFarmCollider()
    {
        foreach (var land in UserData.m_field)
        {
            if (land.state == FieldEnum.Flat)
                FarmCollider.Create_Soil(farm, land.fieldId);
            else
                FarmCollider.Create_Field(farm, land.fieldId);
        }

        UserData.m_putCrop.ForEach(crop => FarmCollider.Create_Crop(farm, crop));
        UserData.m_put_animal.ForEach(animal => FarmCollider.Create_Animal(farm, animal));
    }

    /// <summary>Objects, pens and the house bring their cells with them.</summary>
    private void _setFarmObjects()
    {
        foreach (var land in UserData.m_field.Where(land => land.state != FieldEnum.Flat))
            FarmObjectImage.Create_Field(farm, land.fieldId);
        UserData.m_putCrop.ForEach(crop => FarmObjectImage.Create_Crop(farm, crop));
        UserData.m_putObject.ForEach(placed => FarmObjectImage.Create_Object(farm, placed));
        UserData.m_put_cage.ForEach(pen => FarmObjectImage.Create_Cage(farm, pen));
        UserData.m_put_animal.ForEach(animal => FarmObjectImage.Create_Animal(farm, animal));
        if (House is (var house, var owner))
            FarmObjectImage.Create_House(farm, house, owner);
    }

    /// <summary>The house of a shared farm, with the owner whose house it shows.</summary>
    private (AppMasterFarmHouse House, FarmOwnerUser Owner)? House =>
        farm.Kind.House is { } house && farm.Page.farmOwnerList is [.., var owner] ? (house, owner) : null;

    private IEnumerable<Standing> Standings()
    {
        foreach (var land in UserData.m_field.Where(land => land.state == FieldEnum.Arable))
            yield return At(land.fieldId);
        foreach (var placed in UserData.m_putObject)
        {
            var size = GameData.getMasterObjectData(placed.objectId);
            yield return placed.ReversalFlag
                ? At(placed.fieldId, size.sizeY, size.sizeX)
                : At(placed.fieldId, size.sizeX, size.sizeY);
        }

        if (house0Fields is [var front, ..])
            yield return At(front.id, AppDefine.HOUSE_COLLIDER_XY, AppDefine.HOUSE_COLLIDER_XY);

        // A pen is ordered fence by fence, as its animals stand between them.
        foreach (var fence in UserData.m_put_cage.SelectMany(FarmObject.RingOf))
            yield return At(fence.FieldId);
        foreach (var animal in UserData.m_put_animal)
            yield return At(animal.fieldId);

        Standing At(int fieldId, int sizeX = 1, int sizeY = 1) =>
            new(fieldId, _getField(fieldId).x, _getField(fieldId).y, sizeX, sizeY);
    }
}
