using Wendra.Engine.Drawing;
using Wendra.Engine.Objects;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>
/// A window that takes a few frames to paint each picture it is told of, and says so meanwhile. It notes the first
/// frame that draws the parts that a screen waits to show, once it watches: which pictures that frame drew, which of
/// them were not painted by then, and whether the loading mask stood in every frame before.
/// </summary>
/// <param name="isAwaited">Whether an object is one of those parts, or under one.</param>
/// <param name="isWatched">Whether the screen is open, and its parts yet to show.</param>
internal sealed class SlowWindow(Func<SceneObject, bool> isAwaited, Func<bool> isWatched)
{
    private const int FramesToPaint = 5;
    private readonly Dictionary<Texture, long> told = [];
    private readonly HashSet<Texture> shownBefore = [];
    private long frame;

    public bool WasHeld { get; private set; }
    public bool MaskedTillShown { get; private set; } = true;

    public List<string> FirstShown { get; } = [];
    public List<string> FirstShownUnpainted { get; } = [];

    /// <summary>Whether an object or one above it bears one of the names, under an object of the given name.</summary>
    public static bool IsUnder(SceneObject? part, string[] names, string owner)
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

    public void RunFrame(Stage stage)
    {
        stage.Step();
        frame++;
        var list = stage.Draw();
        var coming = list.ForeseenQuads.ToArray();
        for (var i = 0; i < coming.Length; i++)
        {
            told.TryAdd(coming[i].Texture, frame);
            if (!IsPainted(coming[i].Texture))
            {
                list.StillPainting(i);
                WasHeld = true;
            }
        }

        var shown = list.Quads.ToArray();
        if (FirstShown.Count == 0 && isWatched())
        {
            var awaited = shown.Where(quad => isAwaited(quad.Source.Owner)).Select(quad => quad.Texture).ToList();
            if (awaited.Count == 0)
            {
                MaskedTillShown &= Game.App.AppManager.GetAppManager().isActiveLoadMask();
            }
            else
            {
                FirstShown.AddRange(awaited.Select(picture => picture.Name).Distinct());
                FirstShownUnpainted.AddRange(
                    awaited.Where(picture => !IsPainted(picture)).Select(picture => picture.Name).Distinct());
            }
        }

        shownBefore.UnionWith(shown.Select(quad => quad.Texture));
    }

    private bool IsPainted(Texture picture) =>
        shownBefore.Contains(picture) || (told.TryGetValue(picture, out var at) && frame - at >= FramesToPaint);
}
