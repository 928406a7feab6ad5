using System.Runtime.InteropServices;

namespace Wendra.Engine.Drawing;

/// <summary>Everything that a frame shows, back to front. Building it allocates nothing once it has grown.</summary>
public sealed class DrawList
{
    /// <summary>The places that entries may move by on average for a frame's order to start from the last.</summary>
    private const int MostStepsForEach = 4;

    /// <summary>How far beyond each edge of the screen, in screens, the camera's quads are painted ahead.</summary>
    private const float NearScreens = 1 / 8f;

    private readonly Stage _stage;
    private readonly List<DrawQuad> _quads = [];
    private readonly List<Entry> _entries = [];
    private readonly List<Place> _order = [];
    private readonly List<(int Pass, Rect Area)> _masks = [];
    private readonly List<ForeseenPicture> _foreseen = [];
    private readonly List<DrawQuad> _foreseenQuads = [];
    private readonly List<DrawQuad> _nearQuads = [];
    private readonly List<SceneObject?> _foreseenFor = [];
    private readonly HashSet<SceneObject> _stillPainting = [];
    private readonly List<Texture> _forgone = [];
    private readonly List<(SceneObject Target, Rect Clip)> _veiled = [];

    /// <summary>The renderers of the last frame shown, as collected, and their drawing order by index.</summary>
    private readonly List<Renderer> _lastShown = [];

    private readonly List<int> _lastOrder = [];
    private Entry _current;
    private Matrix3x2 _toScreen;
    private Rect _screen;

    /// <summary>The screen and a margin round it, where the camera roams.</summary>
    private Rect _near;

    private bool _isRoaming;
    private bool _isForeseeing;
    private bool _isCollectingComing;

    internal DrawList(Stage stage) => this._stage = stage;

    public Vector2 ScreenSize => _stage.ScreenSize;
    public ReadOnlySpan<DrawQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>Pictures that a coming screen will show, and at what scale, for the window to paint now.</summary>
    public IReadOnlyList<ForeseenPicture> Foreseen => _foreseen;

    /// <summary>The quads that objects not shown yet would draw, for the window to paint their pictures now.</summary>
    public ReadOnlySpan<DrawQuad> ForeseenQuads => CollectionsMarshal.AsSpan(_foreseenQuads);

    /// <summary>
    /// The quads that lie just beyond what shows, which a drag or a zoom brings in next: those of the camera's view
    /// beyond the screen's edge, and those beyond a clip where the clip says what lies ahead of it. The window paints
    /// them ahead, for the first frame that shows them to have a picture at hand.
    /// </summary>
    public ReadOnlySpan<DrawQuad> NearQuads => CollectionsMarshal.AsSpan(_nearQuads);

    /// <summary>
    /// Tells that the picture of a foreseen quad, by its index among <see cref="ForeseenQuads"/>, is still being
    /// painted, so that the object foreseen is not shown yet by a game that waits for it.
    /// </summary>
    public void StillPainting(int foreseenQuad)
    {
        if (_foreseenFor[foreseenQuad] is { } coming)
            _stillPainting.Add(coming);
    }

    /// <summary>
    /// Whether the window told, as it drew this list, that a picture of this object was unpainted. It holds until the
    /// window's next draw, so that every update before it hears it.
    /// </summary>
    internal bool IsPainting(SceneObject coming) => _stillPainting.Contains(coming);

    /// <summary>Pictures foreseen before that are not coming after all, unless this frame shows them.</summary>
    public IReadOnlyList<Texture> Forgone => _forgone;

    /// <summary>Adds a quad that covers an area in the units of the renderer being drawn.</summary>
    public void Add(Texture texture, Rect area, Rect region, Color tint, QuadStyle style = QuadStyle.None) =>
        Add(texture, Over(area), region, tint, style);

