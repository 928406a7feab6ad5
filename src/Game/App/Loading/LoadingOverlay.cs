namespace Wendra.Game.App.Loading;

/// <summary>The loading circle with its label, and the masks that dim or block the screen during a wait.</summary>
internal sealed class LoadingOverlay : Component
{
    private const float IndicatorDepth = -9;
    private const float ParallelMaskDepth = -10;
    /// <summary>How fast a loading circle turns, here and over a page that is on its way.</summary>
    public const float DegreesPerFrame = -5;

    /// <summary>Lighter than a pop-up's curtain: it comes with every call, and lies on the loading pictures.</summary>
    private const float MaskStrength = 0.4f;

    // Most waits would only make the screen blink. That for an action and its reload lasts about a dozen frames.
    private const int UnseenFrames = 15;
    private const float FadeFrames = 8;

    private int _framesWaited;
    private QuadRenderer? _shade;
    private QuadRenderer? _circle;
    private QuadRenderer? _label;

    public bool IsTurning { get; set; }
    public SceneObject Indicator => field ??= new SceneObject("loadAndServerObj", Owner);
    public Collider LoadMask => field ??= Sheet("loadMaskObj", Owner, LayerName.Loading, 0);
    public Collider ParallelMask =>
        field ??= Sheet("parallelRequestMask", Owner, LayerName.Loading, ParallelMaskDepth);

    /// <summary>Puts the circle into the lower right corner and the label to its left.</summary>
    public void Arrange()
    {
        if (_circle is null || _label is null)
            return;
        var screen = Stage.ScreenSize;
        var (round, words) = (_circle.Size, _label.Size);
        _circle.Owner.MoveTo(new Vector2((screen.X - round.X) / 2, (round.Y - screen.Y) / 2 + 0.01f * screen.Y));
        _label.Owner.MoveTo(_circle.Owner.Position.XY() - new Vector2((round.X + words.X) / 2, 0.09f * words.Y));
    }

    protected override void OnCreate()
    {
        Sheet("objBG3D", Indicator, LayerName.Default, IndicatorDepth);
        Sheet("objBG3DShort", Indicator, LayerName.ShortMenu, IndicatorDepth);
        _circle = Picture("loadCircle", "Image/GUI/Icon/load_circle");
        _label = Picture("txtObj", "Image/GUI/Icon/icon_022");
        _shade = LoadMask.Owner.Add(new QuadRenderer { Texture = Assets.Texture("Image/black_alpha") });
        FadeIn();
        Arrange();
        foreach (var hidden in new[] { Indicator, LoadMask.Owner, ParallelMask.Owner })
            hidden.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (IsTurning && _circle is not null)
            _circle.Owner.Rotation = (_circle.Owner.Rotation + DegreesPerFrame) % 360;
        _framesWaited = Indicator.ActiveSelf || LoadMask.Owner.ActiveSelf ? _framesWaited + 1 : 0;
        FadeIn();
    }

    private void FadeIn()
    {
        var strength = Math.Clamp((_framesWaited - UnseenFrames) / FadeFrames, 0, 1);
        _shade?.Alpha = strength * MaskStrength;
        _circle?.Alpha = strength;
        _label?.Alpha = strength;
    }

    /// <summary>An unseen sheet that takes touches, large enough for portrait and the farm's widest view.</summary>
    private static Collider Sheet(string name, SceneObject parent, int layer, float depth) =>
        new SceneObject(name, parent)
        {
            Layer = layer,
            LocalPosition = new Vector3(0, 0, depth),
            Scale = new Vector2(DisplayLayout.CurtainFarmMagnification * DisplayLayout.DesignWidth),
        }.Add<Collider>();

    private QuadRenderer Picture(string name, string path)
    {
        var texture = Assets.Texture(path);
        var holder = new SceneObject(name, Indicator) { Layer = LayerName.Front, Position = new(0, 0, IndicatorDepth) };
        return holder.Add(new QuadRenderer { Texture = texture, Size = texture.Size * GameData.Screen.GuiScale });
    }
}
