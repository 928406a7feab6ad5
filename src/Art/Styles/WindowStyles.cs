/*
 * Paints the large surfaces of a screen: a framed window, a dotted backdrop, and a hole cut
 * through what is already on the canvas. Window builds up from shadow to frame to paper and hands
 * its title to PlateStyles.Ribbon. Hole depends on the order of layers, as it erases only what was
 * painted before it.
 */
using SkiaSharp;

namespace Wendra.Art.Styles;

/// <summary>What lies behind a screen's contents, or in front of its list.</summary>
internal static class WindowStyles
{
    private const float RibbonHeight = 40;
    /// <summary>
    /// Close to the size that Ribbon gives its words: 0.57 of 37 is about 21.
    /// </summary>
    private const float TitleSize = 21;
    private const float DotPitch = 48;

    /// <summary>Paper in a frame. A caption becomes a ribbon across the top.</summary>
    public static void Window(SKCanvas canvas, Layer layer)
    {
        var (radius, border) = (layer.Radius ?? 24, layer.Border ?? 10);
        var frame = layer.Box.Inset(1);
        // With the inset of 1 this leaves 4 below the frame, room for the shadow that is drawn 4
        // lower.
        frame.Bottom -= 3;
        if (layer.Text is not null)
            frame.Top += RibbonHeight * 0.36f;
        canvas.Flat(SKRect.Inflate(frame, 1, 0).Lowered(4), radius, Tone.Shadow);
        canvas.Solid(frame, radius, layer.Tone);
        canvas.Stroke(frame.Inset(2.2f), radius - 2, SKColors.White.WithAlpha(70), 1.4f);
        var paper = Tone.Named("paper") with { Edge = Tone.Mix(layer.Tone.Bottom, layer.Tone.Edge, 0.35f) };
        canvas.Solid(frame.Inset(border), Math.Max(4, radius - border * 0.8f), paper);
        if (layer.Text is not { } title)
            return;

        // Guesses the width at one square per character, plus room for the ends and an icon: ten
        // characters with an icon make 15 × 21 = 315. Where the frame caps the width, Lettering
        // shrinks the words.
        var glyphs = Math.Max(8, title.Length + (layer.Icon is null ? 3 : 5));
        var width = Math.Min(frame.Width - radius, glyphs * TitleSize);
        var ribbon = SKRect.Create(frame.MidX - width / 2, layer.Box.Top, width, RibbonHeight);
        // Records compare by value, so any tone equal to wood gets the green ribbon.
        var tone = layer.Tone == Tone.Named("wood") ? Tone.Named("green") : layer.Tone;
        PlateStyles.Ribbon(canvas, layer with { Box = ribbon, Tone = tone });
    }

    /// <summary>Dotted wallpaper that fills the box.</summary>
    public static void Backdrop(SKCanvas canvas, Layer layer)
    {
        var (box, tone) = (layer.Box, layer.Tone);
        canvas.Solid(box, 0, tone, border: 0);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(box);
        var dot = tone.Pale ? tone.Edge.WithAlpha(36) : SKColors.White.WithAlpha(46);
        // Rows lie half a pitch apart and run past the bottom, where the clip trims them: a box
        // 100 high gets rows 0 to 6. Odd rows start half a pitch further right, with smaller dots.
        for (var row = 0; row * DotPitch / 2 < box.Height + DotPitch; row++)
        {
            for (var x = box.Left + row % 2 * DotPitch / 2; x < box.Right + DotPitch; x += DotPitch)
                canvas.Flat(Brush.Around(x, box.Top + row * DotPitch / 2, row % 2 == 0 ? 13 : 7), DotPitch, dot);
        }
    }

    /// <summary>Cuts the box out of the layers below and draws a rim around it.</summary>
    public static void Hole(SKCanvas canvas, Layer layer)
    {
        var (radius, border) = (layer.Radius ?? 8, layer.Border ?? 3);
        // The rim is a filled shape, so it must come before the eraser, which opens its middle. A
        // border of 0 leaves only the cut.
        if (border > 0)
            canvas.Solid(layer.Box.Inset(-border), radius + border, layer.Tone, border: 1.2f);
        using var shape = Brush.Rounded(layer.Box, radius);
        using var eraser = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut };
        canvas.DrawPath(shape, eraser);
    }
}
