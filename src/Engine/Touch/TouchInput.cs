namespace Wendra.Engine.Touch;

/// <summary>
/// The mouse as a finger. The host reports what happens whenever it does; each frame takes at most one press or
/// release from that queue, so even the shortest click is seen as down, drag and up, and a release away from where
/// the finger stood is seen as a drag there first.
/// </summary>
public sealed class TouchInput
{
    private readonly Stage _stage;
    private readonly Queue<(Vector2 Position, Report Kind)> _reports = new();

    /// <summary>
    /// Every collider put on an object, which a walk for hits goes through in place of the whole scene: a drag asks
    /// for the hits under the finger in every frame, and the scene holds many times more objects than colliders.
    /// </summary>
    private readonly List<Collider> _colliders = [];

    private float _reportedWheel;
    private Collider? _pressed;
    private Collider? _under;

    /// <summary>The point of a walk for hits: in the world that the camera sees, and in the other passes.</summary>
    private (Vector2 Seen, Vector2 Fixed) _worldPoint;

    internal TouchInput(Stage stage) => this._stage = stage;

    private enum Report
    {
        Move,
        Press,
        Release,
        Cancel,
    }

    /// <summary>The finger of this frame, or null while nothing touches the screen.</summary>
    public Finger? Finger { get; private set; }

    /// <summary>Where the pointer is, pressed or not, in screen pixels from the lower left corner.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Notches that the wheel turned in this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    public bool IsHeld => Finger is { Phase: TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary };

    public void Press(Vector2 position) => _reports.Enqueue((position, Report.Press));

    public void Move(Vector2 position) => _reports.Enqueue((position, Report.Move));

    public void Release(Vector2 position) => _reports.Enqueue((position, Report.Release));

    /// <summary>
    /// Ends the press held, where it stands, without a tap: its release will not be heard, or not as the end of it.
    /// A release that still comes afterwards finds nothing held, and is passed by.
    /// </summary>
    public void Cancel() => _reports.Enqueue((default, Report.Cancel));

    public void Scroll(float notches) => _reportedWheel += notches;

    /// <summary>
    /// The collider that a touch at a screen point would reach: the top-most of <see cref="HitsAt"/>, found without
    /// a list, as a held finger asks for it in every frame.
    /// </summary>
    public Collider? HitAt(Vector2 screenPoint)
    {
        Aim(screenPoint);
        (Collider Collider, DrawOrder Order)? top = null;
        foreach (var collider in _colliders)
        {
            if (IsUnder(collider, screenPoint) && DrawOrder.Of(collider) is var order
                && (top is not { } above || order.CompareTo(above.Order) > 0))
                top = (collider, order);
        }

        return top?.Collider;
    }

    /// <summary>The colliders that the camera sees under a screen point, nearest first.</summary>
    public List<Collider> Raycast(Vector2 screenPoint) =>
        HitsAt(screenPoint).FindAll(hit => _stage.Camera.Sees(hit.Owner.Layer));

    /// <summary>The colliders of every pass under a screen point, top-most first.</summary>
    public List<Collider> HitsAt(Vector2 screenPoint)
    {
        Aim(screenPoint);
        var hits = _colliders.FindAll(collider => IsUnder(collider, screenPoint));
        hits.Sort(static (a, b) => DrawOrder.Of(b).CompareTo(DrawOrder.Of(a)));
        return hits;
    }

    internal void Step()
    {
        // Every frame, not only under a finger: a collider that is gone would keep its whole screen alive.
        _colliders.RemoveAll(static collider => collider.IsDestroyed);
        Wheel = _reportedWheel;
        _reportedWheel = 0;
        Finger = ReadFinger();
        if (Finger is { } finger)
            Dispatch(finger);
    }

