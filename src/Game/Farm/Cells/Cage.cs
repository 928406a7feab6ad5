/*
 * Lets a pen be handled from its fence cells by giving PlacedCell its kind, its shared farm type
 * and a limit on moves.
 */
using Wendra.Game.Farm.Placing;

namespace Wendra.Game.Farm.Cells;

/// <summary>A cell of a pen's fence.</summary>
public sealed class Cage(MainFarmBase farm, int fieldId, UserPutCage pen) : PlacedCell(farm, fieldId, pen, pen.CageId)
{
    public override PlacementKind Kind => PlacementKind.Cage;

    protected override bool IsSharedFarm => GameData.Navigation.SelectFarmType == FarmType.Couple;

    protected override void MoveHere()
    {
        // A pen may be placed over its own fence; a tap on another pen's fence is ignored.
        if (ParentFarm.Edit.BaseTargetFieldId == BaseFieldId)
            base.MoveHere();
    }
}
