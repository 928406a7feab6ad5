using SkiaSharp;
using Wendra.Tests.Art;

namespace Wendra.Tests.Shop;

public sealed class GachaArtTests
{
    /// <summary>
    /// A draw of many bears its count at a third of its width and 0.7777 of its height, three quarters of a digit's
    /// size, ending there: the button gives it a tag of its own with room above the digits, not the pill's rim.
    /// </summary>
    [Theory]
    [InlineData("btn_11gacha_0")]
    [InlineData("btn_11gacha_m_0")]
    public void A_draw_of_many_seats_its_count_on_a_tag_inside_the_button(string name)
    {
        var button = RasterTests.Picture($"Image/GUI/Button/{name}");
        var digit = RasterTests.Picture("Image/GUI/Font/num_003_00").Size * 0.75f;
        using var pixels = button.Rasterize(density: 1);
        var (right, middle) = (button.Width / 3, (1 - 0.7777f) * button.Height);
        var (left, top) = ((int)(right - 2 * digit.X), (int)(middle - digit.Y / 2));
        Assert.True(top >= 2, $"the count's top at {top} of {name}");
        for (var y = top - 2; y < top; y++)
        {
            for (var x = left; x < (int)right; x++)
                Assert.True(pixels.GetPixel(x, y).Alpha > 200, $"nothing behind the count at ({x}, {y}) of {name}");
        }
    }

    /// <summary>
    /// The chosen gacha's tab carries its caption in white with an edge in the plate's dark tone, as every button
    /// does: the edge is well darker than the plate, so that the white words stand out on it.
    /// </summary>
    [Fact]
    public void The_chosen_tab_s_white_caption_is_edged_darker_than_its_plate()
    {
        for (var gacha = 1; gacha <= 6; gacha++)
        {
            var name = $"button_gacha_{gacha:d4}_0";
            using var pixels = RasterTests.Picture($"Image/Web/gacha/{name}").Rasterize(density: 1);
            var middle = pixels.Height / 2;
            var plate = Lightness(pixels.GetPixel(pixels.Width / 10, middle));
            var caption = Enumerable.Range(pixels.Width / 5, pixels.Width * 3 / 5)
                .SelectMany(x => Enumerable.Range(middle - 6, 12).Select(y => Lightness(pixels.GetPixel(x, y))))
                .ToList();
            Assert.True(caption.Max() > 0.95f, $"{name} has no white words");
            Assert.True(caption.Min() < plate * 0.7f, $"{name}: the darkest of its caption, {caption.Min()}, "
                + $"against its plate's {plate}");
        }
    }

    private static float Lightness(SKColor color) => (0.2126f * color.Red + 0.7152f * color.Green
        + 0.0722f * color.Blue) / 255;
}
