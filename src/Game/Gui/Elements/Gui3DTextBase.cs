namespace Wendra.Game.Gui.Elements;

/// <summary>A line or block of text.</summary>
public sealed class Gui3DTextBase : GuiElement
{
    /// <summary>What the layouts call black: the game's darkest brown.</summary>
    public static readonly Color Ink = Color.FromRgb(0x57331b);

    /// <summary>What the layouts call red: the palette's, which does not glare on paper.</summary>
    private static readonly Color RedInk = Color.FromRgb(0xd63a2a);

    /// <summary>A full-width glyph is half its font size wide.</summary>
    private const float PixelsPerSize = 0.5f;

    private readonly TextRenderer _mesh;

    private Gui3DTextBase(TextRenderer mesh) => this._mesh = mesh;

    public override TextRenderer Renderer => _mesh;
    public string Text => _mesh.Text;
    public int Size => (int)_mesh.TextStyle.FontSize;

    public static TextStyle StyleOf(int size) => new(size, PixelsPerSize) { Color = Ink };

    public static Gui3DTextBase Instantiate(SceneObject? parent, string text, Anchor anchor, TextStyle style)
    {
        var owner = new SceneObject(nameof(Gui3DTextBase), parent);
        return owner.Add(new Gui3DTextBase(owner.Add(new TextRenderer(text, style) { Anchor = anchor })));
    }

    public void ChangeText(string value)
    {
        _mesh.Text = value;
        FitCollider();
    }

    public override void OnTouch(TouchEvent touch)
    {
        DebugLog.Info($"{nameof(Gui3DTextBase)} touch : {touch}");
        base.OnTouch(touch);
    }

    /// <summary>
    /// Has the window paint texts that soon take the place of this one's, as they would show here, such as a page
    /// counter's on either side.
    /// </summary>
    public Gui3DTextBase Foreseeing(params IReadOnlyList<string> coming)
    {
        _mesh.Coming = coming;
        return this;
    }

    /// <summary>Sets the colour of the glyphs outside colour tags, and the opacity of the whole text.</summary>
    public Gui3DTextBase ChangeColor(Color color)
    {
        _mesh.Alpha = color.A;
        var opaque = color.WithAlpha(1);
        var ink = opaque == Color.Black ? Ink : opaque == Color.Red ? RedInk : opaque;
        return Restyle(_mesh.TextStyle with { Color = ink });
    }

    public Gui3DTextBase ChangeFontSize(int value) => Restyle(_mesh.TextStyle with { FontSize = value });

    public Gui3DTextBase ChangeFontStyle(bool bold) => Restyle(_mesh.TextStyle with { Bold = bold });

    public Gui3DTextBase ChangeLineSpacing(float space) => Restyle(_mesh.TextStyle with { LineSpacing = space });

    /// <summary>Outlines the glyphs, so that they can be read on any picture.</summary>
    public Gui3DTextBase Edged(Color edge) => Restyle(_mesh.TextStyle with { Edge = edge });

    /// <summary>Shows tags as typed. Use it for whatever a player wrote.</summary>
    public Gui3DTextBase Plain() => Restyle(_mesh.TextStyle with { RichText = false });

    /// <summary>
    /// Breaks the present text into lines no wider than so many pixels; a closing stop may hang past them unless the
    /// text stands against a frame.
    /// </summary>
    public Gui3DTextBase Wrapped(float width, bool stopsHang = true)
    {
        ChangeText(TextLayout.Wrap(Text, _mesh.TextStyle, (int)width, stopsHang));
        return this;
    }

    /// <summary>Shrinks the present text where it would pass a width or a height in pixels.</summary>
    public Gui3DTextBase ShrunkToFit(float width, float height = float.MaxValue)
    {
        var natural = Vector2.Max(_mesh.LocalBounds.Size, Vector2.One);
        Owner.Scale = new Vector2(Math.Min(1, Math.Min(width / natural.X, height / natural.Y)));
        return this;
    }

    private Gui3DTextBase Restyle(TextStyle style)
    {
        _mesh.TextStyle = style;
        FitCollider();
        return this;
    }
}
