namespace Wendra.Game.Farm.View;

/// <summary>
/// Turns the pointer into taps and swipes, and the wheel into pinches. What begins on a button or a plate belongs to
/// that, and is no gesture. Positions are screen pixels.
/// </summary>
public sealed class TouchChecker : Component
{
    /// <summary>The most frames that a tap may last.</summary>
    public const int tapSpan = 30;

    private const float TapReach = 30;

    /// <summary>A click shakes the mouse a little, and that must not move the farm.</summary>
    private const float SwipeThreshold = 4;

    private const float PinchesPerNotch = 2;
    private const float MostPinchesAhead = 8;

    private (Vector2 Position, long Frame)? press;
    private Vector2 prevTouchPos;
    private bool isSwiped;
    private float pinchesAhead;

    public bool enable { get; set; } = true;
    public Action<Vector2>? onTapped { get; set; }

    /// <summary>Receives the stretch that the pointer has covered in this frame.</summary>
    public Action<Vector2, Vector2>? onSwiped { get; set; }

    public Action<Vector2>? onPinchedIn { get; set; }
    public Action<Vector2>? onPinchedOut { get; set; }

    protected override void OnUpdate()
    {
        if (!enable || Shell.isActiveLoadMask())
        {
            press = null;
            pinchesAhead = 0;
            return;
        }

        if (Stage.Touch.Finger is { } finger)
            Follow(finger);
        Pinch(Stage.Touch.Wheel, Stage.Touch.Position);
    }

    private bool isOut(Vector2 point) => !Rect.Between(Vector2.Zero, Stage.ScreenSize).Contains(point);

    private bool IsCovered(Vector2 point) => Stage.Touch.HitAt(point)?.Owner.Get<GuiElement>() is not null;

    private void Follow(Finger finger)
    {
        var at = finger.Position;
        if (finger.Phase == TouchPhase.Began)
        {
            press = isOut(at) || IsCovered(at) ? null : (at, Stage.Frame);
            (prevTouchPos, isSwiped) = (at, false);
        }

        if (press is not var (start, frame) || isOut(at))
        {
            prevTouchPos = at;
            return;
        }

        if (finger.Phase == TouchPhase.Ended)
        {
            press = null;
            var distance = Vector2.Abs(at - start);
            if (Stage.Frame - frame < tapSpan && Math.Max(distance.X, distance.Y) <= TapReach)
            {
                onTapped?.Invoke(at);
                return;
            }
        }

        isSwiped |= Vector2.Distance(at, start) > SwipeThreshold;
        if (!isSwiped || at == prevTouchPos)
            return;
        onSwiped?.Invoke(prevTouchPos, at);
        prevTouchPos = at;
    }

    /// <summary>Plays the wheel's notches out at one pinch a frame, so that the view glides.</summary>
    private void Pinch(float notches, Vector2 at)
    {
        if (notches != 0 && !isOut(at))
            pinchesAhead = Math.Clamp(pinchesAhead + notches * PinchesPerNotch, -MostPinchesAhead, MostPinchesAhead);
        if (Math.Abs(pinchesAhead) < 1)
            return;
        var handler = pinchesAhead > 0 ? onPinchedOut : onPinchedIn;
        pinchesAhead -= Math.Sign(pinchesAhead);
        handler?.Invoke(at);
    }
}
