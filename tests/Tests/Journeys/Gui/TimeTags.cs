using System.Text.RegularExpressions;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>The times of posts and messages ("MM/dd HH:mm"), which stand on small tags of their own.</summary>
internal static partial class TimeTags
{
    /// <summary>Each time on the screen, of as many as there are tags, lies between the two ends of the tag under it.
    /// </summary>
    public static void AssertEachInside(TestGame game, int count, params string[] tags)
    {
        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        var plates = quads
            .Where(quad => tags.Any(tag => quad.Texture.Name.EndsWith($"/{tag}", StringComparison.Ordinal)))
            .Select(quad => quad.Bounds).ToList();
        var times = quads.Where(quad => quad.Texture.Caption is { } caption && Time().IsMatch(caption))
            .Select(quad => quad.Bounds).ToList();
        Assert.Equal(count, plates.Count);
        Assert.Equal(count, times.Count);
        foreach (var time in times)
        {
            var plate = plates.Single(plate => plate.Contains(time.Center));
            Assert.True(plate.X <= time.X && time.Right <= plate.Right, $"The time {time} runs past {plate}.");
        }
    }

    [GeneratedRegex(@"^\d\d/\d\d \d\d:\d\d$")]
    private static partial Regex Time();
}
