using Wendra.Engine.Touch;

namespace Wendra.Harness;

/// <summary>Something that a player might aim at, and what a touch there would meet.</summary>
/// <param name="Cover">The collider in front that would take the touch away from it.</param>
/// <param name="Listens">Whether the collider that takes the touch has a listener.</param>
internal sealed record Target(Vector2 Point, Collider? Hit, Collider? Cover, bool Listens)
{
    public static string OneLine(string text) => text.Replace("\n", "");

    /// <summary>A button is also named without the "_0" of its normal look.</summary>
    public static bool IsPicture(string path, string name) =>
        $"/{path}".EndsWith($"/{name}", StringComparison.OrdinalIgnoreCase)
        || $"/{path}".EndsWith($"/{name}_0", StringComparison.OrdinalIgnoreCase);

    /// <summary>Everything that bears the label; if nothing does, the texts of which it is a part.</summary>
    public static List<Target> Find(Stage stage, string label)
    {
        var quads = stage.Look().Quads.ToArray();
        var line = OneLine(label);
        List<Target> found =
        [
            .. Drawn(quad => Caption(quad)?.Trim() == line || IsPicture(quad.Texture.Name, label)),
            .. stage.Roots.SelectMany(root => root.Tree(includeInactive: false))
                .Where(item => item.Name == label)
                .SelectMany(Of),
        ];
        return found.Count > 0 ? found : [.. Drawn(quad => Caption(quad)?.Contains(line) == true)];

        IEnumerable<Target> Drawn(Func<DrawQuad, bool> matches) =>
            quads.Where(matches).Select(quad => At(quad.Bounds.Intersect(quad.Clip).Center, quad.Source.Owner));

        static string? Caption(DrawQuad quad) => quad.Texture.Caption is { } caption ? OneLine(caption) : null;
    }

    public static List<Target> Of(SceneObject item)
    {
        var shape = item.Get<Collider>() ?? item.Get<Shape>() ?? item.GetInTree<Collider>().FirstOrDefault();
        if (shape is not { Owner.IsActive: true })
            return [];

        // A row that has scrolled out of its list is as far out of reach as one off the screen.
        var visible = Rect.Between(Vector2.Zero, item.Stage.ScreenSize);
        for (var parent = shape.Owner.Parent; parent is not null; parent = parent.Parent)
            visible = parent.Get<ClipArea>()?.ScreenArea.Intersect(visible) ?? visible;
        return shape.ScreenArea.Overlaps(visible) ? [At(shape.ScreenArea.Intersect(visible).Center, shape.Owner)] : [];
    }

    /// <summary>The uncovered targets in reading order, one for each button; failing that, mere labels.</summary>
    public static IEnumerable<Target> InReach(List<Target> targets)
    {
        var open = targets.FindAll(target => target.Cover is null);
        var buttons = open.FindAll(target => target.Listens);
        return (buttons.Count > 0 ? buttons.DistinctBy(target => (object?)target.Hit) : open)
            .OrderByDescending(target => MathF.Round(target.Point.Y))
            .ThenBy(target => target.Point.X);
    }

    private static Target At(Vector2 point, SceneObject item)
    {
        if (item.Stage.Touch.HitAt(point) is not { } hit)
            return new Target(point, null, null, false);
        var listens = hit.Owner.Get<ITouchListener>() is not null;
        var own = item.IsWithin(hit.Owner) || hit.Owner.IsWithin(item);
        var covers = !own && IsInFront(hit.Owner, item) && !(listens && IsTouchArea(hit, item));

        // A label on a full-screen shield is no button, though the shield may listen.
        return new Target(point, hit, covers ? hit : null, listens && (hit.Owner == item || !IsLarge(hit)));
    }

    private static int PassOf(SceneObject item) => item.Stage.Layers.PassOf(item.Layer);

    private static bool IsInFront(SceneObject a, SceneObject b) =>
        PassOf(a) != PassOf(b) ? PassOf(a) > PassOf(b) : a.World.Depth < b.World.Depth;

    private static bool IsLarge(Collider collider) =>
        collider.ScreenArea.Size / collider.Stage.ScreenSize is { X: > 0.9f, Y: > 0.9f };

    /// <summary>An unseen collider laid over a row or a label to take its touches.</summary>
    private static bool IsTouchArea(Collider collider, SceneObject item) =>
        PassOf(collider.Owner) == PassOf(item)
        && !IsLarge(collider)
        && !IsDrawn(collider.Owner);

    private static bool IsDrawn(SceneObject item)
    {
        foreach (var quad in item.Stage.Look().Quads)
        {
            if (quad.Source.Owner == item)
                return true;
        }

        return false;
    }
}
