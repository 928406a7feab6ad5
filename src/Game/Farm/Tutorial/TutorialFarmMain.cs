using Wendra.Game.App.Effects;
using Wendra.Game.Data.Quests;

namespace Wendra.Game.Farm.Tutorial;

/// <summary>Lights up the cells that the farm tutorial wants worked, and notices when they have been.</summary>
public sealed class TutorialFarmMain(MainFarmBase parentFarm) : Component
{
    private const int GlowDegreesPerFrame = 8;

    /// <summary>What the tutorial waits for. Those that end in "Tap" wait for the cells of an action.</summary>
    public enum WaitState
    {
        NoWait,

        /// <summary>The cells are done, and OK is to be pressed.</summary>
        TemporaryFinish,

        /// <summary>The action has been sent, and the next page will tell whether it was enough.</summary>
        FinishCheck,

        NextStart,
        CagePutPositionTap,
        GrazePositionTap,
        PlowTap,
        PlantSeedTap,
        HarvestTap,
        FoodAnimalTap,
        ShipProductTap,
    }

    public WaitState CurrentWaitState { get; private set; }

    /// <summary>Whether the step's action has been sent, so that there is nothing left to point at.</summary>
    public bool IsSent => CurrentWaitState is WaitState.FinishCheck or WaitState.NextStart;

    private GuiView GridEffectParent => field ??= new GuiView(Owner, LayerName.IgnoreRaycast, 0, "GridEffects");

    // Asked at every frame, so it walks the cells by hand: a query would leave garbage each time.
    private bool IsGoalReached => CurrentWaitState switch
    {
        WaitState.CagePutPositionTap => UserData.Farm.PutCage.Exists(pen => pen.FieldId == TutorialCells.Pen),
        WaitState.GrazePositionTap => CountOf(TutorialCells.Pasture, HasAnimal, marked: false) > 0,
        WaitState.PlowTap => CountOf(TutorialCells.FieldArea, TutorialCells.IsPlowed, marked: false)
            >= TutorialCells.FieldsAsked,
        WaitState.PlantSeedTap => CountOf(TutorialCells.FieldArea, TutorialCells.IsSown, marked: false)
            >= TutorialCells.FieldsAsked,
        WaitState.HarvestTap => CountOf(TutorialCells.FieldArea, TutorialCells.IsSown, marked: true) > 0,
        WaitState.FoodAnimalTap or WaitState.ShipProductTap =>
            CountOf(TutorialCells.Pasture, HasAnimal, marked: true) > 0,
        _ => false,
    };

    public static TutorialFarmMain Instantiate(MainFarmBase parent) =>
        new SceneObject(nameof(TutorialFarmMain)).Add(new TutorialFarmMain(parent));

    public void SetWaitState(WaitState state)
    {
        CurrentWaitState = state;
        DebugLog.Info($"-------- TutorialFarmMain WaitState: {state}");
    }

    /// <summary>Learns from the farm's page whether the action that was sent has achieved the step.</summary>
    public void Settle(QuestInfo quest)
    {
        if (CurrentWaitState == WaitState.FinishCheck)
            SetWaitState(quest is { Id: not -1, Status: QuestInfo.Achieved } ? WaitState.NextStart : WaitState.NoWait);
    }

    /// <summary>Starts waiting for something else, with these cells lit up in place of the earlier ones.</summary>
    public void Await(WaitState state, IEnumerable<int> litCells)
    {
        SetWaitState(state);
        ClearGridEffect();
        foreach (var fieldId in litCells)
            SetGridHighlight(fieldId);
    }

    public void ClearGridEffect() => GridEffectParent.Clear();

    protected override void OnUpdate() => WaitStateCheck();

    private void WaitStateCheck()
    {
        if (!IsGoalReached)
            return;
        parentFarm.InfoBar.PointTutorialCursorAtOkButton();
        Await(WaitState.TemporaryFinish, []);
    }

    private static bool HasAnimal(int fieldId) => UserData.Farm.HasAnimalOn(fieldId);

    /// <summary>How many of the cells pass the test and, if asked, are marked in the running action.</summary>
    private int CountOf(IReadOnlyList<int> cells, Func<int, bool> passes, bool marked)
    {
        var count = 0;
        for (var i = 0; i < cells.Count; i++)
        {
            if (passes(cells[i]) && (!marked || parentFarm.Action.IsAction[cells[i]]))
                count++;
        }

        return count;
    }

    private void SetGridHighlight(int fieldId)
    {
        var point = parentFarm.Grid.ConvertFieldIdToPosition(fieldId);
        var cell = GridEffectParent.Part(parentFarm.Grid.CellSize, Place.Center.Plus(point.X, point.Y));
        var glow = cell.Fill("Image/effect/tex/grid_glow").Owner.Add<Blink>();
        glow.Init(GlowDegreesPerFrame, trans: false, magni: 1, minA: 0.45f);
        glow.AlphaUpdate = true;
        cell.Fill("Image/effect/tex/grid").Named($"TutoTapGrid_{fieldId}");
    }
}
