namespace Wendra.Tests.Journeys.Gui;

/// <summary>What a screen has the window paint ahead for the screens it leads to, and how they then show it.</summary>
internal static class PaintedAhead
{
    /// <summary>
    /// The picture, named by the end of its path, with the size at which it is painted ahead. The screen is opened
    /// afresh for it and the frame taken at once, before a window that draws every frame has taken it.
    /// </summary>
    public static PaintedPicture OnOpening(TestGame game, GuiScreen screen, string name) =>
        OnOpening(game, screen, names: [name])[0];

    /// <summary>The same for several pictures, in the order named.</summary>
    public static List<PaintedPicture> OnOpening(
        TestGame game, GuiScreen screen, params string[] names)
    {
        // The window takes what was foreseen before, as it would in the frames that led here.
        _ = game.Stage.Draw();
        screen.SetActive(false);
        screen.SetActive(true);
        var foreseen = game.Stage.Draw().Foreseen;
        return names.Select(name => Assert.Single(
                foreseen, coming => coming.Picture.Name.EndsWith(name, StringComparison.Ordinal)))
            .Select(coming => new PaintedPicture(coming.Picture, coming.Picture.Size * coming.Scale))
            .ToList();
    }

    /// <summary>
    /// The same for a screen that another brings on by itself: the frames are drawn here while it comes, as a window
    /// that draws every frame would take the foresight before this looked.
    /// </summary>
    public static PaintedPicture WhileComing(TestGame game, string name, Action bringOn)
    {
        var (pictures, _) = Foreseen(game, bringOn);
        var (picture, scale) =
            pictures.LastOrDefault(coming => coming.Picture.Name.EndsWith(name, StringComparison.Ordinal));
        Assert.True(picture is not null, $"{name} was not painted ahead.");
        return new(picture, picture.Size * scale);
    }

    /// <summary>What the window's lists foresee while something plays: pictures, and hidden objects.</summary>
    public static Foresight Foreseen(TestGame game, Action play)
    {
        var foreseen = new Foresight([], []);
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

    /// <summary>Whether the quad's picture was among those foreseen, at the quad's size.</summary>
    public static bool WasForeseenAtItsSize(DrawQuad quad, IEnumerable<DrawQuad> foreseen) =>
        foreseen.Any(coming => IsPaintedFor(coming, quad));

    /// <summary>Each quad shown was among the quads foreseen, with its picture at its size.</summary>
    public static void AssertForeseenAtTheirSize(IEnumerable<DrawQuad> shown, IEnumerable<DrawQuad> foreseen)
    {
        foreach (var quad in shown)
            Assert.Contains(foreseen, coming => IsPaintedFor(coming, quad));
    }

    /// <summary>
    /// Every quad shown at rest of each picture named by the end of its path was among the quads foreseen, at the same
    /// size, so that the rasters painted ahead are the ones drawn.
    /// </summary>
    public static void AssertShownAsForeseen(TestGame game, List<DrawQuad> foreseen, params string[] names)
    {
        var shown = game.Stage.Look().Quads.ToArray();
        foreach (var name in names)
        {
            var quads = shown.Where(quad => quad.Texture.Name.EndsWith(name, StringComparison.Ordinal)).ToList();
            Assert.True(quads.Count > 0, $"{name} does not show.");
            Assert.All(quads, quad => Assert.Contains(foreseen, early => early.Texture == quad.Texture
                && Vector2.Distance(early.Bounds.Size, quad.Bounds.Size) < 0.01f));
        }
    }

    /// <summary>
    /// A button held has the window paint pictures, among them the one named by the end of its path if one is, and
    /// once it is released, in the frame of the release or a little later, each shows first at the size at which it
    /// was painted, so that the raster painted ahead is the one that the window draws. None is let go of before it
    /// shows.
    /// </summary>
    public static void AssertHeldButtonPaintsAhead(
        TestGame game, string button, string? what = null, string? picture = null)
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
        if (picture is not null)
            Assert.Contains(ahead.Keys, painted => painted.Name.EndsWith(picture, StringComparison.Ordinal));

        var (shown, letGo) = (new Dictionary<Texture, Vector2>(), new HashSet<Texture>());
        Drawing(game, list =>
        {
            letGo.UnionWith(list.Forgone.Where(gone => ahead.ContainsKey(gone) && !shown.ContainsKey(gone)));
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
        Assert.Empty(letGo);
        Assert.All(ahead, painted => AssertPaintedAs(shown[painted.Key], painted.Value));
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

    /// <summary>
    /// The picture shows, wherever it stands and mirrored or not, at the size at which it was painted, so that its
    /// raster is the one drawn.
    /// </summary>
    public static void AssertShownAsPainted(TestGame game, PaintedPicture ahead)
    {
        var shown = game.Stage.Look().Quads.ToArray().Where(quad => quad.Texture == ahead.Picture).ToList();
        Assert.True(shown.Count > 0, $"{ahead.Picture.Name} does not show.");
        Assert.All(shown, quad =>
            Assert.InRange(Vector2.Distance(ahead.Size, Vector2.Abs(quad.Bounds.Size)), 0, 0.01f));
    }

    private static bool IsPaintedFor(DrawQuad coming, DrawQuad quad) =>
        coming.Texture.Equals(quad.Texture) && coming.Transform.GetDeterminant() == quad.Transform.GetDeterminant();
}

/// <summary>A picture painted ahead, and the size at which it was painted.</summary>
internal readonly record struct PaintedPicture(Texture Picture, Vector2 Size);

/// <summary>What the window's lists foresaw while something played: pictures at their scales, and quads.</summary>
internal sealed record Foresight(List<ForeseenPicture> Pictures, List<DrawQuad> Quads);
