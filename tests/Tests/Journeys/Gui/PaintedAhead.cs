using System.Numerics;
using Wendra.Engine.Drawing;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>What a screen has the window paint ahead for the screens it leads to, and how they then show it.</summary>
internal static class PaintedAhead
{
    /// <summary>The picture, named by the end of its path, with the size at which it is painted ahead.</summary>
    public static (Texture Picture, Vector2 Size) Foreseen(TestGame game, string name)
    {
        List<(Texture Picture, float Scale)> found = [];
        game.WaitUntil(() =>
        {
            found.AddRange(game.Stage.Draw().Foreseen
                .Where(coming => coming.Picture.Name.EndsWith(name, StringComparison.Ordinal)));
            return found.Count > 0;
        });
        var (picture, scale) = found[0];
        return (picture, picture.Size * scale);
    }

    /// <summary>The picture shows at the size at which it was painted, so that its raster is the one drawn.</summary>
    public static void AssertShownAsPainted(TestGame game, (Texture Picture, Vector2 Size) ahead)
    {
        var shown = Assert.Single(game.Stage.Draw().Quads.ToArray(), quad => quad.Texture == ahead.Picture);
        Assert.Equal(ahead.Size, shown.Bounds.Size);
    }
}
