/*
 * Supplies the object side of the editing steps that PlacementKind declares: stock, skill and room
 * come from User, names and sizes from the master data. A decoration is either counted in the
 * stock or listed in m_putObject, and TakeFromStock and ReturnToStock carry it from one to the
 * other. The casts require things of type UserPutObject.
 */
namespace Wendra.Game.Farm.Cells;

/// <summary>Editing decorations.</summary>
internal sealed class ObjectPlacement : PlacementKind
{
    public override FarmObject.ClassId ClassId => FarmObject.ClassId.OBJECT;

    internal override PlacementTexts Texts => PlacementTexts.Object;

    private protected override IEnumerable<AreaPlacement> Placed => User.m_putObject;

    internal override int Stock(int id) => User.getHaveObject(id).num;

    internal override bool HasSkillFor(int id) => User.checkObjectActionNeedInte(id);

    internal override bool HasRoomFor(int id) => User.checkRemoveObject(id, User.m_user.objectCap);

    private protected override int IdOf(AreaPlacement thing) => ((UserPutObject)thing).objectId;

    private protected override string NameOf(int id) => Game.getMasterObjectData(id).name;

    private protected override AreaPlacement TakeFromStock(int id)
    {
        var master = Game.getMasterObjectData(id);
        // The size is copied from the master data, but no fieldId is set here, so the caller has
        // to give the object its cell.
        var placed = new UserPutObject { objectId = id, w = master.sizeX, h = master.sizeY };
        User.SubObject(id, 1);
        User.m_putObject.Add(placed);
        return placed;
    }

    /// <summary>
    /// The stock is tried first: if AddObject refuses, the &amp;&amp; stops there and the object
    /// stays on the farm.
    /// </summary>
    private protected override bool ReturnToStock(AreaPlacement thing) =>
        User.AddObject(IdOf(thing), 1) && User.m_putObject.Remove((UserPutObject)thing);

    private protected override void Lift(MainFarmBase farm, AreaPlacement thing)
    {
        farm.farmObjImages.Discard(thing.fieldId);
        FarmCollider.FreeCells(farm, thing.fieldId);
    }

    private protected override void Draw(MainFarmBase farm, AreaPlacement thing, bool fits) =>
        FarmObjectImage.Create_Object(farm, (UserPutObject)thing, fits);
}
