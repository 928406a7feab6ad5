using SkiaSharp;
using Wendra.Art.Svg;

namespace Wendra.Art.Items;

/// <summary>A part of a figure that moves as one, in drawing units with y down.</summary>
internal sealed record ItemLayer(SvgTexture Picture, string? Motion, Vector2 Pivot)
{
    /// <summary>The area around the origin that a drawing may cover.</summary>
    public static readonly SKRect Board = new(-560, -960, 560, 160);

    private const int UnitsPerSample = 4;

    /// <summary>What is really painted, with a thin margin. SVG itself only knows loose bounds.</summary>
    public SKRect Bounds { get; } = Measure(Picture);

    private static SKRect Measure(SvgTexture picture)
    {
        var side = (int)Board.Width / UnitsPerSample;
        using var samples = new SKBitmap(side, side, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(samples);
        canvas.Clear();
        canvas.Scale(1f / UnitsPerSample);
        picture.Paint(canvas);

        var (left, top, right, bottom) = (side, side, 0, 0);
        for (var y = 0; y < side; y++)
        {
            var row = samples.GetPixelSpan().Slice(y * samples.RowBytes, side);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1);
            top = Math.Min(top, y);
            bottom = y + 1;
        }

        var bounds = SKMatrix.CreateScaleTranslation(UnitsPerSample, UnitsPerSample, Board.Left, Board.Top)
            .MapRect(new SKRect(left, top, right, bottom));
        return SKRect.Inflate(bounds, 2, 2);
    }
}