    /// <summary>Adds a quad, given the transform of the unit square into the renderer's units.</summary>
    public void Add(Texture texture, in Matrix3x2 place, Rect region, Color tint, QuadStyle style = QuadStyle.None)
    {
        if (tint.A <= 0 || texture is SolidTexture { Color.A: 0 })
            return;
        var quad = new DrawQuad(texture, place * _toScreen, region, tint, style, _current.Clip, _current.Renderer);
        if (_isForeseeing)
        {
            // What is veiled is foreseen as it would be drawn: only what the screen would show of it.
            if (!_current.IsVeiled || IsVisible(quad))
            {
                _foreseenQuads.Add(quad);
                _foreseenFor.Add(_current.Coming);
            }

            return;
        }

        switch (_current.Renderer.Masking)
        {
            case Masking.Inside:
                AddInsideMasks(quad);
                break;
            case Masking.Outside:
                AddOutsideMasks(quad, 0);
                break;
            default:
                AddIfVisible(quad);
                break;
        }
    }

    /// <summary>
    /// Names a picture that the renderer being drawn does not show yet, but soon may, as it lies just beyond the
    /// screen: the window paints it ahead at the size at which it would show over that area. What is itself only
    /// foreseen looks no further.
    /// </summary>
    public void Foresee(Texture texture, Rect area)
    {
        if (_isForeseeing)
            return;
        var place = Over(area) * _toScreen;
        _foreseenQuads.Add(
            new DrawQuad(texture, place, Rect.Unit, Color.White, QuadStyle.None, _current.Clip, _current.Renderer));
        _foreseenFor.Add(null);
    }

    /// <summary>
    /// Sorts made-up entries once, on any thread. The runtime makes the sort's code for the entry type when it is
    /// first used, which would otherwise be in the first frames that draw many things.
    /// </summary>
    public static void Rehearse()
    {
        // Enough of them, in reverse, for the sort to split them as well as sort the short runs.
        var made = new Place[40];
        for (var i = 0; i < made.Length; i++)
            made[i] = new Place(new DrawOrder(made.Length - i, Depth: 0, Serial: i).Rank, Serial: i, Index: i);
        made.AsSpan().Sort();
    }

    /// <summary>The window's list: what the frame shows, and what was foreseen and let go since the last.</summary>
    internal DrawList Build(
        List<ForeseenPicture> comingPictures,
        List<SceneObject> comingObjects,
        List<Texture> forgonePictures)
    {
        _stillPainting.Clear();
        BuildShown();
        _foreseen.AddRange(comingPictures);
        comingPictures.Clear();
        _forgone.AddRange(forgonePictures);
        forgonePictures.Clear();

        // A coming object is itself hidden, but what lies under it is drawn as it would be once it shows.
        var screen = Rect.Between(Vector2.Zero, ScreenSize);
        _entries.Clear();
        _isCollectingComing = true;
        foreach (var coming in comingObjects)
        {
            if (!coming.IsDestroyed)
                Collect(coming, screen, coming);
        }

        foreach (var (target, clip) in _veiled)
            Collect(target, clip, target, isVeiled: true);
        _isCollectingComing = false;

        comingObjects.Clear();
        _isForeseeing = true;
        DrawEntries();
        _isForeseeing = false;
        return this;
    }

    /// <summary>The quads that an object not shown, and those under it, would draw now, and nothing else.</summary>
    internal ReadOnlySpan<DrawQuad> BuildComing(SceneObject coming)
    {
        _entries.Clear();
        _veiled.Clear();
        _foreseenQuads.Clear();
        _foreseenFor.Clear();
        _isCollectingComing = true;
        Collect(coming, Rect.Between(Vector2.Zero, ScreenSize), coming);
        _isCollectingComing = false;
        _isForeseeing = true;
        DrawEntries();
        _isForeseeing = false;
        return ForeseenQuads;
    }

