namespace Wendra.Game.Avatar.AvatarPreview;

// A tap closes; a sideways swipe slides the panel; a long hold copies the name of a worn item.
public abstract partial class PopupBase
{
    private const float LongHoldSeconds = 0.7f;

    /// <summary>The least sideways move in a frame, in world units, that slides the panel.</summary>
    private const float SwipeStep = 1;

    private Vector3 _prevTouchPosition;
    private bool _isSwipe;
    private Vector3 _holdPosition;
    private float _holdTime;
    private bool _isLongHold;
    private bool _isCopiedToClipboard;

    /// <summary>Gives an element the tap set, or the swipe set that also slides the panel.</summary>
    protected void SetTouchSet(GuiElement element, bool swipe) => element.SetOnMouseFunc(swipe
        ? new GuiDefine.MouseHandler<GuiElement>
        {
            OnDown = gui =>
            {
                OnTouchControllerDown(gui);
                OnLongHoldCheckStart(gui);
            },
            OnDrag = gui =>
            {
                OnTouchController(gui);
                OnLongHoldCheckProcess(gui);
            },
            OnUp = OnTouchControllerUp,
        }
        : new GuiDefine.MouseHandler<GuiElement>
        {
            OnDown = OnLongHoldCheckStart,
            OnDrag = OnLongHoldCheckProcess,
            OnUpAsButton = OnBackgroundTap,
        });

    protected void OnBackgroundTap(GuiElement gui)
    {
        if (_isCopiedToClipboard)
        {
            _isCopiedToClipboard = false;
            return;
        }

        SoundPlayer.PlaySE("tap");
        SetActiveState(false);
        _isSwipe = false;
        _closeAction?.Invoke();
    }

    /// <summary>A release in the swipe set: a tap, unless the touch slid the panel.</summary>
    protected virtual void OnTouchControllerUp(GuiElement gui)
    {
        if (!_isSwipe)
        {
            OnBackgroundTap(gui);
            return;
        }

        FinishSlide();
        _isSwipe = false;
    }

    /// <summary>After a swipe the panel slides on to whichever end it last moved towards.</summary>
    protected virtual void FinishSlide() => WearInfo?.XPositionCorrection();

    protected virtual void OnSwipe(GuiElement gui, float diffX) => WearInfo?.Swipe(diffX);

    protected virtual bool OnCopyHoldItemNameToClipboard(GuiElement gui)
    {
        if (WearInfo is not { } panel || ViewType == ViewType.CoupleWearInfo && !panel.IsOpened)
            return false;
        return panel.CopyHoldItemNameToClipboard(_holdPosition);
    }

    /// <summary>Where the current touch went down, in the world.</summary>
    protected Vector3 HoldPosition => _holdPosition;

    /// <summary>Where the held point is, in the world.</summary>
    protected static Vector3 TouchPosition() =>
        Stage.Current.Camera.ScreenToWorld(Stage.Current.Touch.Position, LayerName.Popup).WithZ(0);

    private void OnTouchControllerDown(GuiElement gui) => _prevTouchPosition = TouchPosition();

    private void OnTouchController(GuiElement gui)
    {
        var position = TouchPosition();
        var diffX = position.X - _prevTouchPosition.X;
        if (diffX >= SwipeStep || diffX <= -SwipeStep)
        {
            _isSwipe = true;
            OnSwipe(gui, diffX);
        }

        _prevTouchPosition = position;
    }

    private void OnLongHoldCheckStart(GuiElement gui)
    {
        _holdPosition = TouchPosition();
        _holdTime = 0;
        _isLongHold = false;

        // The toast of a copy may have caught the release that ended it; a new touch is a new gesture.
        _isCopiedToClipboard = false;
    }

    private void OnLongHoldCheckProcess(GuiElement gui)
    {
        _holdTime += Stage.Current.DeltaTime;
        if (_holdTime < LongHoldSeconds || _isLongHold)
            return;
        _isLongHold = true;
        _isCopiedToClipboard = OnCopyHoldItemNameToClipboard(gui);
        if (_isCopiedToClipboard)
            SoundPlayer.PlaySE("tap");
    }
}
