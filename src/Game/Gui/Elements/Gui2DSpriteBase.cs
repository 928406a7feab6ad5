namespace Wendra.Game.Gui.Elements;

/// <summary>A picture whose replacements keep their own shape, at about the size of the first.</summary>
public sealed class Gui2DSpriteBase : GuiPicture
{
    /// <summary>The size of the picture given at creation.</summary>
    public Vector2 TexRect { get; private set; }

    /// <summary>Whether the picture has been replaced since creation.</summary>
    public bool IsRenew { get; private set; }

    public static Gui2DSpriteBase Instantiate(SceneObject? parent, Texture texture, float ratio)
    {
        var sprite = new SceneObject(Path.GetFileName(texture.Name), parent).Add<Gui2DSpriteBase>();
        sprite.TexRect = texture.Size;
        sprite.Init(texture, ratio);
        return sprite;
    }

    public override void ChangeMaterialTexture(Texture texture)
    {
        var relative = texture.Size / TexRect;
        Show(texture, relative / ((relative.X + relative.Y) / 2));
    }

    private void Show(Texture texture, Vector2 relativeSize)
    {
        Renderer.Texture = texture;
        Renderer.Size = relativeSize;
        IsRenew = true;
    }
}
