using SkiaSharp;
using Wendra.Art.Svg;

namespace Wendra.Art.Items;

/// <summary>Where a shelf's drawings may reach around the origin, their pen, and the folder of their parts.</summary>
internal sealed record ItemBoard(SKRect Area, float Pen, string Parts)
{
    /// <summary>The farm is mostly seen at half size, so its drawings have a bolder outline than others.</summary>
    public static readonly ItemBoard Farm = new(new SKRect(-560, -960, 560, 160), 3.6f, ItemDrawing.Folder);

    /// <summary>A room is 1136 x 640 and a slot 142 wide; its things hang from a corner or sit on the centre.</summary>
    public static readonly ItemBoard Room = new(new SKRect(-600, -680, 1180, 680), 2.4f, "interior");
}

/// <summary>A part of a figure that moves as one, in drawing units with y down.</summary>
internal sealed record ItemLayer(SvgTexture Picture, string? Motion, Vector2 Pivot, SKRect Board)
{
    private const int UnitsPerSample = 4;

    /// <summary>What is really painted, with a thin margin. SVG itself only knows loose bounds.</summary>
    public SKRect Bounds { get; } = Measure(Picture, Board);

    private static SKRect Measure(SvgTexture picture, SKRect board)
    {
        var side = (int)board.Width / UnitsPerSample;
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

        var bounds = SKMatrix.CreateScaleTranslation(UnitsPerSample, UnitsPerSample, board.Left, board.Top)
            .MapRect(new SKRect(left, top, right, bottom));
        return SKRect.Inflate(bounds, 2, 2);
    }
}
