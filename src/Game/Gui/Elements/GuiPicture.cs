namespace Wendra.Game.Gui.Elements;

/// <summary>An element that shows one picture. Its object's scale is its size in pixels.</summary>
public abstract partial class GuiPicture : GuiElement
{
    private readonly QuadRenderer _quad = new();

    public override QuadRenderer Renderer => _quad;

    /// <summary>The width and height in the parent's units.</summary>
    public Vector2 Size
    {
        get => Owner.Scale;
        set => Owner.Scale = value;
    }

    public void ChangeColor(Color color) => _quad.Color = color;

    /// <summary>Shows the whole of another picture.</summary>
    public abstract void ChangeMaterialTexture(Texture texture);

    protected void Init(Texture texture, float ratio)
    {
        Owner.Add(_quad).Texture = texture;
        Size = texture.Size * ratio;
    }
}

/// <summary>Adjustments that chain onto a newly made picture.</summary>
public static class GuiPictureExtensions
{
    extension<T>(T picture) where T : GuiPicture
    {
        /// <summary>Stretches to a size in pixels, about the centre.</summary>
        public T Sized(float width, float height) => picture.Sized(new Vector2(width, height));

        public T Sized(Vector2 size)
        {
            picture.Size = size;
            return picture;
        }

        public T Tinted(Color color)
        {
            picture.ChangeColor(color);
            return picture;
        }
    }
}
