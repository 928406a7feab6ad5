using SkiaSharp;

namespace Wendra.Tests.Art;

public sealed class LetteringTests
{
    /// <summary>
    /// The calendar's counts stand on the dark corners of reward pictures: every stroke of their digits keeps a white
    /// edge two pixels wide all round, which the picture's top and foot cut none of. The sides are where a count's
    /// digits meet, a picture's width apart, so there the picture holds its digit's edge and no more, and is white
    /// from side to side down the height of the strokes.
    /// </summary>
    [Fact]
    public void The_calendar_s_small_digits_are_edged_wide_enough_to_read_on_a_dark_picture()
    {
        const int Reach = 2;
        for (var digit = 0; digit < 10; digit++)
        {
            var path = $"Image/GUI/Font/parts_enddays_num_{digit}";
            using var bitmap = RasterTests.Picture(path).Rasterize(density: 1);
            var (width, height) = (bitmap.Width, bitmap.Height);
            var map = string.Join('|', Enumerable.Range(0, height)
                .Select(y => string.Concat(Enumerable.Range(0, width).Select(x => Shade(bitmap.GetPixel(x, y))))));
            var border = Enumerable.Range(0, width).SelectMany(x => new[] { (x, 0), (x, height - 1) });
            Assert.All(border, place => Assert.True(bitmap.GetPixel(place.Item1, place.Item2).Alpha < 128, map));

            var ink = Enumerable.Range(0, height)
                .SelectMany(y => Enumerable.Range(0, width).Select(x => (x, y)))
                .Where(place => IsInk(bitmap.GetPixel(place.x, place.y)))
                .ToList();
            Assert.NotEmpty(ink);
            // A narrow digit such as 1 is white to its sides all the way down its strokes, as a wide one is, so no
            // dark picture shows anywhere within a count's width.
            var (top, foot) = (ink.Min(place => place.y), ink.Max(place => place.y));
            var sides = Enumerable.Range(top, foot - top + 1).SelectMany(y => new[] { (0, y), (width - 1, y) });
            Assert.All(sides, place => Assert.True(bitmap.GetPixel(place.Item1, place.Item2).Alpha > 200, map));
            foreach (var (x, y) in ink)
            {
                for (var dy = -Reach; dy <= Reach; dy++)
                {
                    for (var dx = -Reach; dx <= Reach; dx++)
                        Assert.True(bitmap.GetPixel(x + dx, y + dy).Alpha > 200, $"{path} at {x + dx},{y + dy}: {map}");
                }
            }
        }
    }

    private static char Shade(SKColor color) => IsInk(color) ? '#' : " .:-=+*%@"[color.Alpha * 8 / 255];

    private static bool IsInk(SKColor color) => color.Alpha > 200 && color.Red + color.Green + color.Blue < 300;
}