    /// <summary>Readies a walk for hits under a screen point, and forgets the colliders that are gone.</summary>
    private void Aim(Vector2 screenPoint)
    {
        _worldPoint = (_stage.Camera.ScreenToWorld(screenPoint), screenPoint - _stage.ScreenSize / 2);
        _colliders.RemoveAll(static collider => collider.IsDestroyed);
    }

    /// <summary>Whether a touch at the point, readied by <see cref="Aim"/>, reaches the collider.</summary>
    private bool IsUnder(Collider collider, Vector2 screenPoint) =>
        collider is { Touchable: true, Owner.IsActive: true } && IsInsideClips(collider, screenPoint)
        && IsHit(collider);

    private static void Send(Collider? target, TouchEvent touch)
    {
        if (target is not { Owner.IsActive: true })
            return;
        var components = target.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITouchListener listener)
                Stage.Guard((listener, touch), static call => call.listener.OnTouch(call.touch));
        }
    }

    private Finger? ReadFinger()
    {
        var before = Position;
        var held = IsHeld;
        while (_reports.TryPeek(out var report))
        {
            // The way to a release is a frame of its own: a drag, or a flick that ends in the frame in which it
            // moved, would otherwise end without its last stretch.
            if (report.Kind == Report.Release && held && report.Position != before)
            {
                Position = report.Position;
                return new Finger(TouchPhase.Moved, Position, Position - before);
            }

            _reports.Dequeue();
            if (report.Kind == Report.Cancel)
            {
                if (held)
                    return new Finger(TouchPhase.Canceled, Position, Position - before);
                continue;
            }

            Position = report.Position;
            if (report.Kind == Report.Press && !held)
                return new Finger(TouchPhase.Began, Position, Vector2.Zero);
            if (report.Kind == Report.Release && held)
                return new Finger(TouchPhase.Ended, Position, Position - before);
        }

        var phase = Position == before ? TouchPhase.Stationary : TouchPhase.Moved;
        return held ? new Finger(phase, Position, Position - before) : null;
    }

    private void Dispatch(Finger finger)
    {
        var hit = HitAt(finger.Position);
        if (_pressed is { Owner.IsActive: false })
            _pressed = null;

        if (finger.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            if (finger.Phase == TouchPhase.Ended && hit == _pressed)
                Send(_pressed, TouchEvent.UpAsButton);
            Send(_pressed, TouchEvent.Up);
            Send(_under, TouchEvent.Exit);
            _pressed = _under = null;
            return;
        }

        if (hit != _under)
        {
            Send(_under, TouchEvent.Exit);
            Send(_under = hit, TouchEvent.Enter);
        }

        if (finger.Phase == TouchPhase.Began)
            Send(_pressed = hit, TouchEvent.Down);
        Send(_pressed, TouchEvent.Drag);
        Send(_under, TouchEvent.Over);
    }

    internal void Track(Collider collider) => _colliders.Add(collider);

    /// <summary>
    /// Whether the clip areas that hold a collider let a point through: every one on the objects above it, and on its
    /// own object those put on before it.
    /// </summary>
    private static bool IsInsideClips(Collider collider, Vector2 screenPoint)
    {
        var components = collider.Owner.ComponentList;
        for (var i = 0; i < components.Count && components[i] != collider; i++)
        {
            if (components[i] is ClipArea area && !area.ScreenArea.Contains(screenPoint))
                return false;
        }

        for (var above = collider.Owner.Parent; above is not null; above = above.Parent)
        {
            components = above.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ClipArea area && !area.ScreenArea.Contains(screenPoint))
                    return false;
            }
        }

        return true;
    }

    /// <summary>Whether the point of the walk hits a collider, in the world of its layer.</summary>
    private bool IsHit(Collider collider)
    {
        var layer = collider.Owner.Layer;
        var pass = _stage.Layers.PassOf(layer);
        return layer != _stage.Layers.Untouchable
            && pass != LayerOrder.NoPass
            && collider.Contains(pass == 0 ? _worldPoint.Seen : _worldPoint.Fixed);
    }
}
