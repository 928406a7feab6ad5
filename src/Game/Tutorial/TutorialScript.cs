namespace Wendra.Game.Tutorial;

/// <summary>
/// One lesson of the tutorial scene, run as a table of steps. A step runs once, on the update after its phase was
/// set; then the lesson waits for the tap, the guide's OK or the post that sets the next phase. Its skip button
/// stands in the lower right corner whenever the step says so.
/// </summary>
public abstract class TutorialScript<TPhase>(TutorialBase parentBase, TPhase waiting, bool logsPhases) : GuiScreen
    where TPhase : struct, Enum
{
    private readonly TPhase _wait = waiting;

    private const float SkipDepth = -10;

    private Gui3DTextureBase? _skipButton;

    /// <summary>The next step to run; the waiting phase runs none.</summary>
    public TPhase PhaseValue { get; private set; } = waiting;

    protected TutorialBase ParentBase { get; } = parentBase;

    protected override ScreenPlane Plane => new(LayerName.Default, 6);

    /// <summary>What a phase does, and whether the skip button stands while the lesson waits after it.</summary>
    protected abstract IReadOnlyDictionary<TPhase, Step> Steps { get; }

    /// <summary>Sets the step that the next update runs; the last one set before that update is the one run.</summary>
    public void ChangePhase(TPhase next)
    {
        if (logsPhases)
            DebugLog.Info($"-------- {GetType().Name} phase : {next}");
        PhaseValue = next;
    }

    /// <summary>Goes straight to the end, which reports the lesson as a finished one would.</summary>
    public abstract void Skip();

    protected override void InitView(GuiView view)
    {
        view.Picture("image_base", Place.Center).Hidden();
        // The skip button stands over the status bar's corner.
        _skipButton = view.AtDepth(SkipDepth, LayerName.ShortMenu)
            .Button("button_227", (1, 0), "tap", OnSkip, Anchor.LowerRight, 1.1f).Hidden();
        Begin(view);
    }

    /// <summary>Lays out the lesson's first screen, once its own view stands.</summary>
    protected abstract void Begin(GuiView view);

    /// <summary>Shows a guide text; its OK moves the lesson on.</summary>
    protected void Guide(string text, TPhase next) =>
        ParentBase.TutorialPopup.Show(text, () => ChangePhase(next));

    protected void HideGuide() => ParentBase.TutorialPopup.Hide();

    /// <summary>
    /// A step that puts the guide away and wakes the one control whose tap the lesson waits for next; the skip button
    /// stands meanwhile unless the step says otherwise.
    /// </summary>
    protected Step AfterGuide(Action arm, bool skippable = true) => new(() =>
    {
        HideGuide();
        arm();
    }, skippable);

    protected override void OnUpdate()
    {
        if (!IsOpen || EqualityComparer<TPhase>.Default.Equals(PhaseValue, _wait))
            return;
        var running = PhaseValue;
        var step = Steps[running];
        step.Run();
        if (step.SetsPhase)
            return;
        _skipButton?.Shown = step.Skippable;
        if (EqualityComparer<TPhase>.Default.Equals(PhaseValue, running))
            PhaseValue = _wait;
    }

    /// <summary>
    /// Asks first. The button stands over the status bar, and so over the question's curtain: while the question is
    /// up it takes no tap.
    /// </summary>
    private void OnSkip()
    {
        if (_skipButton is not { } button || ParentBase.TutorialSkipPopup.IsOpen)
            return;
        button.Touchable = false;
        ParentBase.TutorialSkipPopup.Show(Skip, () => button.Touchable = true);
    }

    /// <summary>A step of the table. One that sets the next phase itself leaves the skip button as it is.</summary>
    protected sealed record Step(Action Run, bool Skippable, bool SetsPhase = false);
}
