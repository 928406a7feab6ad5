/*
 * Ties a decoration's cell to the object kind, leaving menu and taps to PlacedCell, and lets a
 * swipe take the decoration back, though only in removal mode and when the player may edit it.
 */
using Wendra.Game.Farm.Placing;

namespace Wendra.Game.Farm.Cells;

/// <summary>A cell that a decoration covers.</summary>
public sealed class InstallObject(MainFarmBase farm, int fieldId, UserPutObject placed)
    : PlacedCell(farm, fieldId, placed, placed.ObjectId)
{
    public override PlacementKind Kind => PlacementKind.Object;

    protected override bool IsSharedFarm => GameData.Navigation.SelectFarmType is FarmType.Couple or FarmType.Resort;

    protected override void Swipe()
    {
        if (MayEditNow() && ParentFarm.Action.ActionNo == (int)ActionNo.Remove)
            TakeBack();
    }
}
