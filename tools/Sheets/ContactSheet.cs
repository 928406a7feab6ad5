/*
 * Lays pictures out in rows on pages of one width, each page being a texture of its own. Arrange
 * makes every exhibit, tries it out, sorts by height, shrinks what is too large and fixes a cell
 * for each; Paint later only follows those cells. An exhibit that throws a FormatException leaves
 * its message in the faults and gets no cell.
 */
using System.Numerics;
using SkiaSharp;
using Wendra.Engine;
using Wendra.Engine.Drawing;
using Wendra.Engine.Text;

namespace Wendra.Sheets;

/// <summary>Something to show on a sheet. Making it may fail on a fault in its file.</summary>
internal sealed record Exhibit(string Name, Func<Texture> Make);

/// <summary>A page of pictures in rows, each above its name.</summary>
internal sealed class ContactSheet(List<ContactSheet.Cell> cells)
    : Texture("sheet", new Vector2(PageWidth, cells.Max(cell => cell.Area.Bottom) + LabelHeight + Gap))
{
    private const float PageWidth = 1600;
    private const float PageHeight = 1300;
    private const float Gap = 10;
    private const float LabelHeight = 16;
    private const float LargestHeight = 330;

    private static readonly TextStyle LabelStyle = new(12) { Color = Color.Black };

    /// <summary>Fills as many pages as it takes. What cannot be painted is noted in the faults and left out.</summary>
    public static List<ContactSheet> Arrange(IEnumerable<Exhibit> exhibits, List<string> faults)
    {
        List<List<Cell>> pages = [[]];
        var (x, y, bottom) = (Gap, Gap, Gap);
        // Heights are sorted in bands of 70 to keep rows even: 75 and 130 tie and stay in the
        // order given, while 65 comes before both.
        foreach (var (name, picture) in Paintable(exhibits, faults).OrderBy(item => (int)(item.Picture.Height / 70)))
        {
            // Never enlarges: a picture of 800 by 660 takes the smallest of 1, 0.5 and 1.975, and
            // shows at 400 by 330.
            var scale = Math.Min(1, Math.Min(LargestHeight / picture.Height, (PageWidth - Gap * 2) / picture.Width));
            var label = new TextLayout(name[(name.LastIndexOfAny(['/', '#']) + 1)..], LabelStyle);
            var size = picture.Size * scale;
            var width = Math.Max(size.X, label.Size.X);
            if (x + width > PageWidth)
                (x, y) = (Gap, bottom + LabelHeight + Gap);
            if (y + size.Y > PageHeight)
            {
                pages.Add([]);
                (x, y, bottom) = (Gap, Gap, Gap);
            }

            pages[^1].Add(new Cell(picture, label, SKRect.Create(x, y, size.X, size.Y)));
            (x, bottom) = (x + width + Gap, Math.Max(bottom, y + size.Y));
        }

        // The first page stays empty when nothing could be painted, and the constructor's Max
        // would throw on a page without cells.
        return [.. pages.Where(page => page.Count > 0).Select(page => new ContactSheet(page))];
    }

    public override void Paint(SKCanvas canvas)
    {
        canvas.DrawColor(0xffc9d6cf);
        using var extent = new SKPaint { Color = 0xffb7c7bf };
        foreach (var (picture, label, area) in cells)
        {
            canvas.DrawRect(area, extent);
            using var restore = new SKAutoCanvasRestore(canvas);
            // The origin goes to the picture's lower left corner, where the label hangs below it,
            // and then up to the top for the picture.
            canvas.Translate(area.Left, area.Bottom);
            label.Paint(canvas);
            canvas.Translate(0, -area.Height);
            canvas.Scale(area.Width / picture.Width);
            canvas.ClipRect(SKRect.Create(picture.Width, picture.Height));
            picture.Paint(canvas);
        }
    }

    private static List<(string Name, Texture Picture)> Paintable(IEnumerable<Exhibit> exhibits, List<string> faults)
    {
        List<(string, Texture)> pictures = [];
        foreach (var (name, make) in exhibits)
        {
            try
            {
                var picture = make();
                // Sheets are painted after this try has ended, so rasterizing once here brings out
                // a FormatException while it can still be noted.
                picture.Rasterize(0.1f).Dispose();
                pictures.Add((name, picture));
            }
            catch (FormatException fault)
            {
                faults.Add(fault.Message);
            }
        }

        return pictures;
    }

    internal sealed record Cell(Texture Picture, TextLayout Label, SKRect Area);
}
