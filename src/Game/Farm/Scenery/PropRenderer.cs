using Wendra.Art.Scenery;

namespace Wendra.Game.Farm.Scenery;

/// <summary>Draws those of many props that are in view, in their order, each with its own small motion.</summary>
/// <param name="lay">
/// Asked for the props laid out (<see cref="Lay"/>) when they are first drawn, or on a worker before: it must not
/// reach for the game's state.
/// </param>
internal sealed class PropRenderer(Func<LaidProp[]> lay) : Renderer
{
    // Clouds leave the widest farm on the right and come back on the left.
    private const float DriftStart = -1400;
    private const float DriftSpan = 3200;
    private const float DriftSpeed = 3;

    /// <summary>No motion but drifting takes a prop further than this from its place.</summary>
    private const float Reach = 24;

    private readonly Lazy<LaidProp[]> _props = new(lay);

    /// <summary>How fast the props move: 1 in a breeze, 0 for standing still.</summary>
    public float Wind { get; init; } = 1;

    public override Rect LocalBounds => Stage.Camera.View with { Y = Stage.Camera.View.Y - Owner.Position.Y };

    /// <summary>
    /// Lays the props out on a worker, as thousands take longer than a frame has. Should the first frame that draws
    /// them come before the worker has begun, it lays them out itself; one that comes while the worker is at it waits.
    /// </summary>
    public void ArrangeAhead()
    {
        if (!_props.IsValueCreated)
            Task.Run(() => _props.Value);
    }

    /// <summary>The props with the parts of the world that they cover at rest, in their order.</summary>
    internal static LaidProp[] Lay(IEnumerable<PlacedProp> placed)
    {
        // A farm's thousands of props go straight into an array of their number: a list that doubled on the way and
        // was then copied left three times the array on the large object heap at every entry into a farm.
        if (placed.TryGetNonEnumeratedCount(out var count))
        {
            var exact = new LaidProp[count];
            var i = 0;
            foreach (var prop in placed)
                exact[i++] = new(prop, prop.Area);
            return exact;
        }

        // Gathered in a list of its own: a query's array of unknown length is built in the runtime's shared buffers,
        // of which every worker that lays props out keeps one of each size, up to a whole farm's, while it lives.
        var laid = new List<LaidProp>();
        foreach (var prop in placed)
            laid.Add(new(prop, prop.Area));
        return laid.ToArray();
    }

    protected override void Draw(DrawList list)
    {
        var view = Rect.Around(LocalBounds.Center, LocalBounds.Size + new Vector2(Reach * 2));
        // In double: a float of hours of seconds holds the motions only in steps.
        var time = Stage.Time * Wind;
        foreach (var (placed, area) in _props.Value)
        {
            if (placed.Prop.Motion != PropMotion.Drift && !area.Overlaps(view))
                continue;
            var (motion, alpha) = MotionOf(placed, time);
            var place = placed.IsMirrored
                ? new Matrix3x2(-area.Width, 0, 0, area.Height, area.Right, area.Y)
                : new Matrix3x2(area.Width, 0, 0, area.Height, area.X, area.Y);
            list.Add(placed.Prop.Texture, place * motion, Rect.Unit, Color.WithAlpha(alpha));
        }
    }

    private static (Matrix3x2 Motion, float Alpha) MotionOf(PlacedProp placed, double time)
    {
        // Neighbours differ in phase, so that a gust seems to run through them.
        var foot = placed.Foot;
        var phase = time + foot.X * 0.031 + foot.Y * 0.047;
        return placed.Prop.Motion switch
        {
            PropMotion.Sway => (Matrix3x2.CreateSkew(0.018f * Sin(phase * 1.4), 0, foot), 1),
            PropMotion.Bob => (Matrix3x2.CreateTranslation(2 * Sin(phase / 2), 0.5f * Sin(phase * 2)), 1),
            PropMotion.Flutter => (Matrix3x2.CreateTranslation(
                20 * Sin(phase * 0.4), 7 * Sin(phase * 0.9) + Sin(phase * 11)), 1),
            PropMotion.Glint => (Matrix3x2.CreateTranslation((float)Math.Cos(phase), 0), 0.5f + Sin(phase * 1.3) / 2),
            PropMotion.Drift => (Matrix3x2.CreateTranslation(
                (float)((foot.X - DriftStart + time * DriftSpeed * placed.Scale) % DriftSpan) + DriftStart - foot.X, 0),
                1),
            PropMotion.Flash => (Matrix3x2.Identity, Math.Clamp(Sin(phase / 5) * 30 - 29, 0, 1)),
            _ => (Matrix3x2.Identity, 1),
        };

        static float Sin(double angle) => (float)Math.Sin(angle);
    }
}

/// <summary>A prop laid out, with the part of the world that it covers at rest.</summary>
internal readonly record struct LaidProp(PlacedProp Placed, Rect Area);
