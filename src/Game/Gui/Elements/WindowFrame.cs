namespace Wendra.Game.Gui.Elements;

/// <summary>A window, bar or panel of any size, cut from one picture in nine planes, three or one.</summary>
public sealed class WindowFrame : GuiElement
{
    private readonly SlicedRenderer _planes;
    private readonly bool _isBar;

    private WindowFrame(SlicedRenderer planes, bool isBar) => (this._planes, this._isBar) = (planes, isBar);

    public override SlicedRenderer Renderer => _planes;

    /// <summary>The outer size in pixels. The corners keep theirs.</summary>
    public Vector2 Size
    {
        get => _planes.Size;
        set
        {
            _planes.Size = _isBar ? value with { Y = _planes.Texture.Height * _planes.BorderScale } : value;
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
