/*
 * Pairs a texture with a place, a tint and an optional link, the unit that the layout gathers and
 * the web view draws and searches for taps. Boxes and borders use white textures, plain or
 * rounded, which take their colour from the tint.
 */
namespace Wendra.Engine.Web;

/// <summary>A piece of a laid-out page. Its area is counted from the upper left corner, with y running down.</summary>
internal readonly record struct PageItem(Texture Texture, Rect Area, Color Tint, string? Link = null)
{
    private static readonly RoundedTexture Dot = new(new Vector2(8), radius: 4);

    public static PageItem Fill(Rect area, Color color) => new(SolidTexture.White, area, color);

    public static PageItem Fill(Rect area, Color color, float radius) =>
        radius > 0 ? new(new RoundedTexture(area.Size, radius), area, color) : Fill(area, color);

    /// <summary>The four sides of a box, inside its area.</summary>
    public static IEnumerable<PageItem> Border(Rect box, float width, Color color, bool dotted)
    {
        // Rect.Top is the edge with the larger y, which on a page is the lower one: the first
        // strip runs along the upper side, the second along the lower.
        Rect[] sides =
        [
            box with { Height = width },
            box with { Y = box.Top - width, Height = width },
            box with { Width = width },
            box with { X = box.Right - width, Width = width },
        ];
        return dotted ? sides.SelectMany(Dots) : sides.Select(side => Fill(side, color));

        IEnumerable<PageItem> Dots(Rect side)
        {
            var dot = new Vector2(width);
            // A side 100 long and 2 wide gets 100 / 4 = 25 gaps, so 26 dots stand 3.92 apart from
            // end to end. The minimum of 1 keeps i / gaps defined on very short sides.
            var gaps = Math.Max(1, (int)(Math.Max(side.Width, side.Height) / Math.Max(width * 2, 4)));
            return Enumerable.Range(0, gaps + 1)
                .Select(i => Vector2.Lerp(side.Min, side.Max - dot, (float)i / gaps))
                .Select(corner => new PageItem(Dot, Rect.Between(corner, corner + dot), color));
        }
    }

    private sealed class RoundedTexture(Vector2 size, float radius) : Texture("rounded", size)
    {
        public override void Paint(SkiaSharp.SKCanvas canvas)
        {
            using var paint = new SkiaSharp.SKPaint { IsAntialias = true, Color = Color.White.ToSkia() };
            canvas.DrawRoundRect(0, 0, Width, Height, radius, radius, paint);
        }
    }
}
