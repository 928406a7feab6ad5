namespace Wendra.Tests.Journeys.Gui;

/// <summary>
/// A window that takes a few frames to paint each picture it is told of, and says so meanwhile. It notes the first
/// frame that draws the parts that a screen waits to show, once it watches: which pictures that frame drew, which of
/// them were not painted by then, and whether the loading mask stood in every frame before.
/// </summary>
/// <param name="isAwaited">Whether a quad draws one of those parts.</param>
/// <param name="isWatched">Whether the screen is open, and its parts yet to show.</param>
/// <param name="isSlow">Whether the window is slow to paint a picture; without it, every one.</param>
internal sealed class SlowWindow(
    Func<DrawQuad, bool> isAwaited, Func<bool> isWatched, Func<Texture, bool>? isSlow = null) : PaintingWindow
{
    private readonly Dictionary<Texture, long> _told = [];
    private readonly HashSet<Texture> _shownBefore = [];

    public bool WasHeld { get; private set; }
    public bool MaskedTillShown { get; private set; } = true;

    public List<string> FirstShown { get; } = [];
    public List<string> FirstShownUnpainted { get; } = [];

    /// <summary>Looks at each frame's quads while the screen is watched and its parts are yet to show.</summary>
    public Action<DrawQuad[]>? BeforeShown { get; init; }

    /// <summary>The parts that are objects of the given names, or under them, under an object of the owner's.</summary>
    public static Func<DrawQuad, bool> Under(string[] names, string owner) =>
        quad => IsUnder(quad.Source.Owner, names, owner);

    /// <summary>Whether an object or one above it bears one of the names, under an object of the given name.</summary>
    private static bool IsUnder(SceneObject? part, string[] names, string owner)
    {
        var isNamed = false;
        for (; part is not null; part = part.Parent)
        {
            isNamed |= names.Contains(part.Name);
            if (part.Name == owner)
                return isNamed;
        }

        return false;
    }

    protected override bool IsStillPainting(Stage stage, DrawQuad quad)
    {
        if (isSlow?.Invoke(quad.Texture) == false)
            return false;
        _told.TryAdd(quad.Texture, Frame);
        if (IsPainted(quad.Texture))
            return false;
        WasHeld = true;
        return true;
    }

    protected override void Drawn(Stage stage, DrawQuad[] shown)
    {
        if (FirstShown.Count == 0 && isWatched())
        {
            var awaited = shown.Where(isAwaited).Select(quad => quad.Texture).ToList();
            if (awaited.Count == 0)
            {
                MaskedTillShown &= Game.App.AppManager.Current.Loading.IsLoadMaskShown;
                BeforeShown?.Invoke(shown);
            }
            else
            {
                FirstShown.AddRange(awaited.Select(picture => picture.Name).Distinct());
                FirstShownUnpainted.AddRange(
                    awaited.Where(picture => !IsPainted(picture)).Select(picture => picture.Name).Distinct());
            }
        }

        _shownBefore.UnionWith(shown.Select(quad => quad.Texture));
    }

    private bool IsPainted(Texture picture) =>
        _shownBefore.Contains(picture) || (_told.TryGetValue(picture, out var at) && Frame - at >= FramesToPaint);
}
