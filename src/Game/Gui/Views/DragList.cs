namespace Wendra.Game.Gui.Views;

/// <summary>A clipped list that follows the finger, glides on after it, and shows arrows and a bar.</summary>
public sealed class DragList : Component
{
    private const float TapZone = DisplayLayout.TapZone;
    private const float WheelStep = 80;
    private const int MarkDepthSteps = 20;

    /// <summary>The cells of a coming fill built in one frame.</summary>
    private const int ForeseenAFrame = 6;

    /// <summary>An arrow shows once this much of a row is out of sight on its side.</summary>
    private const float ArrowThreshold = 0.3f;

    private readonly GuiView _window;
    private readonly DragListShape _shape;

    /// <summary>What lies behind the rows, which a finger drags where it touches no cell.</summary>
    private readonly GuiElement _background;
    private readonly GuiView _marks;

    /// <summary>The clip of the rows, which tells the window what a scroll brings in next; null if unclipped.</summary>
    private readonly ClipArea? _clip;

    /// <summary>The cells of a fill to come, hidden where the fill will put them, which does not scroll.</summary>
    private readonly GuiView _coming;

    /// <summary>The foresights begun, so that only the last one keeps foreseeing.</summary>
    private int _foresights;
    private Gui3DTextureBase? _startArrow;
    private Gui3DTextureBase? _endArrow;
    private Gui3DTextureBase? _bar;
    private float _rowLength;

    /// <summary>The first row's length, which judges the start's arrow as the last row's judges the end's.</summary>
    private float _firstRowLength;
    private float _initTouchPosition;
    private float _pastPosition;
    private float _impact;
    private bool _isInitTap;
    private bool _isDragged;
    private bool _isImpact;
    private int _holdFrames;

    /// <summary>The cells built by the last fill and the appends after it, and their size and lanes.</summary>
    private (int Count, Vector2 Cell, int Lanes) _filled;

    /// <summary>Whether the press under way has been taken as a long press, so that its release is no tap.</summary>
    private bool _isHeld;

    private DragList(GuiView window, DragListShape shape)
    {
        this._window = window;
        this._shape = shape;
        _background = Attach(window.Fill(shape.Background ?? "null"));

        var clipped = window.Group("Clip");

        // The clip must be seen through the camera of its rows, which on the farm is not the default layer's.
        clipped.Root.Layer = window.Layer;
        if (shape.Clipped)
        {
            var clip = _clip = clipped.Root.Add<ClipArea>();
            clip.Center = clipped.Root.World.ToLocal(window.Point(Place.Center));
            clip.Size = window.Size;
        }

        Rows = clipped.Nearer().Group("List");
        _coming = clipped.Nearer().Group("Coming");
        _coming.Shown = false;
        _marks = (shape.MarksOn ?? window.Nearer(MarkDepthSteps)).Group("Marks");
        AddMarks();
    }

    /// <summary>The view that scrolls. At offset 0 its area is the list's window.</summary>
    public GuiView Rows { get; }

    /// <summary>How far the list has moved from its start, in pixels.</summary>
    public float Offset { get; private set; }

    public float MaxOffset { get; private set; }

    /// <summary>Runs when a drag or a glide brings the list to its end, where an endless list asks for more.</summary>
    public Action? ReachedEnd { get; set; }

    /// <summary>
    /// Whether a finger moves the list. One that takes no touch, filled with cells that take none either, stays where
    /// it was put, and lets the touch through to what lies behind.
    /// </summary>
    public bool TakesTouch
    {
        get => _background.Touchable;
        set => _background.Touchable = value;
    }

    /// <summary>Runs when a finger comes down on the list, as a screen stops its other lists' glides.</summary>
    public Action? Pressed { get; set; }

    private bool IsSideways => _shape.Start == ListStart.Left;
    private float WindowLength => IsSideways ? _window.Width : _window.Height;
    private float TouchPosition => Vector2.Dot(Stage.Touch.Position, Direction);

    /// <summary>The way that the rows move as the offset grows.</summary>
    private Vector2 Direction => _shape.Start switch
    {
        ListStart.Top => Vector2.UnitY,
        ListStart.Bottom => -Vector2.UnitY,
        _ => -Vector2.UnitX,
    };

