namespace Wendra.Game.Gui.Views;

/// <summary>
/// An area that elements are laid out in: the screen, a window, a list row. What it makes hangs under its root, on
/// its layer, one step nearer than the view itself; among equals the later element is in front.
/// </summary>
public sealed class GuiView
{
    public const float DepthStep = 0.0001f;

    private const float CrestLift = 6;

    private readonly Rect _area;
    private readonly float _depth;
    private readonly List<Action> _bindings;

    /// <summary>Makes a view of the whole screen on a new object.</summary>
    public GuiView(SceneObject? parent, int layer, float depth, string name = "GUI")
        : this(new SceneObject(name, parent), Rect.Around(Vector2.Zero, ScreenLayout.ScreenSize), layer, depth, [])
    {
    }

    /// <summary>Area and depth are relative to the root, so that a view stays true while its root slides.</summary>
    private GuiView(SceneObject root, Rect area, int layer, float depth, List<Action> bindings)
    {
        Root = root;
        Layer = layer;
        this._area = area;
        this._depth = depth;
        this._bindings = bindings;
    }

    public SceneObject Root { get; }
    public int Layer { get; }
    public Vector2 Size => _area.Size;
    public float Width => _area.Width;
    public float Height => _area.Height;

    /// <summary>The area in world units.</summary>
    public Rect Bounds => _area.Transformed(Root.World.Matrix);

    /// <summary>Whether the root is active. Switch a <see cref="Group"/>, which has a root of its own.</summary>
    public bool Shown
    {
        get => Root.ActiveSelf;
        set => Root.SetActive(value);
    }

    /// <summary>The world point of a place.</summary>
    public Vector2 Point(Place at) => Root.World.ToWorld(Local(at));

    /// <summary>A picture at its own size times the GUI scale and a factor.</summary>
    public Gui3DTextureBase Picture(string name, Place at, Anchor anchor = Anchor.MiddleCenter, float scale = 1) =>
        Picture([Pictures.Get(name)], at, anchor, scale);

    /// <summary>A picture with several looks, such as a tab.</summary>
    public Gui3DTextureBase Picture(Texture[] looks, Place at, Anchor anchor = Anchor.MiddleCenter, float scale = 1) =>
        Put(Gui3DTextureBase.Instantiate(Root, looks, ScreenLayout.GuiScale * scale), at, anchor);

    /// <summary>A picture stretched over the whole view.</summary>
    public Gui3DTextureBase Fill(string name) => Picture(name, Place.Center).Sized(Size);

    public Gui2DSpriteBase Sprite(string name, Place at, Anchor anchor = Anchor.MiddleCenter, float scale = 1) =>
        Put(Gui2DSpriteBase.Instantiate(Root, Pictures.Get(name), ScreenLayout.GuiScale * scale), at, anchor);

    /// <summary>A button of "name_0", "name_1"... that looks pressed under the finger and acts on release.</summary>
    public Gui3DTextureBase Button(
        string name, Place at, string? sound, Action onTap, Anchor anchor = Anchor.MiddleCenter, float scale = 1)
    {
        var button = Picture(Pictures.Looks(name), at, anchor, scale).Named(name).OnTap(sound, onTap);
        button.IsButton = true;
        return button;
    }

    /// <summary>Text in the ink colour. Its lines follow the anchor's side unless an alignment is given.</summary>
    public Gui3DTextBase Text(
        string text,
        int size,
        Place at,
        Anchor anchor = Anchor.MiddleCenter,
        TextAlignment? align = null,
        Color? color = null)
    {
        var style = Gui3DTextBase.StyleOf(size) with { Alignment = align ?? (TextAlignment)((int)anchor % 3) };
        var element = Gui3DTextBase.Instantiate(Root, text, anchor, style);
        Put(element.Owner, at);
        return color is { } chosen ? element.ChangeColor(chosen) : element;
    }

