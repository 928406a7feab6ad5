using SkiaSharp;
using Wendra.Art.Styles;
using Wendra.Art.Svg;

namespace Wendra.Art.Catalog;

/// <summary>One look of a catalogue row: its layers, painted back to front.</summary>
internal sealed class CatalogTexture : Texture
{
    private static readonly SKColorFilter Faded = SKColorFilter.CreateColorMatrix(
    [
        0.22f, 0.44f, 0.08f, 0, 0.25f,
        0.22f, 0.44f, 0.08f, 0, 0.225f,
        0.22f, 0.44f, 0.08f, 0, 0.18f,
        0, 0, 0, 1, 0,
    ]);

    private static readonly SKColorFilter Shaded = SKColorFilter.CreateBlendMode(0xfff3efea, SKBlendMode.Modulate);

    private readonly Look _look;
    private readonly Layer[] _layers;
    private readonly bool _hasHole;

    public CatalogTexture(string path, Vector2 size, Look look, Layer[] layers)
        : base(path, size)
    {
        (this._look, this._layers) = (look, layers);
        _hasHole = layers.Any(layer => layer.Hole is not null || layer.Style.CutsThrough);
        Caption = layers.Select(layer => layer.Says ?? layer.Text?.Replace("\n", "", StringComparison.Ordinal))
            .FirstOrDefault(text => text is not null);
        SharedBackdrops.Add(layers[0], size);
    }

    public override string? Caption { get; }

    public override void Paint(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(Width, Height));

        // On a sheet of its own, so that a hole cuts through this picture only, and a look tints it as a whole. Others
        // are painted straight onto the canvas: a sheet of a backdrop's size takes a few milliseconds to lay down.
        using var finish = new SKPaint();
        finish.ColorFilter = _look switch { Look.Pressed => Shaded, Look.Disabled or Look.Locked => Faded, _ => null };
        var isSheet = finish.ColorFilter is not null || _hasHole;
        if (isSheet)
            canvas.SaveLayer(finish);
        var first = SharedBackdrops.TryPaint(canvas, _layers[0], Size, shared => Paint(shared, _layers[0])) ? 1 : 0;
        foreach (var layer in _layers.AsSpan(first))
            Paint(canvas, layer);
        if (isSheet)
            canvas.Restore();

        if (_look == Look.Locked)
        {
            // A wide button's label runs to its right end, and its icon stands at its left: the lock goes over the
            // icon there. A tile's label lies below its icon, and the lock takes its upper right corner.
            var side = Math.Min(28, Math.Min(Width, Height) * 0.6f);
            var left = Width > 1.5f * Height ? 0 : Width - side;
            Drawings.Get("lock").Texture.Paint(canvas, SKRect.Create(left, 0, side, side));
        }
    }

    private void Paint(SKCanvas canvas, Layer layer)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var veil = new SKPaint { ColorF = new SKColorF(0, 0, 0, layer.Alpha) };
        if (layer.Alpha < 1)
            canvas.SaveLayer(veil);

        // Buttons sink by themselves; whatever else is in a pressed picture follows them.
        if (_look == Look.Pressed && layer.Style.Looks != "button")
            canvas.Translate(0, ButtonStyles.Depth(Height));
        canvas.RotateDegrees(-layer.Turn, layer.Box.MidX, layer.Box.MidY);
        canvas.Scale(layer.Flip ? -1 : 1, 1, layer.Box.MidX, layer.Box.MidY);
        layer.Style.Paint(canvas, layer);
        if (layer.Hole is { } hole)
            WindowStyles.Hole(canvas, layer with { Box = hole, Tone = Tone.Named("wood"), Radius = null, Border = 3 });
    }
}
