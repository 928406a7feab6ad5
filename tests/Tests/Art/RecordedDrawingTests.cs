using System.Reflection;
using SkiaSharp;
using Wendra.Art;
using Wendra.Art.Svg;

namespace Wendra.Tests.Art;

public sealed class RecordedDrawingTests
{
    /// <summary>
    /// The build records every drawing and every layer of the items' figures, and the game draws the recording
    /// instead of parsing: each must come out to the pixel as a parse of it does, those left to be parsed as well. The
    /// file must also bear the version that the game reads, or every picture would be parsed again without a word.
    /// </summary>
    [Fact]
    public void Every_built_in_picture_is_recorded_and_paints_as_its_parse_does()
    {
        using var recording = Recording();
        var pictures = ArtLibrary.RecordedPictures.ToList();
        Assert.Equal(pictures.Count, recording.Count);
        Assert.Equal(pictures.Count, pictures.DistinctBy(picture => picture.Name).Count());
        // The few that Skia does not write down faithfully are parsed, as every one was before.
        Assert.InRange(recording.ToBeParsed.Count, 0, pictures.Count / 20);

        var unlike = pictures.AsParallel().Where(picture =>
        {
            using var recorded = picture.Texture().Rasterize(density: 1);
            using var parsed = picture.Parsed().Rasterize(density: 1);
            return !recorded.GetPixelSpan().SequenceEqual(parsed.GetPixelSpan());
        });
        Assert.Empty(unlike.Select(picture => picture.Name));
    }

    /// <summary>An item's figure is made of its layers' recordings; one that the recording lacks is parsed.</summary>
    [Fact]
    public void An_item_s_layers_read_the_recording_and_one_not_recorded_is_parsed()
    {
        using var recording = Recording();
        var layer = ArtLibrary.RecordedPictures.First(picture => picture.Drawing.IsComposed);
        Assert.True(recording.TryFind(layer.Name, out var recorded));
        Assert.NotNull(recorded);
        recorded.Dispose();

        var unknown = layer with { Name = layer.Name + " elsewhere" };
        Assert.False(recording.TryFind(unknown.Name, out _));
        using var parsed = layer.Parsed().Rasterize(density: 1);
        using var unrecorded = unknown.Texture().Rasterize(density: 1);
        Assert.Contains(parsed.Pixels, pixel => pixel.Alpha > 0);
        Assert.True(parsed.GetPixelSpan().SequenceEqual(unrecorded.GetPixelSpan()));
    }

    [Fact]
    public void A_drawing_put_together_under_a_recorded_one_s_name_shows_its_own_elements()
    {
        var name = RecordedDrawings.BuiltInDrawings.First().Name;
        var drawing = Drawings.Compose(
            name, new(0, 0, 8, 8), """<rect width="8" height="8" fill="#00f" stroke="none"/>""");

        using var pixels = drawing.Texture.Rasterize(density: 1);

        Assert.Equal(new SKColor(0, 0, 255), pixels.GetPixel(4, 4));
    }

    /// <summary>
    /// A recorded drawing's shapes are read for each painting and let go once none uses them, as the launch reads
    /// every drawing ahead; a parsed one's are kept. Rasters painted at once, each in bands side by side, share the
    /// shapes while they paint and come out as one painted alone.
    /// </summary>
    [Fact]
    public void Recorded_shapes_go_after_their_paintings_and_parsed_ones_stay()
    {
        var drawing = Drawings.Get("scenes/title.svg#title");
        var recorded = new SvgTexture(drawing);
        using var alone = recorded.Rasterize(density: 0.5f, bands: 6);
        Assert.False(HoldsShapes(recorded));

        var unlike = Enumerable.Range(0, 8).AsParallel().WithDegreeOfParallelism(4).Count(_ =>
        {
            using var banded = recorded.Rasterize(density: 0.5f, bands: 6);
            return !banded.GetPixelSpan().SequenceEqual(alone.GetPixelSpan());
        });
        Assert.Equal(0, unlike);
        Assert.False(HoldsShapes(recorded));

        var parsed = new SvgTexture(drawing, swaps: new Dictionary<string, string> { ["#love"] = "#leaf" });
        parsed.Rasterize(density: 0.1f).Dispose();
        Assert.True(HoldsShapes(parsed));

        static bool HoldsShapes(SvgTexture texture) => typeof(SvgTexture)
            .GetField("_shapes", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(texture) is not null;
    }

    /// <summary>A damaged recording stops the launch, and lets go of the file it opened before it found so.</summary>
    [Theory]
    [InlineData("cut short", 3, 12)]
    [InlineData("counting below none", -1, 12)]
    [InlineData("counting more than it holds", int.MaxValue, 12)]
    [InlineData("a drawing's length below none", 1, -2)]
    [InlineData("a drawing that runs past the end", 1, 12)]
    public void A_damaged_recording_is_refused_and_left_closed(string damage, int count, int length)
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("wendra-").FullName, RecordedDrawings.FileName);
        try
        {
            using (var file = new BinaryWriter(File.Create(path)))
            {
                file.Write(count);
                // A drawing named for the damage.
                file.Write(damage);
                file.Write(length);
            }

            var error = Record.Exception(() => RecordedDrawings.Open(path));
            Assert.True(error is EndOfStreamException or InvalidDataException, $"{damage}: {error}");
            var open = Directory.GetFiles("/proc/self/fd").Select(link => new FileInfo(link).LinkTarget);
            Assert.DoesNotContain(path, open);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    private static RecordedDrawings Recording()
    {
        var path = Path.Combine(AppContext.BaseDirectory, RecordedDrawings.FolderName, RecordedDrawings.FileName);
        var recording = RecordedDrawings.Open(path);
        Assert.NotNull(recording);
        return recording;
    }
}
