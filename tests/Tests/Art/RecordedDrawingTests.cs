using SkiaSharp;
using Wendra.Art.Svg;

namespace Wendra.Tests.Art;

public sealed class RecordedDrawingTests
{
    /// <summary>
    /// The build records every drawing, and the game draws the recording instead of parsing: each must come out to
    /// the pixel as a parse of the drawing does (an empty table of swaps has it parsed), those left to be parsed as
    /// well. The file must also bear the version that the game reads, or every drawing would be parsed again without
    /// a word.
    /// </summary>
    [Fact]
    public void Every_built_in_drawing_is_recorded_and_paints_as_its_parse_does()
    {
        var path = Path.Combine(AppContext.BaseDirectory, RecordedDrawings.FolderName, RecordedDrawings.FileName);
        using var recording = RecordedDrawings.Open(path);
        Assert.NotNull(recording);
        var drawings = RecordedDrawings.All.ToList();
        Assert.Equal(drawings.Count, recording.Count);
        // The few that Skia does not write down faithfully are parsed, as every one was before.
        Assert.InRange(recording.ToBeParsed.Count, 0, drawings.Count / 20);

        Dictionary<string, string> none = [];
        var unlike = drawings.AsParallel().Where(drawing =>
        {
            using var recorded = drawing.Texture.Rasterize(density: 1);
            using var parsed = new SvgTexture(drawing, swaps: none).Rasterize(density: 1);
            return !recorded.GetPixelSpan().SequenceEqual(parsed.GetPixelSpan());
        });
        Assert.Empty(unlike.Select(drawing => drawing.Name));
    }

    [Fact]
    public void A_drawing_put_together_under_a_recorded_one_s_name_shows_its_own_elements()
    {
        var name = RecordedDrawings.All.First().Name;
        var drawing = Drawings.Compose(
            name, new(0, 0, 8, 8), """<rect width="8" height="8" fill="#00f" stroke="none"/>""");

        using var pixels = drawing.Texture.Rasterize(density: 1);

        Assert.Equal(new SKColor(0, 0, 255), pixels.GetPixel(4, 4));
    }
}
