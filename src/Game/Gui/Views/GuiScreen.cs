namespace Wendra.Game.Gui.Views;

/// <summary>A screen that its scene creates hidden. It has a view only while it is shown.</summary>
public abstract class GuiScreen : Component
{
    private GuiView? _built;
    private GuiView? _unseen;

    public bool IsOpen => _built is not null;

    /// <summary>The layer and depth of the view that <see cref="InitView"/> receives.</summary>
    protected virtual ScreenPlane Plane => new(LayerName.Default, 10);

    /// <summary>
    /// The pictures with which the screens that this one leads to open, painted while it shows, as those screens open
    /// in the frame of the tap.
    /// </summary>
    protected virtual Opening LeadsTo => Opening.None;

    /// <summary>
    /// The name under which the screen writes its line as it shows and as it goes, and its phase changes; a screen
    /// that names none writes neither.
    /// </summary>
    protected virtual string? LogName => null;

    /// <summary>Puts a screen, hidden, on a new object named after its class.</summary>
    public static T Instantiate<T>(SceneObject? parent, T screen) where T : GuiScreen
    {
        var owner = new SceneObject(screen.GetType().Name, parent);
        owner.SetActive(false);
        return owner.Add(screen);
    }

    /// <summary>Builds the view afresh and shows it, or hides the screen and tears the view down.</summary>
    public void SetActive(bool isActive)
    {
        var wasOpen = IsOpen;
        if (LogName is { } name)
        {
            if (isActive)
                DebugLog.Shown(name);
            else if (wasOpen)
                DebugLog.Ended(name);
        }

        _built?.Destroy();
        _unseen?.Destroy();
        (_built, _unseen) = (null, null);
        Owner.SetActive(isActive);
        if (isActive)
        {
            _built = new GuiView(Owner, Plane.Layer, Plane.Depth);
            InitView(Prepare(_built));
            LeadsTo.Foresee();
            if (!LeadsTo.IsEmpty)
                _built.Root.Add(new Leads(this));
            OnOpened();
        }
        else if (wasOpen)
        {
            OnClosed();
        }
    }

    /// <summary>Writes a change of the screen's phase under its log name, or its class's name.</summary>
    protected void LogPhase<T>(T next) where T : struct, Enum => DebugLog.Phase(LogName ?? GetType().Name, next);

    /// <summary>Moves a screen's phase on, with a line in the log.</summary>
    protected void Enter<T>(ref T phase, T next) where T : struct, Enum
    {
        LogPhase(next);
        phase = next;
    }

    /// <summary>
    /// Keeps taps from the screen for a moment, once a tap elsewhere has given it back to the player: the second tap of
    /// a double tap would otherwise land on what lies under the finger.
    /// </summary>
    public void SettleTaps()
    {
        if (_built is { } view)
            SettlingSheet.Over(view);
    }

    /// <summary>
    /// Keeps taps from the whole screen below the status bar for a moment, once this screen has handed the player back
    /// to what lies beneath it: the second tap of a double tap would otherwise land on what the host shows there.
    /// </summary>
    protected void SettleTapsBeneath() => SettlingSheet.OverScreen(Owner.Parent, LayerName.Popup);

    /// <summary>Brings the view's bound texts and switches up to date.</summary>
    public void Refresh() => _built?.Refresh();

    protected abstract void InitView(GuiView view);

    /// <summary>
    /// Has the window paint what the hidden screen would show at rest, while another shows: its view is built unseen,
    /// and stays so until the screen opens or closes.
    /// </summary>
    protected void ForeseeView()
    {
        if (IsOpen)
            return;
        _unseen?.Destroy();
        _unseen = new GuiView(Owner, Plane.Layer, Plane.Depth);
        InitView(Prepare(_unseen));
        _unseen.Root.Add(new UnseenView(this));
        Stage.Foresee(_unseen.Root);
    }

    /// <summary>
    /// Builds the view unseen, as <see cref="ForeseeView"/> does, and waits until the window has painted all of it: a
    /// screen that opens after this shows its pictures in its first frame rather than waiting for them there.
    /// </summary>
    protected IEnumerator<Wait> PaintViewAhead()
    {
        ForeseeView();
        if (_unseen is { } unseen)
            yield return Wait.For(Stage.PaintAhead([unseen.Root]));
    }

    /// <summary>
    /// Lets the window go of what a view built unseen foresaw, once it is gone without the screen having opened: the
    /// screen was closed or foreseen afresh, or its scene ended, as when the answer that would open it failed.
    /// </summary>
    private sealed class UnseenView(GuiScreen screen) : Component
    {
        protected override void OnDestroy()
        {
            if (!screen.IsOpen)
                Stage.LetGo(Owner);
        }
    }

    /// <summary>
    /// Lets the window go of what a screen foresaw for those it leads to, once its view is gone, as it is closed or its
    /// scene ends: the one chosen opens in that frame, and the others are not coming.
    /// </summary>
    private sealed class Leads(GuiScreen screen) : Component
    {
        // A view built afresh in its place has foreseen them again.
        protected override void OnDestroy()
        {
            if (screen._built is not { } now || now.Root == Owner)
                screen.LeadsTo.LetGo();
        }
    }

    /// <summary>Adds what every screen of a kind has, and returns the area that the screen itself fills.</summary>
    protected virtual GuiView Prepare(GuiView screen) => screen;

    protected virtual void OnOpened() => SceneChanges.LoadScreenIndicator(false);

    /// <summary>Runs when a shown screen is hidden, but not when its scene ends.</summary>
    protected virtual void OnClosed()
    {
    }
}
