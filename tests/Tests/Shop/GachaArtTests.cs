using Wendra.Art;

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
        var button = Picture($"Image/GUI/Button/{name}");
        var digit = Picture("Image/GUI/Font/num_003_00").Size * 0.75f;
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

    private static Texture Picture(string path) =>
        ArtLibrary.Shared.FindTexture(path) ?? throw new ArgumentException(path);
}
