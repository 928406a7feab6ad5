namespace Wendra.Engine.Text;

/// <summary>Where the shorter lines of a block stand.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>How a block of text looks.</summary>
/// <param name="FontSize">In the units that size tags use too.</param>
/// <param name="PixelsPerSize">The width of a full-width glyph for each unit of font size.</param>
public sealed record TextStyle(float FontSize, float PixelsPerSize = 1)
{
    public Color Color { get; init; } = Color.White;

    /// <summary>An outline around the glyphs, for text that stands on a picture.</summary>
    public Color? Edge { get; init; }

    /// <summary>The width of the outline's pen, as a fraction of the glyph size.</summary>
    public float EdgeWeight { get; init; } = 0.22f;

    public TextAlignment Alignment { get; init; }
    public bool Bold { get; init; }
    public float LineSpacing { get; init; } = 1;

    /// <summary>Whether colour, size and bold tags are obeyed, or shown as typed.</summary>
    public bool RichText { get; init; } = true;
}
