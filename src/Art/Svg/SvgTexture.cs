using SkiaSharp;

namespace Wendra.Art.Svg;

/// <summary>
/// A drawing as a picture. It is not turned into shapes until it is painted. Shapes that the build recorded are read
/// from the recording for each painting and let go once no painting uses them: reading them costs a few hundredths of
/// the painting's time at most, while kept for every drawing that the launch reads ahead they took 11 MB. Shapes
/// parsed from SVG, or indexed by where they lie, cost more to make again than to keep, and are kept once made.
/// </summary>
public sealed class SvgTexture : Texture
{
    private readonly Drawing _drawing;
    private readonly Func<Shapes> _read;
    private readonly Lock _gate = new();

    /// <summary>The shapes read, if any painting uses them or they are kept.</summary>
    private Shapes? _shapes;

    /// <summary>The paintings under way with <see cref="_shapes"/>.</summary>
    private int _painters;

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
        _read = () => Read(drawing, swaps, recorded, isPaintedInParts);
    }

    /// <summary>Where the drawing's own (0, 0) lies, in fractions from the lower left corner.</summary>
    public Vector2 Pivot =>
        new(-_drawing.ViewBox.Left / _drawing.ViewBox.Width, _drawing.ViewBox.Bottom / _drawing.ViewBox.Height);

    public override void Paint(SKCanvas canvas) => Paint(canvas, SKRect.Create(Width, Height));

    /// <summary>Paints the drawing in the middle of an area, as large as fits, or stretched to fill it.</summary>
    public void Paint(SKCanvas canvas, SKRect area, bool stretch = false)
    {
        var picture = Take();
        try
        {
            if (picture is null)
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
        finally
        {
            Let();
        }
    }

    /// <summary>
    /// The shapes for a painting, read by whichever thread first wants them: others wait for that reading, not for
    /// other drawings'. The bands of one raster, painted side by side, share one reading.
    /// </summary>
    private SKPicture? Take()
    {
        lock (_gate)
        {
            _shapes ??= _read();
            _painters++;
            return _shapes.Picture;
        }
    }

    /// <summary>Ends a painting: the last one lets go of shapes that are read again more cheaply than kept.</summary>
    private void Let()
    {
        lock (_gate)
        {
            if (--_painters > 0 || _shapes is not { IsKept: false } shapes)
                return;
            _shapes = null;
            shapes.Picture?.Dispose();
        }
    }

    /// <summary>
    /// The build has recorded every drawing of art/ as it stands, and the figures of the items; any other drawing with
    /// swaps or put together in code is parsed, as is one that the recording does not hold.
    /// </summary>
    private static Shapes Read(
        Drawing drawing, IReadOnlyDictionary<string, string>? swaps, string? recordedAs, bool isIndexed)
    {
        SKPicture? picture = null;
        var isRecorded = recordedAs is not null && RecordedDrawings.TryRead(recordedAs, out picture);
        if (!isRecorded)
            picture = RecordedDrawings.Parse(SvgLinker.Link(drawing, swaps));
        if (picture is null || !isIndexed)
            return new(picture, IsKept: !isRecorded);
        // The indexed recording holds shapes of its own: the first, a landscape's whole terrain, would otherwise stay
        // beside it until its finalizer ran.
        using (picture)
        {
            using var recorder = new SKPictureRecorder();
            picture.Playback(recorder.BeginRecording(picture.CullRect, useRTree: true));
            return new(recorder.EndRecording(), IsKept: true);
        }
    }

    /// <summary>A drawing's shapes, none if it shows nothing, and whether they are kept once read.</summary>
    private sealed record Shapes(SKPicture? Picture, bool IsKept);
}
