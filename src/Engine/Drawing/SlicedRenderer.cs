namespace Wendra.Engine.Drawing;

/// <summary>The widths of a picture's four edges, in its layout pixels.</summary>
public readonly record struct Borders(float Left, float Bottom, float Right, float Top);

/// <summary>Draws a picture at any size: corners keep their size, edges and centre stretch.</summary>
public sealed class SlicedRenderer(Texture texture, Borders borders) : Renderer
{
    public Texture Texture { get; set; } = texture;
    public Borders Borders { get; set; } = borders;
    public Vector2 Size { get; set; } = texture.Size;

    /// <summary>Units for each layout pixel of the corners.</summary>
    public float BorderScale { get; set; } = 1;

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, Size);

    protected internal override void Draw(DrawList list)
    {
        var (left, bottom, right, top) = Borders;
        var area = LocalBounds;

        // Corners that would overlap shrink until they meet.
        var scaleX = left + right > 0 ? Math.Min(BorderScale, area.Width / (left + right)) : 0;
        var scaleY = bottom + top > 0 ? Math.Min(BorderScale, area.Height / (bottom + top)) : 0;
        ReadOnlySpan<float> xs = [area.X, area.X + left * scaleX, area.Right - right * scaleX, area.Right];
        ReadOnlySpan<float> ys = [area.Y, area.Y + bottom * scaleY, area.Top - top * scaleY, area.Top];
        ReadOnlySpan<float> us = [0, left / Texture.Width, 1 - right / Texture.Width, 1];
        ReadOnlySpan<float> vs = [0, bottom / Texture.Height, 1 - top / Texture.Height, 1];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Cell(xs, ys, column, row);
                if (cell is { Width: > 0, Height: > 0 })
                    list.Add(Texture, cell, Cell(us, vs, column, row), Color, Style);
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int column, int row) =>
        new(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
}
