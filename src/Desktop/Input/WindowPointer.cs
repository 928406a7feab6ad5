using Wendra.Desktop.Rendering;

namespace Wendra.Desktop.Input;

/// <summary>
/// The mouse in the game's screen pixels. A window that takes another size while the button is held shows another
/// point of the screen under the pointer, though the mouse did not move: the press stays where it was, and the
/// mouse's strokes go on from there at the new scale until the button is let go, rather than leaping by the
/// difference between the two fittings.
/// </summary>
public sealed class WindowPointer
{
    private Matrix3x2 _fitting;
    private Vector2 _seen;
    private Vector2 _onScreen;
    private Vector2 _carried;
    private bool _isHeld;

    /// <summary>Takes the window's present fitting, before the reports that it delivers.</summary>
    public void Refit(Letterbox box)
    {
        if (_isHeld && box.ToWindow != _fitting)
            _carried = _onScreen - box.ToScreen(_seen);
        _fitting = box.ToWindow;
    }

    public Vector2 Move(Letterbox box, Vector2 windowPoint) => Place(box, windowPoint);

    /// <summary>A press lands under the pointer, even after one whose release was never heard.</summary>
    public Vector2 Press(Letterbox box, Vector2 windowPoint)
    {
        LetGo();
        _isHeld = true;
        return Place(box, windowPoint);
    }

    public Vector2 Release(Letterbox box, Vector2 windowPoint)
    {
        var point = Place(box, windowPoint);
        LetGo();
        return point;
    }

    /// <summary>The press ends unheard, as its release goes to another window.</summary>
    public void LetGo() => (_isHeld, _carried) = (false, Vector2.Zero);

    private Vector2 Place(Letterbox box, Vector2 windowPoint)
    {
        _seen = windowPoint;
        return _onScreen = box.ToScreen(windowPoint) + _carried;
    }
}
