namespace Wendra.Game.Avatar.AvatarPreview;

// A tap closes; a sideways swipe slides the panel; a long hold copies the name of a worn item.
public abstract partial class PopupBase
{
    private const float LongHoldSeconds = 0.7f;

    /// <summary>The least sideways move in a frame, in world units, that slides the panel.</summary>
    private const float SwipeStep = 1;

    private Vector3 prev_touch_pos;
    private bool isSwipe;
    private Vector3 holdPosition;
    private float holdTime;
    private bool isLongHold;
    private bool isCopiedToClipboard;

    /// <summary>Gives an element the tap set, or the swipe set that also slides the panel.</summary>
    protected void SetTouchSet(GuiElement element, bool swipe) => element.SetOnMouseFunc(swipe
        ? new GUIDefine.OnMouseDelegate<GuiElement>
        {
            onDown = gui =>
            {
                OnTouchCtrlDown(gui);
                OnLongHoldCheckStart(gui);
            },
            onDrag = gui =>
            {
                OnTouchCtrl(gui);
                OnLongHoldCheckProcess(gui);
            },
            onUp = OnTouchCtrlUp,
        }
        : new GUIDefine.OnMouseDelegate<GuiElement>
        {
            onDown = OnLongHoldCheckStart,
            onDrag = OnLongHoldCheckProcess,
            onUpAsButton = OnBackGroundTap,
        });

    protected void OnBackGroundTap(GuiElement gui)
    {
        if (isCopiedToClipboard)
        {
            isCopiedToClipboard = false;
            return;
        }

        SoundPlayer.playSE("tap");
        setActiveState(false);
        isSwipe = false;
        closeAction?.Invoke();
    }

    /// <summary>A release in the swipe set: a tap, unless the touch slid the panel.</summary>
    protected virtual void OnTouchCtrlUp(GuiElement gui)
    {
        if (!isSwipe)
        {
            OnBackGroundTap(gui);
            return;
        }

        FinishSlide();
        isSwipe = false;
    }

    /// <summary>After a swipe the panel slides on to whichever end it last moved towards.</summary>
    protected virtual void FinishSlide() => wearInfo?.XPosCorrection();

    protected virtual void OnSwipe(GuiElement gui, float diffX) => wearInfo?.Swipe(diffX);

    protected virtual bool OnCopyHoldItemNameToClipboard(GuiElement gui)
    {
        if (wearInfo is not { } panel || view_type == ViewType.CoupleWearInfo && !panel.isOpened)
            return false;
        return panel.CopyHoldItemNameToClipboard(holdPosition);
    }

    /// <summary>Where the current touch went down, in the world.</summary>
    protected Vector3 HoldPosition => holdPosition;

    /// <summary>Where the held point is, in the world.</summary>
    protected static Vector3 TouchPosition() =>
        Stage.Current.Camera.ScreenToWorld(Stage.Current.Touch.Position, LayerName.PopUp).WithZ(0);

    private void OnTouchCtrlDown(GuiElement gui) => prev_touch_pos = TouchPosition();

    private void OnTouchCtrl(GuiElement gui)
    {
        var position = TouchPosition();
        var diffX = position.X - prev_touch_pos.X;
        if (diffX >= SwipeStep || diffX <= -SwipeStep)
        {
            isSwipe = true;
            OnSwipe(gui, diffX);
        }

        prev_touch_pos = position;
    }

    private void OnLongHoldCheckStart(GuiElement gui)
    {
        holdPosition = TouchPosition();
        holdTime = 0;
        isLongHold = false;

        // The toast of a copy may have caught the release that ended it; a new touch is a new gesture.
        isCopiedToClipboard = false;
    }

    private void OnLongHoldCheckProcess(GuiElement gui)
    {
        holdTime += Stage.Current.DeltaTime;
        if (holdTime < LongHoldSeconds || isLongHold)
            return;
        isLongHold = true;
        isCopiedToClipboard = OnCopyHoldItemNameToClipboard(gui);
        if (isCopiedToClipboard)
            SoundPlayer.playSE("tap");
    }
}
