using System.Text.RegularExpressions;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>
/// The times of posts and messages ("MM/dd HH:mm"), which stand on small tags of their own, and the time left to a
/// deadline ("HH時間mm分"), which stands on a plate with a clock at its left end.
/// </summary>
internal static partial class TimeTags
{
    /// <summary>Each time on the screen, of as many as there are tags, lies between the two ends of the tag under it.
    /// </summary>
    public static void AssertEachInside(TestGame game, int count, params string[] tags) =>
        AssertEachOn(game, count, Time(), tags, quad => quad.Bounds);

    /// <summary>
    /// Each time left on the screen, of as many as there are plates, lies between the two ends of what is painted of
    /// the plate under it, and that painted part begins right of the face's plate, so that the face hides none of it
    /// and the clock at its left end shows.
    /// </summary>
    public static void AssertCountdownsInside(TestGame game, int count, params string[] plates)
    {
        var painted = AssertEachOn(game, count, Countdown(), plates, Painted);
        var faces = game.Stage.Look().Quads.ToArray()
            .Where(quad => UserCardJourney.IsPicture(quad, "parts_017"))
            .Select(quad => quad.Bounds).ToList();
        foreach (var plate in painted)
        {
            // The face of the plate's own card: of those level with the plate, the nearest that starts left of its end.
            var face = faces
                .Where(face => face.Y < plate.Center.Y && plate.Center.Y < face.Top && face.X < plate.Right)
                .MaxBy(face => face.X);
            Assert.True(face.Right <= plate.X, $"The face {face} covers the left end of the plate {plate}.");
        }
    }

    private static List<Rect> AssertEachOn(TestGame game, int count, Regex pattern, string[] tags,
        Func<DrawQuad, Rect> span)
    {
        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        var plates = quads.Where(quad => tags.Any(tag => UserCardJourney.IsPicture(quad, tag)))
            .Select(span).ToList();
        var times = quads.Where(quad => quad.Texture.Caption is { } caption && pattern.IsMatch(caption))
            .Select(quad => quad.Bounds).ToList();
        Assert.Equal(count, plates.Count);
        Assert.Equal(count, times.Count);
        foreach (var time in times)
        {
            // The time's own plate: of those level with it, the nearest that starts left of its middle.
            var plate = plates.Where(plate => plate.Y < time.Center.Y && time.Center.Y < plate.Top)
                .Where(plate => plate.X < time.Center.X).MaxBy(plate => plate.X);
            Assert.True(plate.X <= time.X && time.Right <= plate.Right, $"The time {time} runs past {plate}.");
        }

        return plates;
    }

    /// <summary>The quad's bounds, narrowed to the columns of its picture that its middle row paints.</summary>
    internal static Rect Painted(DrawQuad quad)
    {
        using var raster = quad.Texture.Rasterize(density: 1);
        var row = raster.Height / 2;
        var columns = Enumerable.Range(0, raster.Width).Where(x => raster.GetPixel(x, row).Alpha > 128).ToList();
        Assert.NotEmpty(columns);
        var bounds = quad.Bounds;
        var scale = bounds.Width / raster.Width;
        return new(bounds.X + columns[0] * scale, bounds.Y, (columns[^1] + 1 - columns[0]) * scale, bounds.Height);
    }

    [GeneratedRegex(@"^\d\d/\d\d \d\d:\d\d$")]
    private static partial Regex Time();

    [GeneratedRegex(@"^\d+時間\d\d分$")]
    private static partial Regex Countdown();
}