    /// <summary>Makes an empty list that fills a view.</summary>
    public static DragList Create(GuiView window, DragListShape? shape = null)
    {
        var own = window.Group(nameof(DragList));
        return own.Root.Add(new DragList(own, shape ?? new DragListShape()));
    }

    /// <summary>
    /// Replaces the rows with touching cells, so many lanes side by side, and returns to the start unless the list
    /// grew and keeps its place. Each cell is handed to the builder as a view.
    /// </summary>
    /// <param name="onHold">What a long press on a cell does; it asks whether it took the press.</param>
    public void Fill(
        int count,
        Vector2 cell,
        int lanes,
        Action<GuiView, int> build,
        Action<int>? onTap = null,
        Func<int, bool>? onHold = null,
        bool keepOffset = false)
    {
        Rows.Clear();
        _coming.Clear();
        _foresights++;
        _filled = (0, cell, lanes);
        SetLength((count + lanes - 1) / lanes * (IsSideways ? cell.X : cell.Y), IsSideways ? cell.X : cell.Y);
        if (!keepOffset)
        {
            ScrollTo(0);
            _endArrow?.Shown = MaxOffset > _rowLength * _shape.EndArrowOnFill;
        }

        AddCells(count, build, onTap, onHold);
    }

    /// <summary>
    /// Adds the cells of entries that came after those filled, keeping the place: an endless list's next page builds
    /// its own cells alone. Cells of another size, or fewer entries than cells, fill the list anew.
    /// </summary>
    public void Append(
        int count,
        Vector2 cell,
        int lanes,
        Action<GuiView, int> build,
        Action<int>? onTap = null,
        Func<int, bool>? onHold = null)
    {
        if (_filled.Cell != cell || _filled.Lanes != lanes || _filled.Count > count)
        {
            Fill(count, cell, lanes, build, onTap, onHold, keepOffset: true);
            return;
        }

        SetLength((count + lanes - 1) / lanes * (IsSideways ? cell.X : cell.Y), IsSideways ? cell.X : cell.Y);
        AddCells(count, build, onTap, onHold);
    }

    /// <summary>
    /// Builds, hidden, the cells that a coming fill will show, where that fill will put them, so that the window
    /// paints their pictures, and those they fetch, while the rows shown stay: the fill then builds them anew and
    /// waits for none. They are built from the next frame on, a few in each, not beside the fill that the player waits
    /// for, until a fill comes; they go with the next fill, or with the next foresight.
    /// </summary>
    public void Foresee(int count, Vector2 cell, int lanes, Action<GuiView, int> build) =>
        StartRoutine(Foreseeing(++_foresights, count, cell, lanes, build));

