using SkiaSharp;
using Wendra.Art.Svg;
using Wendra.Engine.Text;

namespace Wendra.Art.Styles;

/// <summary>The states in which a button or a tab is drawn. A chosen tab is normal, the others are idle.</summary>
internal enum Look
{
    Normal,
    Pressed,
    Idle,
    Disabled,
    Locked,
}

/// <summary>One shape of a catalogue picture, in the picture's pixels from its upper left corner.</summary>
internal sealed record Layer(Style Style, SKRect Box, Tone Tone, Look Look)
{
    public string? Text { get; init; }

    /// <summary>The caption of a picture that shows no words, or other words than it goes by.</summary>
    public string? Says { get; init; }

    public Drawing? Icon { get; init; }
    public IReadOnlyDictionary<string, string>? Swaps { get; init; }

    /// <summary>The glyph size; for a drawing placed at a point, its side.</summary>
    public float? Size { get; init; }

    /// <summary>How narrow a long caption's glyphs may be drawn before they are made smaller; else as usual.</summary>
    public float? Narrowest { get; init; }

    public float? Radius { get; init; }
    public float? Border { get; init; }
    public float Alpha { get; init; } = 1;
    public float Turn { get; init; }
    public bool Flip { get; init; }
    public bool Stretch { get; init; }
    public TextAlignment Align { get; init; } = TextAlignment.Center;
    public SKPoint? Tail { get; init; }
    public SKRect? Hole { get; init; }

    public float ShortSide => Math.Min(Box.Width, Box.Height);

    public void PaintIcon(SKCanvas canvas, SKRect area)
    {
        if (Icon is not null)
            (Swaps is null ? Icon.Texture : Icon.TextureWith(Swaps)).Paint(canvas, area, Stretch);
    }
}
