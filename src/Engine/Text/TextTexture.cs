/*
 * Lays the text out once, on construction, sizes the picture from that layout and later paints the
 * same layout, while equality rests on text and style alone.
 */
using SkiaSharp;

namespace Wendra.Engine.Text;

/// <summary>A block of text as a picture. Equal texts are equal textures, so the window rasterises them once.</summary>
public sealed class TextTexture : Texture
{
    private readonly TextStyle _style;
    private readonly int _hash;

    public TextTexture(string text, TextStyle style)
        : this(text, style, new TextLayout(text, style))
    {
    }

    /// <summary>
    /// Strokes get room on both sides: a layout 100 wide, with glyph size 46 and edge weight 0.22,
    /// has an overhang of ceil(10.12) = 11, so the picture is 122 wide.
    /// </summary>
    private TextTexture(string text, TextStyle style, TextLayout layout)
        : base(text, Vector2.Round(layout.Size + new Vector2(layout.Overhang * 2)))
    {
        this._style = style;
        Layout = layout;
        // Must draw on nothing that Equals ignores, or equal textures would hash apart.
        _hash = HashCode.Combine(text, style);
    }

    public TextLayout Layout { get; }

    public override string Caption => _style.RichText ? RichText.Strip(Name) : Name;

    public override void Paint(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // Centres the layout, since its strokes may reach left of and above its origin.
        canvas.Translate((Width - Layout.Size.X) / 2, (Height - Layout.Size.Y) / 2);
        Layout.Paint(canvas);
    }

    public override bool Equals(object? obj) => obj is TextTexture other && Name == other.Name
        && _style == other._style;

    public override int GetHashCode() => _hash;
}
