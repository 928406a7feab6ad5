namespace Wendra.Engine.Touch;

public enum TouchEvent
{
    Enter,
    Down,
    Drag,
    Over,
    UpAsButton,
    Up,
    Exit,
}

/// <summary>A component that hears of the touches on its object's collider.</summary>
public interface ITouchListener
{
    void OnTouch(TouchEvent touch);
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>The finger in one frame, in screen pixels from the lower left corner.</summary>
public readonly record struct Finger(TouchPhase Phase, Vector2 Position, Vector2 Delta);