    /// <summary>Drops what the last build collected, whose objects it would otherwise keep alive.</summary>
    internal void Forget()
    {
        _quads.Clear();
        _entries.Clear();
        _veiled.Clear();
        _foreseenQuads.Clear();
        _foreseenFor.Clear();
        _nearQuads.Clear();
        _lastShown.Clear();
        _lastOrder.Clear();
        _current = default;
    }

    /// <summary>What the frame shows, and nothing foreseen: a look that leaves the window's share.</summary>
    internal DrawList BuildShown()
    {
        _quads.Clear();
        _entries.Clear();
        _masks.Clear();
        _veiled.Clear();
        _foreseen.Clear();
        _foreseenQuads.Clear();
        _foreseenFor.Clear();
        _nearQuads.Clear();
        _forgone.Clear();
        var screen = _screen = Rect.Between(Vector2.Zero, ScreenSize);
        _isRoaming = _stage.Camera.Position != Vector2.Zero;
        _near = Rect.Around(screen.Center, screen.Size * (1 + (2 * NearScreens)));
        foreach (var root in _stage.RootList)
            Collect(root, screen);
        DrawEntries(isShown: true);
        return this;
    }

    /// <summary>Draws the entries collected, back to front.</summary>
    /// <param name="isShown">
    /// Whether they are what the frame shows, which seldom differs from the last frame's: their order then starts from
    /// the last one's.
    /// </param>
    private void DrawEntries(bool isShown = false)
    {
        Order(isShown);
        var (seen, unseen) = (_stage.Camera.ToScreen(seen: true), _stage.Camera.ToScreen(seen: false));
        foreach (var place in _order)
        {
            var entry = _current = _entries[place.Index];
            var owner = entry.Renderer.Owner;
            _toScreen = owner.World.Matrix * (entry.Order.Pass == 0 ? seen : unseen);
            entry.Renderer.Draw(this);
        }
    }

    /// <summary>
    /// Puts the entries in the drawing order. Where the same renderers were collected as for the last frame shown, in
    /// the same order, they start from the order found then and only what moved is put back in its place; a frame that
    /// moves many starts afresh.
    /// </summary>
    private void Order(bool isShown)
    {
        _order.Clear();
        var isSame = isShown && _lastShown.Count == _entries.Count;
        for (var i = 0; isSame && i < _entries.Count; i++)
            isSame = _lastShown[i] == _entries[i].Renderer;
        if (isSame)
        {
            foreach (var index in _lastOrder)
                _order.Add(new Place(_entries[index].Order.Rank, _entries[index].Order.Serial, index));
        }
        else
        {
            for (var i = 0; i < _entries.Count; i++)
                _order.Add(new Place(_entries[i].Order.Rank, _entries[i].Order.Serial, i));
        }

        var order = CollectionsMarshal.AsSpan(_order);
        if (!isSame || !SortNearlySorted(order))
            order.Sort();
        if (!isShown)
            return;
        _lastShown.Clear();
        _lastOrder.Clear();
        foreach (var entry in _entries)
            _lastShown.Add(entry.Renderer);
        foreach (var place in order)
            _lastOrder.Add(place.Index);
    }

    /// <summary>
    /// Sorts by insertion, which takes a step for each place that an entry moves by: false, leaving them part sorted,
    /// once the steps come to more than a few for each entry.
    /// </summary>
    private static bool SortNearlySorted(Span<Place> order)
    {
        var stepsLeft = MostStepsForEach * order.Length;
        for (var i = 1; i < order.Length; i++)
        {
            var moving = order[i];
            var at = i;
            for (; at > 0 && moving.CompareTo(order[at - 1]) < 0 && stepsLeft > 0; at--, stepsLeft--)
                order[at] = order[at - 1];
            order[at] = moving;
            if (stepsLeft == 0)
                return false;
        }

        return true;
    }

