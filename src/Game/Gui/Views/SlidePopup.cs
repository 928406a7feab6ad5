namespace Wendra.Game.Gui.Views;

/// <summary>
/// A framed window over a curtain. It rises from below the screen and drops out of it again, while the curtain stays
/// still. <see cref="GuiScreen.InitView"/> receives the window's area.
/// </summary>
public abstract class SlidePopup : GuiScreen
{
    private const float ZoomStep = 0.2f;

    private SceneObject? window;
    private float moveY;
    private Action? closed;

    /// <summary>The way a zoom runs: 1 growing, -1 shrinking, 0 at rest.</summary>
    private int zoom;

    /// <summary>
    /// Set by a pop-up that hands over to another as it goes: the status bar then stays away, for the next one to
    /// bring back.
    /// </summary>
    protected bool HandsOver { get; set; }

    /// <summary>Whether a slide or a zoom is running.</summary>
    public bool isAnime => moveY != 0 || zoom != 0;

    public bool IsLeaving => moveY < 0 || zoom < 0;

    protected abstract PopupShape Shape { get; }

    /// <summary>Whether rising and hiding write their lines to the log, as nearly every pop-up's do.</summary>
    protected virtual bool LogsRiseAndHide => true;

    protected sealed override (int Layer, float Depth) Plane => (Shape.Layer, Shape.Depth);

    /// <summary>The offset at which a slide starts and ends.</summary>
    private float initPosY => -(Shape.Travel ?? (Shape.Height + 1) / 2) * CommonFunc.ScreenSize.Y;

    /// <summary>Builds the view afresh and rises. The callback runs once, after the pop-up has gone.</summary>
    public void Open(Action? onClosed = null)
    {
        setActive(true);
        closed = onClosed;
        Rise();
    }

    /// <summary>Slides the window in, building it first if that has not been done.</summary>
    public void Rise()
    {
        if (LogsRiseAndHide)
            DebugLog.Popup(this, rising: true);
        if (!IsOpen)
            setActive(true);
        if (!Shape.KeepsLoadMask)
            Shell.loadMaskActive(false);
        if (Shape.Zooms)
        {
            zoom = 1;
            window?.Scale = new Vector2(ZoomStep);
            return;
        }

        moveY = (float)Shape.SlideIn;
        MoveWindow(isAnime ? initPosY : 0);
        if (!isAnime)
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
            zoom = -1;
        else
            moveY = -(float)Shape.SlideOut;
        if (!isAnime)
        {
            setActive(false);
            return;
        }

        // A second tap on a leaving window would repeat its action.
        foreach (var element in Owner.GetInTree<GuiElement>())
            element.onMouse = default;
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
        window = view.Root;
        (moveY, zoom) = (0, 0);
        return view;
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        HandsOver = false;
        if (Shape.HidesStatusButtons)
            ShortMenuFunc.setShortMenuActive(false);
        if (Shape.HidesStatusBar)
            ShortMenuFunc.setShortMenuActive(false, ShortMenuFunc.WholeBar);
    }

    protected override void OnClosed()
    {
        (moveY, zoom) = (0, 0);
        if (Shape.HidesStatusButtons && !HandsOver)
            ShortMenuFunc.setShortMenuActive(true);
        if (Shape.HidesStatusBar && !HandsOver)
            ShortMenuFunc.setShortMenuActive(true, ShortMenuFunc.WholeBar);
        var callback = closed;
        closed = null;
        callback?.Invoke();
    }

    /// <summary>Runs when the window has come to rest.</summary>
    protected virtual void OnRisen()
    {
    }

    protected override void OnUpdate()
    {
        if (zoom != 0)
        {
            Zoom();
            return;
        }

        if (!isAnime || window is null)
            return;
        var y = window.LocalPosition.Y + moveY;
        MoveWindow(Math.Min(y, 0));
        if (IsLeaving && y <= initPosY)
        {
            CommonFunc.loadScreenIndicator(false);
            setActive(false);
        }
        else if (!IsLeaving && y > 0)
        {
            moveY = 0;
            OnRisen();
        }
    }

    private void Zoom()
    {
        var scale = (window?.Scale.X ?? 1) + zoom * ZoomStep;
        if (zoom > 0 && scale >= 1)
        {
            zoom = 0;
            window?.Scale = Vector2.One;
            OnRisen();
        }
        else if (zoom < 0 && scale <= 0)
        {
            window?.Scale = Vector2.One;
            CommonFunc.loadScreenIndicator(false);
            setActive(false);
        }
        else
        {
            window?.Scale = new Vector2(scale);
        }
    }

    private void MoveWindow(float y) => window?.LocalPosition = new Vector3(0, y, 0);
}
