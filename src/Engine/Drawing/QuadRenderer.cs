namespace Wendra.Engine.Drawing;

/// <summary>Draws a picture centred on its object; by default in the unit square, so that scale is size.</summary>
public sealed class QuadRenderer : Renderer
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the picture, in fractions from its lower left corner.</summary>
    public Rect Region { get; set; } = Rect.Unit;

    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, Size);

    /// <summary>Repeats the picture so many times across and up.</summary>
    public void Tile(Vector2 times)
    {
        Region = new Rect(0, 0, times.X, times.Y);
        Style |= QuadStyle.Tiled;
    }

    protected internal override void Draw(DrawList list)
    {
        if (Texture is not null)
            list.Add(Texture, LocalBounds, Region, Color, Style);
    }
}
