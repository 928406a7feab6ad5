using Wendra.Desktop.Rendering;
using Wendra.Engine.Touch;

namespace Wendra.Desktop.Input;

/// <summary>
/// Keeps the mouse where it is when the window takes another size. The pixel under the pointer then shows another
/// point of the game's screen, which is no stroke of the mouse: a drag under way goes on from that point, rather than
/// leaping by the difference between the two fittings.
/// </summary>
public sealed class WindowPointer
{
    private Vector2? _at;
    private Matrix3x2 _fitting;

    /// <summary>Where the window's fitting changed, moves the touch to the pointer's last place in the new.</summary>
    public void Refit(TouchInput touch, Letterbox box)
    {
        if (_at is { } at && box.ToWindow != _fitting)
            touch.Shift(box.ToScreen(at));
        _fitting = box.ToWindow;
    }

    /// <summary>Notes where the pointer was, in window pixels, as its report reaches the game; gives it back.</summary>
    public Vector2 Seen(Vector2 windowPoint) => (_at = windowPoint).Value;
}
