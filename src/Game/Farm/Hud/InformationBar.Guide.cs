using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Tutorial;
using static Wendra.Game.Farm.Cells.FarmObject;
using static Wendra.Game.Farm.Tutorial.TutorialFarmMain;

namespace Wendra.Game.Farm.Hud;

// The farm tutorial's arrows while an action runs: first at the cells to work, then at OK.
public sealed partial class InformationBar
{
    private GuiView? _cellGuide;
    private GuiView? _okGuide;

    /// <summary>Moves the arrow from the cells, which are done, to the OK button.</summary>
    public void PointTutorialCursorAtOkButton()
    {
        if (!IsOpen)
            return;
        _cellGuide?.Clear();
        _okGuide?.Clear();
        _okGuide?.Pointer((-0.22, -0.15), angle: -90);
    }

    private void SetTapGuide(GuiView screen, GuiView endButton)
    {
        _cellGuide = screen.Group("CellGuide");
        _okGuide = endButton.Nearer().Group("OkGuide");
        if (parentFarm.TutorialFarmMain is not { } tutorial)
            return;

        var step = GameData.Tutorial.TutorialKindId;
        var state = StateFor(step, parentFarm.Action.InActionClass, parentFarm.Action.ActionNo);
        var (first, lit) = state switch
        {
            WaitState.NoWait => new StepCells(null, []),
            WaitState.CagePutPositionTap => new StepCells(TutorialCells.Pen, [TutorialCells.Pen]),
            _ => TutorialCells.Of(step),
        };
        tutorial.Await(state, lit);
        // The cells are brought out from under this plate, which hangs over the top of the farm.
        if (state is WaitState.PlowTap or WaitState.PlantSeedTap or WaitState.HarvestTap)
            _cellGuide.SweepCells(parentFarm, TutorialCells.Fields[0], TutorialCells.Fields[^1], PopupBackgroundHeight);
        else if (first is { } cell)
            _cellGuide.PointAtCell(parentFarm, cell, PopupBackgroundHeight);
    }

    /// <summary>What the tutorial waits for in an action; nothing, unless the step teaches that action.</summary>
    private static WaitState StateFor(TutorialQuestKind step, ClassId kind, int action) => (step, kind, action) switch
    {
        (TutorialQuestKind.Cage, ClassId.Cage, _) => WaitState.CagePutPositionTap,
        (TutorialQuestKind.Graze, ClassId.Animal, (int)Animal.ActionNo.Graze) => WaitState.GrazePositionTap,
        (TutorialQuestKind.Plow, ClassId.Soil, _) => WaitState.PlowTap,
        (TutorialQuestKind.Plant, ClassId.Field, _) => WaitState.PlantSeedTap,
        (TutorialQuestKind.Harvest, ClassId.Crop, (int)Crop.ActionNo.Harvest) => WaitState.HarvestTap,
        (TutorialQuestKind.Food, _, (int)Animal.ActionNo.Food) => WaitState.FoodAnimalTap,
        (TutorialQuestKind.Product, _, (int)Animal.ActionNo.Ship) => WaitState.ShipProductTap,
        _ => WaitState.NoWait,
    };
}
