using Wendra.Game.Farm.Placing;

namespace Wendra.Game.Farm.Cells;

/// <summary>A cell of a pen's fence.</summary>
public sealed class Cage(MainFarmBase farm, int fieldId, UserPutCage pen) : PlacedCell(farm, fieldId, pen, pen.cageId)
{
    public override PlacementKind Kind => PlacementKind.Cage;

    protected override bool IsSharedFarm => GameData.m_selectFarmType == FarmType.Couple;

    protected override void MoveHere()
    {
        if (parentFarm.Edit.baseTargetFieldId == baseFieldId)
            base.MoveHere();
    }
}
