using SkiaSharp;
using Wendra.Tests.EngineRules;

namespace Wendra.Tests.Window;

/// <summary>
/// A picture's clear margin is left out of its quad and its opaque middle is drawn without blending: the pixels must
/// come out as one blended quad would give them, with no seam where the parts meet.
/// </summary>
public sealed class BlendingTests : StageTest
{
    /// <summary>The window is 400 pixels square, two for each of the stage's units.</summary>
    private const int Window = 400;

    [DisplayTheory]
    [InlineData(0f, 80f, 80f)]
    [InlineData(0.3f, 80.35f, 80.35f)]
    [InlineData(-0.7f, 73.1f, 91.3f)]
    public void A_framed_picture_shows_its_margin_ring_and_middle_as_one_blended_quad(
        float x, float width, float height)
    {
        new SceneObject("backdrop") { Position = new Vector3(0, 0, 1) }
            .Add(new QuadRenderer { Texture = SolidTexture.White, Size = new Vector2(200) });
        new SceneObject("framed") { Position = new Vector3(x, 0, 0) }
            .Add(new QuadRenderer { Texture = new Framed(), Size = new Vector2(width, height) });

        var frame = Stage.Draw();
        using var image = Screenshots.Render(renderer => renderer.Capture(frame, Window, Window), Faults.Add);
        using var pixels = SKBitmap.FromImage(image);

        // Window pixels for each of the picture's units, and its middle; stretched one way, it is filtered.
        var scale = 2 * new Vector2(width, height) / Framed.Side;
        var middle = new Vector2(Window / 2 + 2 * x, Window / 2);
        // A pixel within a texel or so of an edge mixes both sides.
        var slack = 1.5f / Math.Min(scale.X, scale.Y);
        var seen = new List<string>();
        // The stage's 200 by 100 units fill the window's middle rows; the bars above and below show the wallpaper.
        for (var row = Window / 4; row < Window * 3 / 4; row++)
        {
            for (var column = 0; column < Window; column++)
            {
                // Where the pixel's centre falls in the picture, in its units from its middle, y up.
                var at = (new Vector2(column + 0.5f, row + 0.5f) - middle) / scale * new Vector2(1, -1);
                var pixel = pixels.GetPixel(column, row);
                SKColor? wanted = Framed.Blue.Inside(at, slack) ? SKColors.Blue
                    : Framed.Ring.Inside(at, slack) && !Framed.Blue.Inside(at, -slack) ? Framed.RingOverWhite
                    : !Framed.Ring.Inside(at, -slack) ? SKColors.White
                    : null;
                if (wanted is { } colour && !IsNear(pixel, colour))
                    seen.Add($"({column}, {row}) {pixel} for {colour}");
            }
        }

        Assert.Empty(seen.Take(10));
    }

    /// <summary>Within a step of the blend's rounding.</summary>
    private static bool IsNear(SKColor pixel, SKColor wanted) =>
        Math.Abs(pixel.Red - wanted.Red) <= 1 && Math.Abs(pixel.Green - wanted.Green) <= 1
        && Math.Abs(pixel.Blue - wanted.Blue) <= 1;

    /// <summary>
    /// A clear margin, a half-clear red ring and an opaque blue square off its middle, up and to the left, so that a
    /// part put upside down or mirrored shows.
    /// </summary>
    private sealed class Framed() : Texture("framed", new Vector2(Side))
    {
        public const float Side = 80;

        /// <summary>The ring's outer edge and the blue square, in the picture's units from its middle, y up.</summary>
        public static readonly Patch Ring = new(Vector2.Zero, 32), Blue = new(new Vector2(-7, 5), 20);

        /// <summary>Red at half cover over white: blended twice, or not at all, it would be darker.</summary>
        public static readonly SKColor RingOverWhite = new(255, 127, 127);

        public override void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = new SKColor(255, 0, 0, 128) };
            canvas.DrawRect(Ring.OnCanvas, paint);
            paint.Color = SKColors.Blue;
            paint.BlendMode = SKBlendMode.Src;
            canvas.DrawRect(Blue.OnCanvas, paint);
        }
    }

    /// <summary>A square by its middle and half its side, in the picture's units from its middle, y up.</summary>
    private readonly record struct Patch(Vector2 Middle, float Reach)
    {
        /// <summary>On the picture's canvas, y down from its top left corner.</summary>
        public SKRect OnCanvas => SKRect.Create(
            Framed.Side / 2 + Middle.X - Reach, Framed.Side / 2 - Middle.Y - Reach, 2 * Reach, 2 * Reach);

        /// <summary>Whether the point lies inside by more than the margin, or outside by less than minus it.</summary>
        public bool Inside(Vector2 point, float margin)
        {
            var away = Vector2.Abs(point - Middle);
            return Math.Max(away.X, away.Y) < Reach - margin;
        }
    }
}
