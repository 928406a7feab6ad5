using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Placing;

/// <summary>Editing decorations.</summary>
internal sealed class ObjectPlacement : PlacementKind
{
    public override FarmObject.ClassId ClassId => FarmObject.ClassId.OBJECT;

    internal override PlacementTexts Texts => PlacementTexts.Object;

    private protected override IEnumerable<AreaPlacement> Placed => UserData.m_putObject;

    internal override int Stock(int id) => UserData.getHaveObject(id).num;

    internal override bool HasSkillFor(int id) => UserData.checkObjectActionNeedInte(id);

    internal override bool HasRoomFor(int id) => UserData.checkRemoveObject(id, Player.objectCap);

    private protected override int IdOf(AreaPlacement thing) => ((UserPutObject)thing).objectId;

    private protected override string NameOf(int id) => GameData.getMasterObjectData(id).name;

    private protected override AreaPlacement TakeFromStock(int id)
    {
        var master = GameData.getMasterObjectData(id);
        var placed = new UserPutObject { objectId = id, w = master.sizeX, h = master.sizeY };
        UserData.SubObject(id, 1);
        UserData.m_putObject.Add(placed);
        return placed;
    }

    private protected override bool ReturnToStock(AreaPlacement thing) =>
        UserData.AddObject(IdOf(thing), 1) && UserData.m_putObject.Remove((UserPutObject)thing);

    private protected override void Lift(MainFarmBase farm, AreaPlacement thing)
    {
        farm.Grid.farmObjImages.Discard(thing.fieldId);
        FarmCollider.FreeCells(farm, thing.fieldId);
    }

    private protected override void Draw(MainFarmBase farm, AreaPlacement thing, bool fits) =>
        FarmObjectImage.Create_Object(farm, (UserPutObject)thing, fits);
}
