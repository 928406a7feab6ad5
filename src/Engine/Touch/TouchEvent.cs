namespace Wendra.Engine.Touch;

/// <summary>What a collider hears. <see cref="UpAsButton"/> is a release where the press began.</summary>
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

/// <summary>What the finger did in a frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The press was taken away before its release, as when the window lost the focus: no tap.</summary>
    Canceled,
}

/// <summary>The finger in one frame, in screen pixels from the lower left corner.</summary>
public readonly record struct Finger(TouchPhase Phase, Vector2 Position, Vector2 Delta);
