namespace Wendra.Game.Gui.Elements;

/// <summary>A quad that shows one of several looks: the stuff of buttons, tabs, icons and curtains.</summary>
public sealed class Gui3DTextureBase : GuiPicture
{
    public const int NormalLook = 0;
    public const int PressedLook = 1;
    public const int DisabledLook = 2;
    public const int LockedLook = 3;

    private IReadOnlyList<Texture> _looks = [];

    /// <summary>Whether a press that began on the button is held, on it or off it.</summary>
    private bool _held;

    /// <summary>The path of the picture that the quad was made for.</summary>
    public string ImagePath { get; private set; } = "";

    public int Look { get; private set; }

    /// <summary>Whether a touch shows the pressed look. Any other look, such as the disabled one, stays.</summary>
    public bool IsButton { get; set; }

    /// <summary>Makes an untouchable quad as large as its first look times the ratio.</summary>
    public static Gui3DTextureBase Instantiate(SceneObject? parent, IReadOnlyList<Texture> looks, float ratio)
    {
        var path = looks[0].Name;
        var quad = new SceneObject(Path.GetFileName(path), parent).Add<Gui3DTextureBase>();
        quad._looks = looks;
        quad.ImagePath = path;
        quad.Init(looks[0], ratio);
        return quad;
    }

    /// <summary>Shows a look at the present size. False when there is no such look.</summary>
    public bool ChangeTexture(int texNo)
    {
        if (texNo < 0 || texNo >= _looks.Count)
            return false;
        Look = texNo;
        Renderer.Texture = _looks[texNo];
        return true;
    }

    /// <summary>Replaces the looks and shows the first.</summary>
    public void ChangeLooks(IReadOnlyList<Texture> replacements)
    {
        _looks = replacements;
        ChangeTexture(NormalLook);
    }

    public override void ChangeMaterialTexture(Texture texture) => ChangeLooks([texture]);

    public override void OnTouch(TouchEvent touch)
    {
        if (IsButton)
            ShowPress(touch);
        base.OnTouch(touch);
    }

    /// <summary>
    /// A button put away while pressed hears no release: the touch lets go of it, and shown again it looks as it did
    /// before the press.
    /// </summary>
    protected override void OnHide()
    {
        if (!_held)
            return;
        _held = false;
        if (Look == PressedLook)
            ChangeTexture(NormalLook);
    }

    /// <summary>
    /// Looks pressed while the finger that pressed the button is on it: slid off it looks normal, and slid back, as a
    /// release there still acts, pressed again.
    /// </summary>
    private void ShowPress(TouchEvent touch)
    {
        if (touch == TouchEvent.Down)
            _held = true;
        else if (touch is TouchEvent.UpAsButton or TouchEvent.Up)
            _held = false;
        if (Look == NormalLook && (touch == TouchEvent.Down || (touch == TouchEvent.Enter && _held)))
            ChangeTexture(PressedLook);
        else if (Look == PressedLook && touch is TouchEvent.UpAsButton or TouchEvent.Up or TouchEvent.Exit)
            ChangeTexture(NormalLook);
    }
}
