namespace Wendra.Engine.Drawing;

/// <summary>On which side of the masks of its pass a renderer shows.</summary>
public enum Masking
{
    None,
    Inside,
    Outside,
}

/// <summary>Something that is drawn at its object's pose, layer and depth.</summary>
public abstract class Renderer : Shape
{
    public bool Visible { get; set; } = true;
    public Color Color { get; set; } = Color.White;
    public QuadStyle Style { get; set; }
    public Masking Masking { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    protected internal abstract void Draw(DrawList list);
}
