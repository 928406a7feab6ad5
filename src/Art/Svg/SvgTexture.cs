using SkiaSharp;

namespace Wendra.Art.Svg;

/// <summary>A drawing as a picture. It is not turned into shapes until it is first painted.</summary>
public sealed class SvgTexture : Texture
{
    private readonly Drawing _drawing;
    private readonly Lazy<SKPicture?> _shapes;

    /// <param name="drawing">What to show.</param>
    /// <param name="size">The layout size, if not that of the viewBox. The drawing keeps its shape inside it.</param>
    /// <param name="swaps">Colours or references to replace throughout, such as "#red" by "#love".</param>
    /// <param name="isPaintedInParts">
    /// Whether it is painted a part at a time, as a landscape's tiles are: its shapes are then indexed by where they
    /// lie, so that each part goes through only the shapes that reach into it instead of all of them.
    /// </param>
    /// <param name="recordedAs">
    /// The name under which the build recorded this very picture, swaps included, if it is put together in code.
    /// </param>
    public SvgTexture(
        Drawing drawing, Vector2? size = null, IReadOnlyDictionary<string, string>? swaps = null,
        bool isPaintedInParts = false, string? recordedAs = null)
        : base(drawing.Name, size ?? new Vector2(drawing.ViewBox.Width, drawing.ViewBox.Height))
    {
        this._drawing = drawing;
        var recorded = recordedAs ?? (swaps is null && !drawing.IsComposed ? drawing.Name : null);
        // Read once, by whichever thread first paints it; others wait for that reading, not for other drawings'.
        _shapes = new(
            () => Read(drawing, swaps, recorded, isPaintedInParts), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Where the drawing's own (0, 0) lies, in fractions from the lower left corner.</summary>
    public Vector2 Pivot =>
        new(-_drawing.ViewBox.Left / _drawing.ViewBox.Width, _drawing.ViewBox.Bottom / _drawing.ViewBox.Height);

    public override void Paint(SKCanvas canvas) => Paint(canvas, SKRect.Create(Width, Height));

    /// <summary>Paints the drawing in the middle of an area, as large as fits, or stretched to fill it.</summary>
    public void Paint(SKCanvas canvas, SKRect area, bool stretch = false)
    {
        if (_shapes.Value is not { } picture)
            return;
        var box = _drawing.ViewBox;
        var scale = new Vector2(area.Width / box.Width, area.Height / box.Height);
        if (!stretch)
            scale = new Vector2(Math.Min(scale.X, scale.Y));
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(scale.X, scale.Y);
        canvas.DrawPicture(picture, -box.Width / 2, -box.Height / 2);
    }

    /// <summary>
    /// The build has recorded every drawing of art/ as it stands, and the figures of the items; any other drawing with
    /// swaps or put together in code is parsed, as is one that the recording does not hold.
    /// </summary>
    private static SKPicture? Read(
        Drawing drawing, IReadOnlyDictionary<string, string>? swaps, string? recordedAs, bool isIndexed)
    {
        var picture = recordedAs is not null && RecordedDrawings.TryRead(recordedAs, out var recorded)
            ? recorded
            : RecordedDrawings.Parse(SvgLinker.Link(drawing, swaps));
        if (picture is null || !isIndexed)
            return picture;
        // The indexed recording holds shapes of its own: the first, a landscape's whole terrain, would otherwise stay
        // beside it until its finalizer ran.
        using (picture)
        {
            using var recorder = new SKPictureRecorder();
            picture.Playback(recorder.BeginRecording(picture.CullRect, useRTree: true));
            return recorder.EndRecording();
        }
    }
}
