namespace Wendra.Game.Gui.Views;

/// <summary>
/// A framed window over a curtain. It rises from below the screen and drops out of it again, while the curtain stays
/// still. <see cref="GuiScreen.InitView"/> receives the window's area.
/// </summary>
public abstract class SlidePopup : GuiScreen
{
    private const float ZoomStep = 0.2f;

    private SceneObject? _window;
    private float _moveY;
    private Action? _closed;

    /// <summary>The way a zoom runs: 1 growing, -1 shrinking, 0 at rest.</summary>
    private int _zoom;

    /// <summary>
    /// Whether the status bar's buttons were live when the pop-up took them away; null while it holds none. A pop-up
    /// opened afresh while it is open, as one message shown in place of another, holds them already: asked again, the
    /// bar would say that they were not live, and the close would leave them away on the farm.
    /// </summary>
    private bool? _tookStatusButtons;

    /// <summary>
    /// Set by a pop-up that hands over to another as it goes: the status bar then stays away, for the next one to
    /// bring back.
    /// </summary>
    protected bool HandsOver { get; set; }

    /// <summary>
    /// What the pop-up's deciding button runs once it has taken the pop-up away (<see cref="HideAndDecide"/>). It is
    /// let go as the pop-up closes: a pop-up may outlive the scene, and a callback kept after it has gone would keep
    /// the scene that it reaches into.
    /// </summary>
    protected Action? Decision { get; private set; }

    /// <summary>Whether a slide or a zoom is running.</summary>
    public bool IsAnime => _moveY != 0 || _zoom != 0;

    public bool IsLeaving => _moveY < 0 || _zoom < 0;

    protected abstract PopupShape Shape { get; }

    /// <summary>Whether rising and hiding write their lines to the log, as nearly every pop-up's do.</summary>
    protected virtual bool LogsRiseAndHide => true;

    protected sealed override ScreenPlane Plane => new(Shape.Layer, Shape.Depth);

    /// <summary>The offset at which a slide starts and ends.</summary>
    private float InitPositionY => -(Shape.Travel ?? (Shape.Height + 1) / 2) * ScreenLayout.ScreenSize.Y;

    /// <summary>Builds the view afresh and rises. The callback runs once, after the pop-up has gone.</summary>
    public void Open(Action? onClosed = null)
    {
        SetActive(true);
        _closed = onClosed;
        Rise();
    }

    /// <summary>Builds the view afresh and rises, with the <see cref="Decision"/> of its deciding button.</summary>
    protected void OpenForDecision(Action? decision)
    {
        Decision = decision;
        Open();
    }

    /// <summary>Slides the window in, building it first if that has not been done.</summary>
    public void Rise()
    {
        if (LogsRiseAndHide)
            DebugLog.Popup(this, rising: true);
        if (!IsOpen)
            SetActive(true);
        if (!Shape.KeepsLoadMask)
            Shell.Loading.LoadMaskActive(false);
        if (Shape.Zooms)
        {
            _zoom = 1;
            _window?.Scale = new Vector2(ZoomStep);
            return;
        }

        _moveY = (float)Shape.SlideIn;
        MoveWindow(IsAnime ? InitPositionY : 0);
        if (!IsAnime)
            OnRisen();
    }

    /// <summary>Takes the pop-up away, also in the middle of its rise.</summary>
    public void Hide()
    {
        if (!IsOpen)
            return;
        if (LogsRiseAndHide)
            DebugLog.Popup(this, rising: false);
        if (Shape.Zooms)
            _zoom = -1;
        else
            _moveY = -(float)Shape.SlideOut;
        if (!IsAnime)
        {
            SetActive(false);
            return;
        }

        // A second tap on a leaving window would repeat its action.
        foreach (var element in Owner.GetInTree<GuiElement>())
            element.OnMouse = default;
    }

    /// <summary>Takes the pop-up away, then runs its <see cref="Decision"/>, without waiting for it to go.</summary>
    protected void HideAndDecide()
    {
        var decision = Decision;
        Hide();
        decision?.Invoke();
    }

    /// <summary>A button's action that takes the pop-up away and goes on without waiting for it.</summary>
    protected Action HideThen(Action action) => () =>
    {
        Hide();
        action();
    };

    protected override GuiView Prepare(GuiView screen)
    {
        var shape = Shape;
        if (shape.Curtain != PopupCurtain.None)
            screen.Curtain().Renderer.Visible = shape.Curtain == PopupCurtain.Dark;
        var size = screen.Size * new Vector2(shape.Width, shape.Height);
        var view = screen.Group("Window").Part(size, shape.Center);
        if (shape.Frame is { } frame)
            view.Frame(frame, size, Place.Center).Nearer(-1);
        if (shape.Crest is { } crest)
            view.Crest(crest);
        _window = view.Root;
        (_moveY, _zoom) = (0, 0);
        return view;
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        HandsOver = false;
        if (Shape.HidesStatusButtons && _tookStatusButtons is null)
            _tookStatusButtons = ShortMenuFunc.TakeStatusButtons();
        if (Shape.HidesStatusBar)
            ShortMenuFunc.SetShortMenuActive(false, ShortMenuFunc.WholeBar);
    }

    protected override void OnClosed()
    {
        Decision = null;
        (_moveY, _zoom) = (0, 0);
        if (_tookStatusButtons is { } taken && !HandsOver && (taken || !Shape.ReturnsOnlyLiveStatusButtons))
            ShortMenuFunc.GiveStatusButtonsBack(taken);
        _tookStatusButtons = null;
        if (Shape.HidesStatusBar && !HandsOver)
            ShortMenuFunc.SetShortMenuActive(true, ShortMenuFunc.WholeBar);
        var callback = _closed;
        _closed = null;
        callback?.Invoke();
    }

    /// <summary>Runs when the window has come to rest.</summary>
    protected virtual void OnRisen()
    {
    }

    protected override void OnUpdate()
    {
        if (_zoom != 0)
        {
            Zoom();
            return;
        }

        if (!IsAnime || _window is null)
            return;
        var y = _window.LocalPosition.Y + _moveY;
        MoveWindow(Math.Min(y, 0));
        if (IsLeaving && y <= InitPositionY)
        {
            SceneChanges.LoadScreenIndicator(false);
            SetActive(false);
        }
        else if (!IsLeaving && y > 0)
        {
            _moveY = 0;
            OnRisen();
        }
    }

    private void Zoom()
    {
        var scale = (_window?.Scale.X ?? 1) + _zoom * ZoomStep;
        if (_zoom > 0 && scale >= 1)
        {
            _zoom = 0;
            _window?.Scale = Vector2.One;
            OnRisen();
        }
        else if (_zoom < 0 && scale <= 0)
        {
            _window?.Scale = Vector2.One;
            SceneChanges.LoadScreenIndicator(false);
            SetActive(false);
        }
        else
        {
            _window?.Scale = new Vector2(scale);
        }
    }

    private void MoveWindow(float y) => _window?.LocalPosition = new Vector3(0, y, 0);
}
