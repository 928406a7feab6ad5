using System.Numerics;
using Wendra.Engine.Drawing;
using Wendra.Game.Gui.Views;
using Wendra.Harness;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>What a screen has the window paint ahead for the screens it leads to, and how they then show it.</summary>
internal static class PaintedAhead
{
    /// <summary>
    /// The picture, named by the end of its path, with the size at which it is painted ahead. The screen is opened
    /// afresh for it and the frame taken at once, before a window that draws every frame has taken it.
    /// </summary>
    public static (Texture Picture, Vector2 Size) OnOpening(TestGame game, GuiScreen screen, string name)
    {
        // The window takes what was foreseen before, as it would in the frames that led here.
        _ = game.Stage.Draw();
        screen.setActive(false);
        screen.setActive(true);
        var (picture, scale) = Assert.Single(
            game.Stage.Draw().Foreseen, coming => coming.Picture.Name.EndsWith(name, StringComparison.Ordinal));
        return (picture, picture.Size * scale);
    }

    /// <summary>
    /// The same for a screen that another brings on by itself: the frames are drawn here while it comes, as a window
    /// that draws every frame would take the foresight before this looked.
    /// </summary>
    public static (Texture Picture, Vector2 Size) WhileComing(TestGame game, string name, Action bringOn)
    {
        var (pictures, _) = Foreseen(game, bringOn);
        var (picture, scale) =
            pictures.LastOrDefault(coming => coming.Picture.Name.EndsWith(name, StringComparison.Ordinal));
        Assert.True(picture is not null, $"{name} was not painted ahead.");
        return (picture, picture.Size * scale);
    }

    /// <summary>What the window's lists foresee while something plays: pictures, and hidden objects.</summary>
    public static (List<(Texture Picture, float Scale)> Pictures, List<DrawQuad> Quads) Foreseen(
        TestGame game, Action play)
    {
        (List<(Texture Picture, float Scale)> Pictures, List<DrawQuad> Quads) foreseen = ([], []);
        Drawing(game, list =>
        {
            foreseen.Pictures.AddRange(list.Foreseen);
            foreseen.Quads.AddRange(list.ForeseenQuads.ToArray());
        }, play);
        return foreseen;
    }

    /// <summary>
    /// Looks at the window's list of each frame while something plays, as the window drew it: what was foreseen and
    /// let go is in that list alone. Where no window draws the frames, each is drawn here after its step, as one would.
    /// </summary>
    public static void Drawing(TestGame game, Action<DrawList> look, Action play)
    {
        var (run, before, told) = (game.RunFrame, game.WindowDrew, false);
        game.WindowDrew = list =>
        {
            told = true;
            before?.Invoke(list);
            look(list);
        };
        game.RunFrame = stage =>
        {
            told = false;
            run(stage);
            if (!told)
                game.WindowDrew?.Invoke(stage.Draw());
        };
        try
        {
            play();
        }
        finally
        {
            (game.RunFrame, game.WindowDrew) = (run, before);
        }
    }

    /// <summary>
    /// A button held has the window paint pictures, and once it is released each shows first at the size at which it
    /// was painted, so that the raster painted ahead is the one that the window draws.
    /// </summary>
    public static void AssertHeldButtonPaintsAhead(TestGame game, string button, string? what = null)
    {
        what ??= button;
        var point = game.Locate(button);
        _ = game.Stage.Draw();
        var ahead = Foreseen(game, () =>
            {
                game.Stage.Touch.Press(point);
                game.Step();
            })
            .Pictures.DistinctBy(coming => coming.Picture)
            .ToDictionary(coming => coming.Picture, coming => coming.Picture.Size * coming.Scale);
        Assert.True(ahead.Count > 0, what);

        var shown = new Dictionary<Texture, Vector2>();
        Drawing(game, list =>
        {
            foreach (var quad in list.Quads)
            {
                if (ahead.ContainsKey(quad.Texture))
                    shown.TryAdd(quad.Texture, quad.Bounds.Size);
            }
        }, () =>
        {
            game.Stage.Touch.Release(point);
            game.WaitUntil(() => shown.Count == ahead.Count, what: what);
        });
        Assert.All(ahead, picture => AssertPaintedAs(shown[picture.Key], picture.Value));
    }

    /// <summary>
    /// A picture shown at a size is drawn with the raster painted at another: within half a pixel along its longer
    /// side, to whose length a picture is painted, and stretched the other way by less than a hundredth.
    /// </summary>
    public static void AssertPaintedAs(Vector2 shown, Vector2 painted)
    {
        var (longer, other) = shown.X >= shown.Y ? (0, 1) : (1, 0);
        Assert.InRange(Math.Abs(shown[longer] - painted[longer]), 0, 0.5f);
        Assert.InRange(shown[other] / painted[other], 0.99f, 1.01f);
    }

    /// <summary>The picture shows at the size at which it was painted, so that its raster is the one drawn.</summary>
    public static void AssertShownAsPainted(TestGame game, (Texture Picture, Vector2 Size) ahead)
    {
        var shown = Assert.Single(game.Stage.Look().Quads.ToArray(), quad => quad.Texture == ahead.Picture);
        Assert.Equal(ahead.Size, shown.Bounds.Size);
    }
}
