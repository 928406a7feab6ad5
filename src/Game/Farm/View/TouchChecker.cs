namespace Wendra.Game.Farm.View;

/// <summary>
/// Turns the pointer into taps and swipes, and the wheel into pinches. What begins on a button or a plate belongs to
/// that, and is no gesture. Positions are screen pixels.
/// </summary>
public sealed class TouchChecker : Component
{
    /// <summary>The most frames that a tap may last.</summary>
    public const int TapSpan = 30;

    private const float TapReach = 30;

    /// <summary>A click shakes the mouse a little, and that must not move the farm.</summary>
    private const float SwipeThreshold = 4;

    private const float PinchesPerNotch = 2;
    private const float MostPinchesAhead = 8;

    private (Vector2 Position, long Frame)? _press;
    private Vector2 _prevTouchPosition;
    private bool _isSwiped;
    private float _pinchesAhead;

    public bool Enable { get; set; } = true;
    public Action<Vector2>? OnTapped { get; set; }

    /// <summary>Receives the place where a finger went down on the farm, which may become a tap.</summary>
    public Action<Vector2>? OnPressed { get; set; }

    /// <summary>Receives the stretch that the pointer has covered in this frame.</summary>
    public Action<Vector2, Vector2>? OnSwiped { get; set; }

    public Action<Vector2>? OnPinchedIn { get; set; }
    public Action<Vector2>? OnPinchedOut { get; set; }

    protected override void OnUpdate()
    {
        if (!Enable || Shell.Loading.IsLoadMaskShown)
        {
            _press = null;
            _pinchesAhead = 0;
            return;
        }

        if (Stage.Touch.Finger is { } finger)
            Follow(finger);
        Pinch(Stage.Touch.Wheel, Stage.Touch.Position);
    }

    private bool IsOut(Vector2 point) => !Rect.Between(Vector2.Zero, Stage.ScreenSize).Contains(point);

    private bool IsCovered(Vector2 point) => Stage.Touch.HitAt(point)?.Owner.Get<GuiElement>() is not null;

    private void Follow(Finger finger)
    {
        var at = finger.Position;
        if (finger.Phase == TouchPhase.Began)
        {
            _press = IsOut(at) || IsCovered(at) ? null : (at, Stage.Frame);
            (_prevTouchPosition, _isSwiped) = (at, false);
            if (_press is not null)
                OnPressed?.Invoke(at);
        }

        if (_press is not var (start, frame) || IsOut(at))
        {
            _prevTouchPosition = at;
            return;
        }

        if (finger.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            _press = null;
            var distance = Vector2.Abs(at - start);
            if (finger.Phase == TouchPhase.Ended && Stage.Frame - frame < TapSpan
                && Math.Max(distance.X, distance.Y) <= TapReach)
            {
                OnTapped?.Invoke(at);
                return;
            }
        }

        _isSwiped |= Vector2.Distance(at, start) > SwipeThreshold;
        if (!_isSwiped || at == _prevTouchPosition)
            return;
        OnSwiped?.Invoke(_prevTouchPosition, at);
        _prevTouchPosition = at;
    }

    /// <summary>Plays the wheel's notches out at one pinch a frame, so that the view glides.</summary>
    private void Pinch(float notches, Vector2 at)
    {
        if (notches != 0 && !IsOut(at))
            _pinchesAhead = Math.Clamp(_pinchesAhead + notches * PinchesPerNotch, -MostPinchesAhead, MostPinchesAhead);
        if (Math.Abs(_pinchesAhead) < 1)
            return;
        var handler = _pinchesAhead > 0 ? OnPinchedOut : OnPinchedIn;
        _pinchesAhead -= Math.Sign(_pinchesAhead);
        handler?.Invoke(at);
    }
}