    /// <summary>Text that is asked for again at every <see cref="Refresh"/>.</summary>
    public Gui3DTextBase Text(
        Func<string> text,
        int size,
        Place at,
        Anchor anchor = Anchor.MiddleCenter,
        TextAlignment? align = null,
        Color? color = null)
    {
        var element = Text("", size, at, anchor, align, color);
        Bind(() => element.ChangeText(text()));
        return element;
    }

    /// <summary>A window, bar or panel of a size in pixels. The scale applies to its corners.</summary>
    public WindowFrame Frame(
        string name, Vector2 size, Place at, Anchor anchor = Anchor.MiddleCenter, float scale = 1) =>
        Put(WindowFrame.Instantiate(Root, name, size, ScreenLayout.GuiScale * scale), at, anchor);

    /// <summary>A medallion astride the top edge of a window.</summary>
    public void Crest(string name) => Picture(name, Place.At(0.5, 1).Plus(0, CrestLift));

    /// <summary>A dark cover just behind the view that keeps touches from everything further back.</summary>
    public Gui3DTextureBase Curtain(bool farm = false)
    {
        var curtain = Picture("black_alpha", Place.Center).Sized(ScreenLayout.GetScreenCurtain(farm));
        curtain.Owner.LocalPosition = new Vector3(0, 0, _depth + DepthStep / 10);
        return curtain.Named("Curtain").Solid();
    }

    /// <summary>Takes in any object, such as an animation, as if it were an element.</summary>
    public SceneObject Put(SceneObject item, Place at)
    {
        if (item.Parent != Root)
            item.SetParent(Root, keepWorldPose: false);
        item.SetLayerRecursively(Layer);
        item.LocalPosition = Local(at).WithZ(_depth - DepthStep);
        return item;
    }

    /// <summary>The view of an element's area, for what is drawn on it. It shares this view's root.</summary>
    public GuiView Over(GuiElement element) => new(
        Root,
        Rect.Between(Root.World.ToLocal(element.Bounds.Min), Root.World.ToLocal(element.Bounds.Max)),
        element.Owner.Layer,
        (float)(element.Owner.World.Depth - Root.World.Depth),
        _bindings);

    /// <summary>The view of a part of this one, of a size in pixels.</summary>
    public GuiView Part(Vector2 size, Place at, Anchor anchor = Anchor.MiddleCenter) =>
        new(Root, Rect.Around(Local(at) + anchor.ToCenter(size), size), Layer, _depth, _bindings);

    /// <summary>The same area at another depth, and on another layer if one is given.</summary>
    public GuiView AtDepth(float z, int? layer = null) => new(Root, _area, layer ?? Layer, z, _bindings);

    /// <summary>The same area, so many steps nearer.</summary>
    public GuiView Nearer(int steps = 1) => AtDepth(_depth - DepthStep * steps);

    /// <summary>The same area on a root of its own, to be shown, moved or cleared as one.</summary>
    public GuiView Group(string name)
    {
        var group = new GuiView(new SceneObject(name, Root), _area, Layer, _depth, []);
        _bindings.Add(group.Refresh);
        return group;
    }

    /// <summary>Runs an action now and at every <see cref="Refresh"/>: how a view follows changing values.</summary>
    public void Bind(Action update)
    {
        _bindings.Add(update);
        update();
    }

    public void Refresh()
    {
        for (var i = 0; i < _bindings.Count && Root.Exists(); i++)
            _bindings[i]();
    }

    /// <summary>Removes everything under the root, with its bindings.</summary>
    public void Clear()
    {
        _bindings.Clear();
        foreach (var child in Root.Children)
            child.SetActive(false);
        Root.DestroyChildren();
    }

    /// <summary>Removes the root and everything under it.</summary>
    public void Destroy()
    {
        Shown = false;
        Root.Destroy();
    }

    private Vector2 Local(Place at) => _area.Min + at.Fraction * _area.Size + at.Offset;

    private T Put<T>(T element, Place at, Anchor anchor) where T : GuiElement
    {
        var offset = anchor.ToCenter(element.Renderer.LocalBounds.Size * element.Owner.Scale);
        Put(element.Owner, at.Plus(offset.X, offset.Y));
        return element;
    }
}
