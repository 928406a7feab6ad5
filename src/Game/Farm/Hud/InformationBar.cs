using Wendra.Game.Farm.Actions;
using Wendra.Game.Farm.Cells;
using Wendra.Game.Farm.Tutorial;
using static Wendra.Game.Farm.Cells.FarmObject;
using static Wendra.Game.Farm.Tutorial.TutorialFarmMain;

namespace Wendra.Game.Farm.Hud;

/// <summary>The plate that hangs over a running action: what to tap, and the OK, cancel and bulk buttons.</summary>
public sealed class InformationBar(MainFarmBase parentFarm) : GuiScreen
{
    public const int ActionExplainFont = 44;

    private const float PopupBackgroundHeight = 0.23125f;
    private const double RowY = 0.55;

    /// <summary>The share of the plate's width that the buttons leave to the text.</summary>
    private const float TextShare = 0.72f;

    /// <summary>The slide covers a share of the remaining way in each frame, and snaps when little is left.</summary>
    private const float Ease = 1f / 3, Snap = 1f / 200;

    private (string Text, int Size) _explain = ("", ActionExplainFont);
    private Color _plateColor = Color.White;
    private SceneObject? _sliding;

    // The farm tutorial's arrows while an action runs: first at the cells to work, then at OK.
    private GuiView? _cellGuide;
    private GuiView? _okGuide;

    protected override ScreenPlane Plane => new(LayerName.Gui, -5);

    private static float InitPositionY => ScreenLayout.ScreenSize.Y * PopupBackgroundHeight;

    private bool HasBulkButton => parentFarm.Action.InActionClass switch
    {
        ClassId.Field => parentFarm.Action.ActionNo == (int)Field.ActionNo.Plant,
        ClassId.Crop => (Crop.ActionNo)parentFarm.Action.ActionNo
            is (>= Crop.ActionNo.Watering and <= Crop.ActionNo.Harvest)
            or (>= Crop.ActionNo.Fertilizer and <= Crop.ActionNo.GrowWorm),
        ClassId.Animal => (Animal.ActionNo)parentFarm.Action.ActionNo is Animal.ActionNo.Graze
            or (>= Animal.ActionNo.Ship and <= Animal.ActionNo.Item),
        _ => false,
    };

    public void ChangeExplain(string text, int size = ActionExplainFont)
    {
        _explain = (text, size);
        Refresh();
    }

    /// <summary>Colours the plate: white, or red under a failure.</summary>
    public void ChangeColor(Color color)
    {
        _plateColor = color;
        Refresh();
    }

    /// <summary>Drops in with the buttons of the action that runs now.</summary>
    public void Rise()
    {
        DebugLog.Info($"==== Rise : {GetType().FullName}");
        SetActive(true);
        _sliding?.Translate(0, InitPositionY);
    }

    public void Hide()
    {
        DebugLog.Info($"==== Hide : {GetType().FullName}");
        SetActive(false);
    }

    /// <summary>Moves the arrow from the cells, which are done, to the OK button.</summary>
    public void PointTutorialCursorAtOkButton()
    {
        if (!IsOpen)
            return;
        _cellGuide?.Clear();
        _okGuide?.Clear();
        _okGuide?.Pointer((-0.22, -0.15), angle: -90);
    }

    protected override void InitView(GuiView view)
    {
        var plate = view.Group("Plate").Part(new Vector2(view.Width, InitPositionY), (0.5, 1), Anchor.UpperCenter);
        _sliding = plate.Root;
        var paper = plate.Fill("window_003_0").Solid();
        plate.Fill("toast_lining");
        var text = plate.Nearer().Text("", ActionExplainFont, (0.5, RowY));
        plate.Bind(() =>
        {
            paper.ChangeColor(_plateColor);
            text.ChangeText(_explain.Text);
            text.ChangeFontSize(_explain.Size).ShrunkToFit(plate.Width * TextShare, plate.Height * 0.75f);
        });

        var buttons = plate.Nearer();
        buttons.Button("button_329", (0.0732, RowY), null, parentFarm.Settling(parentFarm.Action.OnActionCancel));
        var endButton = buttons.Over(
            buttons.Button("button_018", (0.9255, RowY), null, parentFarm.Settling(parentFarm.Action.OnActionEnd)));
        if (HasBulkButton)
            endButton.Button("button_398", (0.5, 0), "tap", parentFarm.Settling(OnBulk), Anchor.UpperCenter);
        SetTapGuide(view, endButton);
    }

    protected override void OnUpdate()
    {
        if (_sliding is not { LocalPosition.Y: > 0 and var height })
            return;
        var next = height * (1 - Ease);
        _sliding.LocalPosition = new Vector3(0, next < InitPositionY * Snap ? 0 : next, 0);
    }

    private void OnBulk() => parentFarm.StartRoutine(BulkRun.BulkAction(parentFarm));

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