    /// <param name="coming">
    /// The object foreseen that this one is or lies under; null for what the frame shows. That object itself may be
    /// inactive, as it is not shown yet.
    /// </param>
    /// <param name="ahead">
    /// Where what comes next into the nearest clip above that looks ahead stands now, in screen pixels; of no size
    /// where no clip does.
    /// </param>
    private void Collect(
        SceneObject target, Rect clip, SceneObject? coming = null, bool isVeiled = false, Rect ahead = default)
    {
        if ((!target.ActiveSelf && target != coming) || target.Unseen)
            return;
        if (target.Veiled && !_isCollectingComing)
        {
            _veiled.Add((target, clip));
            return;
        }

        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Renderer { Visible: true } renderer when DrawOrder.Of(renderer) is { Pass: >= 0 } order:
                    _entries.Add(new Entry(order, renderer, clip, coming, isVeiled, ahead));
                    break;
                case ClipArea area:
                    clip = clip.Intersect(area.ScreenArea);
                    if (area.Ahead != Vector2.Zero)
                        ahead = area.AheadScreenArea;
                    break;
                case Mask mask:
                    _masks.Add((_stage.Layers.PassOf(target.Layer), mask.ScreenArea));
                    break;
            }
        }

        var children = target.ChildList;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], clip, coming, isVeiled, ahead);
    }

    /// <summary>The transform of the unit square onto an area.</summary>
    private static Matrix3x2 Over(Rect area) => new(area.Width, 0, 0, area.Height, area.X, area.Y);

    private static bool IsVisible(in DrawQuad quad) =>
        quad.Clip is { Width: > 0, Height: > 0 } && quad.Bounds.Overlaps(quad.Clip);

    private void AddIfVisible(in DrawQuad quad)
    {
        if (IsVisible(quad))
            _quads.Add(quad);
        else if (_isRoaming && _current.Order.Pass == 0 && quad.Clip == _screen && quad.Bounds.Overlaps(_near))
            _nearQuads.Add(quad);
        else if (_current.Ahead is { Width: > 0, Height: > 0 } ahead && quad.Bounds.Overlaps(ahead))
            _nearQuads.Add(quad);
    }

    private void AddInsideMasks(in DrawQuad quad)
    {
        foreach (var (pass, area) in _masks)
        {
            if (pass == _current.Order.Pass)
                AddIfVisible(quad with { Clip = quad.Clip.Intersect(area) });
        }
    }

    /// <summary>Cuts the masks out one by one; each leaves up to four strips around itself.</summary>
    private void AddOutsideMasks(in DrawQuad quad, int next)
    {
        var clip = quad.Clip;
        while (next < _masks.Count && (_masks[next].Pass != _current.Order.Pass || !_masks[next].Area.Overlaps(clip)))
            next++;
        if (next == _masks.Count)
        {
            AddIfVisible(quad);
            return;
        }

        var hole = _masks[next].Area.Intersect(clip);
        ReadOnlySpan<Rect> strips =
        [
            clip with { Height = hole.Y - clip.Y },
            clip with { Y = hole.Top, Height = clip.Top - hole.Top },
            hole with { X = clip.X, Width = hole.X - clip.X },
            hole with { X = hole.Right, Width = clip.Right - hole.Right },
        ];
        foreach (var strip in strips)
            AddOutsideMasks(quad with { Clip = strip }, next + 1);
    }

    /// <param name="Ahead">Where what comes next into its clip stands, which is painted ahead.</param>
    private readonly record struct Entry(
        DrawOrder Order,
        Renderer Renderer,
        Rect Clip,
        SceneObject? Coming = null,
        bool IsVeiled = false,
        Rect Ahead = default);

    /// <summary>An entry's place in the drawing order, small so that sorting moves little.</summary>
    private readonly record struct Place(ulong Rank, long Serial, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank) : Serial.CompareTo(other.Serial);
    }
}

/// <summary>A picture that a coming screen will show, with the scale at which it will be drawn.</summary>
public readonly record struct ForeseenPicture(Texture Picture, float Scale);
