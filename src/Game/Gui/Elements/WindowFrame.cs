namespace Wendra.Game.Gui.Elements;

/// <summary>A window, bar or panel of any size, cut from one picture in nine planes, three or one.</summary>
public sealed class WindowFrame : GuiElement
{
    private readonly SlicedRenderer planes;
    private readonly bool isBar;

    private WindowFrame(SlicedRenderer planes, bool isBar) => (this.planes, this.isBar) = (planes, isBar);

    public override SlicedRenderer Renderer => planes;

    /// <summary>The outer size in pixels. The corners keep theirs.</summary>
    public Vector2 Size
    {
        get => planes.Size;
        set
        {
            planes.Size = isBar ? value with { Y = planes.Texture.Height * planes.BorderScale } : value;
            FitCollider();
        }
    }

    /// <summary>Makes a frame from a part name. A bar is as high as its picture, whatever the size says.</summary>
    public static WindowFrame Instantiate(SceneObject? parent, string name, Vector2 size, float ratio)
    {
        var owner = new SceneObject(name, parent);
        var planes = new SlicedRenderer(Pictures.Get(name), AppTextureData.BordersOf(name)) { BorderScale = ratio };
        var frame = owner.Add(new WindowFrame(owner.Add(planes), AppTextureData.IsBar(name)));
        frame.Size = size;
        return frame;
    }
}
