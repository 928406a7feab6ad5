/*
 * Gives the shared edit steps their decoration side, with UserData.Farm.PutObject as the list of
 * what stands. PlacementKind checks the rules, then calls in here: TakeFromStock for a new thing,
 * Lift and Draw around a move or turn, and ReturnToStock before the Lift of a removal. Moving and
 * turning only change the record, so the base's own versions serve.
 */
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Placing;

/// <summary>Editing decorations.</summary>
internal sealed class ObjectPlacement : PlacementKind
{
    public override FarmObject.ClassId ClassId => FarmObject.ClassId.Object;

    internal override PlacementTexts Texts => PlacementTexts.Object;

    private protected override IEnumerable<AreaPlacement> Placed => UserData.Farm.PutObject;

    internal override int Stock(int id) => UserData.GetHaveObject(id).Count;

    internal override bool HasSkillFor(int id) => UserData.HasIntelligenceForObject(id);

    internal override bool HasRoomFor(int id) => UserData.CanStoreObject(id, Player.ObjectCap);

    private protected override int IdOf(AreaPlacement thing) => ((UserPutObject)thing).ObjectId;

    private protected override string NameOf(int id) => GameData.Masters.GetMasterObjectData(id).Name;

    private protected override (IFarmPainter Painter, ItemLook[] Looks) Shown(int id) =>
        (IFarmPainter.Current, [ItemLook.Object(id)]);

    private protected override AreaPlacement TakeFromStock(int id)
    {
        var master = GameData.Masters.GetMasterObjectData(id);
        var placed = new UserPutObject { ObjectId = id, W = master.SizeX, H = master.SizeY };
        UserData.SubObject(id, 1);
        // The list and the caller share this one record, so the cell and owner that SetUp sets
        // next reach the list too.
        UserData.Farm.PutObject.Add(placed);
        return placed;
    }

    /// <summary>
    /// The record is removed only once the stock has accepted the object.
    /// </summary>
    private protected override bool ReturnToStock(AreaPlacement thing) =>
        UserData.AddObject(IdOf(thing), 1) && UserData.Farm.PutObject.Remove((UserPutObject)thing);

    private protected override void Lift(MainFarmBase farm, AreaPlacement thing)
    {
        // Both calls go by the record's cell, so Lift has to run before Move changes it.
        farm.Grid.FarmObjectImages.Discard(thing.FieldId);
        FarmCollider.FreeCells(farm, thing.FieldId);
    }

    private protected override void Draw(MainFarmBase farm, AreaPlacement thing, bool fits) =>
        FarmObjectImage.CreateObject(farm, (UserPutObject)thing, fits);
}
