/*
 * Paints buttons and tabs from a layer's box, look and tone. All but the tab first have the shared
 * face step paint the base and the raised or sunken face, then place icon and text inside the
 * rectangle it returns. The layer goes in by reference because an idle one has its tone replaced,
 * so lettering must come after that step and use the changed layer. Nothing is kept between calls.
 */
using SkiaSharp;

namespace Wendra.Art.Styles;

/// <summary>Things to press: a glossy face that stands on a dark base and sinks onto it.</summary>
internal static class ButtonStyles
{
    /// <summary>
    /// Grows with the height only between about 21 and 50: a height of 40 gives 2.8.
    /// </summary>
    public static float Depth(float height) => Math.Clamp(height * 0.07f, 1.5f, 3.5f);

    public static void Pill(SKCanvas canvas, Layer layer)
    {
        var radius = layer.Radius ?? Math.Min(layer.ShortSide * 0.4f, 24);
        var face = Face(canvas, ref layer, radius);
        var inside = SKRect.Inflate(face, -Math.Max(3, radius * 0.35f), -face.Height * 0.09f);
        Lettering.Beside(canvas, layer, inside, Math.Min(face.Height * 0.5f, 26));
    }

    public static void Round(SKCanvas canvas, Layer layer)
    {
        var face = Face(canvas, ref layer, layer.ShortSide / 2);
        Lettering.Below(canvas, layer, face.Inset(layer.ShortSide * 0.07f), layer.ShortSide * 0.07f);
    }

    public static void Square(SKCanvas canvas, Layer layer)
    {
        var face = Face(canvas, ref layer, layer.Radius ?? Math.Min(layer.ShortSide * 0.22f, 18));
        Lettering.Below(canvas, layer, face.Inset(layer.ShortSide * 0.05f), layer.ShortSide * 0.1f);
    }

    /// <summary>A large icon on a paper tile, captioned across its foot in the layer's tone.</summary>
    public static void Menu(SKCanvas canvas, Layer layer)
    {
        var radius = layer.Radius ?? Math.Min(layer.ShortSide * 0.24f, 20);
        var face = Face(canvas, ref layer, radius);
        var rim = Math.Clamp(layer.ShortSide * 0.055f, 3, 6);
        var tile = face.Inset(rim);
        if (layer is not { Icon: not null, Text: { } text })
        {
            canvas.Solid(tile, radius - rim, Tone.Named("paper"), border: 0);
            Lettering.Below(canvas, layer, face.Inset(1.5f), rim * 3);
            return;
        }

        var size = layer.Size ?? Math.Clamp(face.Height * 0.2f, 11, 17);
        // The foot is one and a half text sizes high for a single line, plus one size per line
        // break: at size 12, two lines take 30, less the 1.5 left free below.
        var foot = tile with { Top = face.Bottom - size * (1.5f + text.Count('\n')), Bottom = face.Bottom - 1.5f };
        tile.Bottom = foot.Top;
        canvas.Solid(tile, radius - rim, Tone.Named("paper"), border: 0);
        layer.PaintIcon(canvas, tile.Inset(1));
        Lettering.Write(canvas, layer, foot, size);
    }

    public static void Tab(SKCanvas canvas, Layer layer)
    {
        var box = layer.Box.Inset(Brush.Line / 2);
        // Any other look turns to sand and starts 2 lower, so the chosen tab stands taller.
        var chosen = layer.Look is Look.Normal or Look.Pressed;
        if (!chosen)
            (layer, box) = (layer with { Tone = Tone.Named("sand") }, box with { Top = box.Top + 2 });
        var radius = layer.Radius ?? Math.Min(layer.ShortSide * 0.36f, 14);
        using var shape = Brush.Rounded(box, radius, 1);
        canvas.Solid(shape, layer.Tone);
        if (chosen)
            canvas.Gloss(box, radius);
        Lettering.Beside(canvas, layer, SKRect.Inflate(box, -4, -2), Math.Min(layer.Box.Height * 0.5f, 20));
    }

    /// <summary>Paints base and face, gives an idle layer its pale tone, and returns where the face is.</summary>
    private static SKRect Face(SKCanvas canvas, ref Layer layer, float radius)
    {
        if (layer.Look == Look.Idle)
            layer = layer with { Tone = Tone.Named("sand") };
        var depth = Depth(layer.Box.Height);
        var face = layer.Box.Inset(Brush.Line / 2);
        // Shortening the face by the depth leaves room for the base, which is the same shape moved
        // down, to end inside the box.
        face.Bottom -= depth;
        var tone = layer.Tone;
        canvas.Solid(face.Lowered(depth), radius, tone with { Top = tone.Edge, Bottom = tone.Edge });
        // A pressed face lands exactly on the base and hides it; returning the moved rectangle
        // makes icon and text sink too.
        if (layer.Look == Look.Pressed)
            face = face.Lowered(depth);
        canvas.Solid(face, radius, tone);
        if (layer.Look != Look.Pressed)
            canvas.Gloss(face, radius);
        return face;
    }
}