    /// <summary>
    /// Builds the cells a few in each frame, and foresees those built at every frame until the next fill: a face
    /// fetched later is painted too. A page of cells built in one frame allocated a quarter of a megabyte in it.
    /// </summary>
    private IEnumerator<Wait> Foreseeing(int foresight, int count, Vector2 cell, int lanes, Action<GuiView, int> build)
    {
        yield return Wait.Frame;
        if (foresight != _foresights)
            yield break;
        _coming.Clear();
        for (var index = 0; index < count; index++)
        {
            if (index > 0 && index % ForeseenAFrame == 0)
            {
                Stage.Foresee(_coming.Root);
                yield return Wait.Frame;
                if (foresight != _foresights)
                    yield break;
            }

            build(CellView(_coming, index, cell, lanes), index);
        }

        while (foresight == _foresights)
        {
            Stage.Foresee(_coming.Root);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Builds, hidden, the cells that the next fill will show, at once, and waits until the window has painted their
    /// pictures: a screen that holds its fill until then shows the cells painted in the frame in which they appear.
    /// They go with the next fill, or with the next foresight.
    /// </summary>
    public IEnumerator<Wait> PaintAhead(int count, Vector2 cell, int lanes, Action<GuiView, int> build)
    {
        _foresights++;
        _coming.Clear();
        for (var index = 0; index < count; index++)
            build(CellView(_coming, index, cell, lanes), index);
        return Stage.PaintAhead([_coming.Root]);
    }

    private GuiView CellView(GuiView rows, int index, Vector2 cell, int lanes)
    {
        var fromBottom = _shape.Start == ListStart.Bottom;
        var (corner, anchor) = fromBottom ? (Place.At(0, 0), Anchor.LowerLeft) : (Place.At(0, 1), Anchor.UpperLeft);
        var (line, lane) = Math.DivRem(index, lanes);
        var offset = (IsSideways ? new Vector2(line, lane) : new Vector2(lane, line)) * cell;
        return rows.Part(cell, corner.Plus(offset.X, fromBottom ? offset.Y : -offset.Y), anchor);
    }

    private void AddCells(int count, Action<GuiView, int> build, Action<int>? onTap, Func<int, bool>? onHold)
    {
        var (first, cell, lanes) = _filled;
        foreach (var index in Enumerable.Range(first, count - first))
        {
            var view = CellView(Rows, index, cell, lanes);
            if (onTap is not null)
                Attach(view.Fill("null").Named($"Row{index}"), () => onTap(index), Held(index));
            build(view, index);
        }

        _filled = (count, cell, lanes);

        Func<bool>? Held(int index) => onHold is null ? null : () => onHold(index);
    }

    /// <summary>
    /// Tells the list how long its rows are together, for rows that were laid out by hand, and how long its last row
    /// is, and its first when that differs.
    /// </summary>
    public void SetLength(float total, float oneRow, float? firstRow = null)
    {
        MaxOffset = Math.Max(0, total + _shape.Foot - WindowLength);
        (_rowLength, _firstRowLength) = (oneRow, firstRow ?? oneRow);
        MoveTo(Offset);
    }

    public void ScrollTo(float offset)
    {
        _impact = 0;
        MoveTo(offset);
    }

    /// <summary>Stops a glide where the list stands.</summary>
    public void Stop() => ScrollTo(Offset);

    /// <summary>Lets an element drag the list; a touch that was no drag runs the action.</summary>
    /// <param name="onHold">What a long press does; it tells whether it took the press, which then is no tap.</param>
    public T Attach<T>(T element, Action? onTap = null, Func<bool>? onHold = null) where T : GuiElement
    {
        element.SetOnMouseFunc(new()
        {
            OnDown = _ => OnListDown(),
            OnDrag = _ => OnListDrag(onHold),
            OnUp = _ => _isImpact = true,
            OnUpAsButton = _ => OnListTap(onTap),
        });
        return element;
    }

    /// <summary>Copies the words held, unless the finger dragged the list; the press is then no tap.</summary>
    public bool CopyHeld(string text)
    {
        if (_isDragged)
            return false;
        DeviceServices.SetClipBoard(text);
        return true;
    }

    protected override void OnUpdate()
    {
        var touch = Stage.Touch;
        if (touch.Wheel != 0 && IsMine(touch.HitAt(touch.Position)?.Owner))
        {
            ScrollTo(Offset - touch.Wheel * WheelStep * (_shape.Start == ListStart.Bottom ? -1 : 1));
            CheckEnd();
        }

        if (!_isImpact || _impact == 0)
            return;
        MoveTo(Offset + _impact);
        _impact = MathF.CopySign(Math.Max(0, Math.Abs(_impact) - ScreenLayout.GuiScale), _impact);
        CheckEnd();
    }

    private void CheckEnd()
    {
        if (_rowLength > 0 && Offset >= MaxOffset)
            ReachedEnd?.Invoke();
    }

    private bool IsMine(SceneObject? target) => target is not null && (target == Owner || IsMine(target.Parent));

    private void OnListDown()
    {
        _pastPosition = _initTouchPosition = TouchPosition;
        _impact = 0;
        _isImpact = _isDragged = _isHeld = false;
        _isInitTap = true;
        _holdFrames = 0;
        Pressed?.Invoke();
    }

    private void OnListDrag(Func<bool>? onHold)
    {
        if (!_shape.HoldsStill)
            CountHold(onHold);
        _impact = TouchPosition - _pastPosition;
        _pastPosition = TouchPosition;
        MoveTo(Offset + _impact);
        _isInitTap &= Math.Abs(TouchPosition - _initTouchPosition) < TapZone;
        _isDragged = _impact != 0 && !_isInitTap;
        if (_shape.HoldsStill && !_isDragged)
            CountHold(onHold);
        CheckEnd();
    }

    private void CountHold(Func<bool>? onHold)
    {
        if (onHold is not null && ++_holdFrames == _shape.HoldUpdates)
            _isHeld = onHold();
    }

    private void OnListTap(Action? action)
    {
        var screen = IsSideways ? Stage.ScreenSize.X : Stage.ScreenSize.Y;
        if ((_isDragged && !_shape.TapsAfterDrag) || _isHeld || action is null
            || Math.Abs(TouchPosition - _initTouchPosition) > screen * _shape.TapTolerance)
            return;
        _impact = 0;
        action();
    }

    private void MoveTo(float offset)
    {
        var before = Offset;
        Offset = Math.Clamp(offset, 0, MaxOffset);
        LookAhead(before);
        Rows.Root.LocalPosition = (Direction * Offset).WithZ(0);
        _startArrow?.Shown = Offset > _firstRowLength * ArrowThreshold;
        _endArrow?.Shown = MaxOffset - Offset > _rowLength * ArrowThreshold;
        if (_bar is null)
            return;
        _bar.Shown = MaxOffset > 0;
        var travelled = MaxOffset > 0 ? Offset / MaxOffset : 0;
        _bar.Owner.MoveTo(_window.Point(_shape.Start switch
        {
            ListStart.Top => (1, 1 - travelled),
            ListStart.Bottom => (1, travelled),
            _ => (travelled, 0),
        }));
    }

    /// <summary>
    /// Has the window paint the rows of a window's length beyond the edge that the list last moved towards, and
    /// beyond its end while it stands at its start: the frame that first showed a row painted its names and words and
    /// put them on the GPU itself. A list that does not scroll looks nowhere.
    /// </summary>
    private void LookAhead(float before)
    {
        if (_clip is null)
            return;
        if (MaxOffset <= 0)
            _clip.Ahead = Vector2.Zero;
        else if (Offset < before && Offset > 0)
            _clip.Ahead = Direction * WindowLength;
        else if (Offset > before || Offset == 0 || _clip.Ahead == Vector2.Zero)
            _clip.Ahead = -Direction * WindowLength;
    }

    private void AddMarks()
    {
        if (_shape.BarScale > 0)
            _bar = _marks.Picture("scrollMark", Place.Center, scale: _shape.BarScale).Hidden();
        if (!_shape.HasArrows)
            return;
        var centres = IsSideways ? _shape.ArrowsAt : null;
        var first = IsSideways
            ? Arrow("parts_002", Anchor.MiddleLeft, (0, 0.5), reverse: false, centres?.Start)
            : Arrow("parts_020", Anchor.UpperCenter, (0.5, 1), reverse: false);
        var second = IsSideways
            ? Arrow("parts_003", Anchor.MiddleRight, (1, 0.5), reverse: true, centres?.End)
            : Arrow("parts_021", Anchor.LowerCenter, (0.5, 0), reverse: true);
        (_startArrow, _endArrow) = _shape.Start == ListStart.Bottom ? (second, first) : (first, second);
    }

    private Gui3DTextureBase Arrow(string picture, Anchor anchor, Place edge, bool reverse, Vector2? centre = null)
    {
        var inward = _shape.ArrowMargin * (new Vector2(0.5f, 0.5f) - edge.Fraction) * 2;
        if (edge.Fraction.Y == 1)
            inward.Y -= _shape.TopCover;
        var arrow = _marks.Picture(picture, Place.Center).Hidden();
        if (centre is { } point)
            arrow.Aligned(Anchor.MiddleCenter, point);
        else
            arrow.Aligned(anchor, _window.Point(edge) + inward);
        arrow.Owner.Add<ScrollIconAnime>().Init(reverse, isVertical: !IsSideways);
        return arrow;
    }
}
