using Wendra.Engine.Text;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>A player's greeting, wrapped into a box of its own.</summary>
internal static class GreetingBoxes
{
    /// <summary>
    /// The greeting, however its lines are broken, lies between the two sides of its box, whose picture may be drawn
    /// in pieces, as a frame is.
    /// </summary>
    public static void AssertInside(TestGame game, string box, string greeting)
    {
        DrawQuad[] quads = [.. game.Stage.Look().Quads];
        var frame = quads.Where(quad => quad.Texture.Name.EndsWith($"/{box}", StringComparison.Ordinal))
            .Select(quad => quad.Bounds).Aggregate((all, part) => all.Union(part));
        var text = Assert.Single(quads, quad =>
            quad.Source is TextRenderer { Text: var shown } && shown.Replace("\n", "") == greeting).Bounds;
        Assert.True(frame.X <= text.X && text.Right <= frame.Right, $"The greeting {text} runs past its box {frame}.");
    }
}
