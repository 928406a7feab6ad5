namespace Wendra.Game.Tutorial;

/// <summary>Lights up the cells that the farm tutorial wants worked, and notices when they have been.</summary>
public sealed class TutorialFarmMain(MainFarmBase parentFarm) : Component
{
    private const int PenCell = 396;
    private const int FieldsToWork = 4;

    private static readonly int[] AnimalCells = [422, 423, 447, 448];
    private static readonly int[] FieldCells = [370, 371, 372, 373, 374, 395, 420, 445, 470];

    /// <summary>What the tutorial waits for. Those that end in "Tap" wait for the cells of an action.</summary>
    public enum WaitState
    {
        NoWait,

        /// <summary>The cells are done, and OK is to be pressed.</summary>
        TemporaryFinish,

        /// <summary>The action has been sent, and the next page will tell whether it was enough.</summary>
        FinishCheck,

        NextStart,
        CagePutPosTap,
        GrazePosTap,
        PlowTap,
        PlantSeedTap,
        HarvestTap,
        FoodAnimalTap,
        ShipProductTap,
    }

    public WaitState waitState { get; private set; }

    private static AppUserData User => AppFunc.getUserData();

    private GuiView gridEffectParent => field ??= new GuiView(Owner, LayerName.IgnoreRaycast, 0, "GridEffects");

    private bool IsGoalReached => waitState switch
    {
        WaitState.CagePutPosTap => User.m_put_cage.Exists(pen => pen.fieldId == PenCell),
        WaitState.GrazePosTap => AnimalCells.Any(User.CheckPutAnimal_FieldId),
        WaitState.PlowTap => FieldCells.Count(cell => parentFarm.farmFieldImages[cell].Exists()) >= FieldsToWork,
        WaitState.PlantSeedTap => FieldCells.Count(HasCrop) >= FieldsToWork,
        WaitState.HarvestTap => FieldCells.Any(cell => parentFarm.isAction[cell]),
        WaitState.FoodAnimalTap or WaitState.ShipProductTap => AnimalCells.Any(cell => parentFarm.isAction[cell]),
        _ => false,
    };

    public static TutorialFarmMain Instantiate(MainFarmBase parent) =>
        new SceneObject(nameof(TutorialFarmMain)).Add(new TutorialFarmMain(parent));

    public void SetWaitState(WaitState state) => waitState = state;

    /// <summary>Learns from the farm's page whether the action that was sent has achieved the step.</summary>
    public void Settle(QuestInfo quest)
    {
        if (waitState == WaitState.FinishCheck)
            SetWaitState(quest is { id: not -1, status: QuestInfo.Achieved } ? WaitState.NextStart : WaitState.NoWait);
    }

    public void SetGridHighlight(int fieldId)
    {
        var point = parentFarm.GridPosition(fieldId);
        gridEffectParent.Picture([GridManager.CellFrame], Place.Center.Plus(point.X, point.Y))
            .Sized(parentFarm.CellSize)
            .Named($"TutoTapGrid_{fieldId}");
    }

    public void ClearGridEffect() => gridEffectParent.Clear();

    protected override void OnUpdate()
    {
        if (!IsGoalReached)
            return;
        ClearGridEffect();
        SetWaitState(WaitState.TemporaryFinish);
    }

    private static bool HasCrop(int fieldId) => User.m_putCrop.Exists(crop => crop.fieldId == fieldId);
}
