using SkiaSharp;
using Wendra.Art;
using Wendra.Engine.Drawing;

namespace Wendra.Tests.Art;

public sealed class RasterTests
{
    [Theory]
    [InlineData("Image/GUI/Window/window_036")]
    [InlineData("Image/GUI/Window/b_window_005")]
    public void Painting_in_bands_leaves_no_seams(string path)
    {
        var picture = Picture(path);
        using var whole = picture.Rasterize(density: 1);
        using var banded = picture.Rasterize(density: 1, bands: 7);

        // An edge that a band cuts may be smoothed a little differently.
        var unlike = whole.Pixels.Zip(banded.Pixels).Index().Where(pair => Differ(pair.Item.First, pair.Item.Second));
        Assert.All(unlike.CountBy(pair => pair.Index / whole.Width), row => Assert.InRange(row.Value, 0, 20));

        static bool Differ(SKColor a, SKColor b) => Math.Abs(a.Green - b.Green) + Math.Abs(a.Alpha - b.Alpha) > 32;
    }

    [Fact]
    public void A_file_loaded_again_is_the_same_picture_unless_it_is_damaged()
    {
        var file = Png.Encode(Picture("Image/GUI/Icon/load_circle"));
        Assert.Single(new HashSet<Texture?> { ImageTexture.Decode("a", file), ImageTexture.Decode("b", [.. file]) });
        Assert.Null(ImageTexture.Decode("cut short", file[..(file.Length / 2)]));

        file.AsSpan(file.Length / 4, file.Length / 2).Fill(byte.MaxValue);
        Assert.Null(ImageTexture.Decode("overwritten", file));
    }

    [Theory]
    [InlineData("Image/black_alpha")]
    [InlineData("Image/null")]
    public void A_curtain_takes_a_few_pixels_however_far_it_is_stretched(string path) =>
        Assert.InRange(Picture(path).MaxDensity * Picture(path).Width, 1, 4);

    private static Texture Picture(string path) =>
        ArtLibrary.Shared.FindTexture(path) ?? throw new ArgumentException(path);
}
