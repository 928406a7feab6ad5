/*
 * Gives the shared edit steps their pen side: stock, records, fence pictures and the animals
 * inside. A move or turn runs Lift, then Move or Turn, then Draw. In between, the pen's animals
 * are set aside in UserData.Farm, and Draw brings them back only where the pen fits; otherwise
 * they stay aside until a later Draw that does. Edit is told of each move and turn as it happens.
 */
using Wendra.Art.Items;
using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Painting;

namespace Wendra.Game.Farm.Placing;

/// <summary>Editing pens. A lifted pen's animals wait off the farm until the pen stands where it fits.</summary>
internal sealed class CagePlacement : PlacementKind
{
    /// <summary>The fence takes one cell on either side.</summary>
    private const int Fence = 2;

    public override FarmObject.ClassId ClassId => FarmObject.ClassId.Cage;

    internal override PlacementTexts Texts => PlacementTexts.Cage;

    private protected override IEnumerable<AreaPlacement> Placed => UserData.Farm.PutCage;

    internal override int Stock(int id) => UserData.CagesHeld(id);

    internal override bool HasSkillFor(int id) => UserData.HasStrengthForCage(id);

    internal override bool HasRoomFor(int id) => UserData.CanStoreCage(id);

    /// <summary>Waiting animals count too: they would be lost with their pen.</summary>
    internal override bool HoldsAnimals(MainFarmBase farm, AreaPlacement thing) =>
        UserData.Farm.HasAnimalInCage(thing.FieldId)
        || (UserData.Farm.HasLiftedAnimals && farm.Edit.ErrorFieldId == thing.FieldId);

    private protected override int IdOf(AreaPlacement thing) => ((UserPutCage)thing).CageId;

    private protected override string NameOf(int id) => GameData.Masters.GetMasterCageData(id).Name;

    /// <summary>Fences have no still form, whatever the animation setting.</summary>
    private protected override (IFarmPainter Painter, ItemLook[] Looks) Shown(int id) =>
        (FarmImageData.Painter,
            [.. Enumerable.Range(0, ItemArchives.FencePieces).Select(piece => ItemLook.Fence(id, piece))]);

    private protected override AreaPlacement TakeFromStock(int id)
    {
        var master = GameData.Masters.GetMasterCageData(id);
        UserData.SubHaveCage(id, 1);
        // The record's size includes the fence: a master size of 3 by 2 gives 5 by 4 cells. SetUp
        // fills in the cell and the owner afterwards.
        return UserData.Farm.AddPutCage(
            new UserPutCage { CageId = id, W = master.SizeX + Fence, H = master.SizeY + Fence });
    }

    /// <summary>
    /// The stock is asked first; when it refuses, the pen's record stays in place.
    /// </summary>
    private protected override bool ReturnToStock(AreaPlacement thing) =>
        UserData.AddHaveCage(IdOf(thing), 1) && UserData.Farm.RemovePutCage(thing.FieldId);

    /// <summary>
    /// Turning swaps W and H, so a 5 by 5 pen would cover the same cells as before.
    /// </summary>
    private protected override Rule WorthTurning(AreaPlacement thing) =>
        Rule.Unfit(thing.W == thing.H, "反転してもサイズが変わりません");

    private protected override void Lift(MainFarmBase farm, AreaPlacement thing)
    {
        // The transfer records must see the pens as they stood before the first was lifted.
        if (!farm.Edit.IsCageTransAction)
            farm.Edit.CageTransAction();
        FarmObject.DeleteCageImages(farm, thing.FieldId);
        FarmCollider.FreeCells(farm, thing.FieldId);
        if (!UserData.Farm.HasAnimalInCage(thing.FieldId))
            return;
        // A pen lifted again from where it did not fit has returned above, and its animals go on
        // waiting. Here the cells are vacated first, while AnimalsOf can still find the animals by
        // this pen.
        foreach (var animal in AnimalsOf(thing))
            Animal.Vacate(farm, animal.FieldId);
        UserData.Farm.EscapePutAnimal(thing.FieldId, thing.IsReversed);
    }

    private protected override void Move(MainFarmBase farm, AreaPlacement thing, int fieldId)
    {
        // This must come before the base call, which overwrites the old cell in the record.
        farm.Edit.CageMoveAction(thing.FieldId, fieldId);
        base.Move(farm, thing, fieldId);
    }

    private protected override void Turn(MainFarmBase farm, AreaPlacement thing)
    {
        base.Turn(farm, thing);
        // The base call has already flipped IsReversed, so this reports the new facing.
        farm.Edit.CageReversalAction(thing.FieldId, thing.IsReversed);
    }

    private protected override void Draw(MainFarmBase farm, AreaPlacement thing, bool fits)
    {
        FarmObjectImage.CreateCage(farm, (UserPutCage)thing, fits);
        if (!fits || !UserData.Farm.HasLiftedAnimals)
            return;
        // The record already holds the new cell and facing. The animals must be back before the
        // loop, as AnimalsOf looks for them in PutAnimal by the pen's cell.
        UserData.Farm.ReturnEscapeAnimal(thing.FieldId, thing.IsReversed);
        foreach (var animal in AnimalsOf(thing))
            FarmObjectImage.CreateAnimal(farm, animal);
    }

    private static IEnumerable<UserPutAnimal> AnimalsOf(AreaPlacement pen) =>
        UserData.Farm.PutAnimal.Where(animal => animal.CageFieldId == pen.FieldId);
}
