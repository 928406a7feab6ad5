namespace Wendra.Game.Farm.Scenery;

/// <summary>The ground under the farm, and the rectangle inside which the camera may move over it.</summary>
public sealed class BackLand(MainFarmBase parentBase) : Component
{
    internal const float Depth = 500;

    private const float TerrainDepth = Depth + 1;
    private const float HazeDepth = Depth + 20;

    /// <summary>What shows until the farm's own level is known.</summary>
    private const int FirstLevel = 15;

    /// <summary>Behind the sky, for the days of an event, when that is hidden.</summary>
    private static readonly Color Haze = Color.FromRgb(0xd4effa);

    private readonly FarmCountry _country = FarmCountry.Of(parentBase.Kind.Type);
    private SceneObject? _levelView;
    private PropRenderer? _levelProps;

    /// <summary>An unseen marker: its position is the centre and its scale the size of the scroll rectangle.</summary>
    public SceneObject BackgroundScrollSize => field ??= new SceneObject("bgScrollSize", Owner);

    public Rect ScrollRect => Rect.Around(BackgroundScrollSize.Position.XY(), BackgroundScrollSize.Scale);

    public static BackLand Instantiate(MainFarmBase parent) =>
        new SceneObject(nameof(BackLand), parent.Owner).Add(new BackLand(parent));

    public void SetActive(bool isActive)
    {
        Owner.SetActive(isActive);
        if (!isActive)
            return;
        PlaceBackgroundObject();
        SetFieldLevelBackground(FirstLevel);
        SetScrollSize(FirstLevel);
    }

    /// <summary>
    /// Shows the land of a field level, counted from 0, and fits the scroll rectangle to it. Its props are laid out
    /// meanwhile, while the land that shows until the farm's own level is known is laid out only if it is drawn.
    /// </summary>
    public void ChangeBackgroundFieldLevel(int level)
    {
        SetFieldLevelBackground(level);
        SetScrollSize(level);
        _levelProps?.ArrangeAhead();
    }

    public void SetScrollSize(int level)
    {
        var area = _country.ScrollRect(level);
        BackgroundScrollSize.Scale = area.Size;
        BackgroundScrollSize.Position = area.Center.WithZ(Depth);
    }

    // The resort shares the own farm's model but not its landscape, so a kept model is filled afresh.
    private void PlaceBackgroundObject()
    {
        if (!Shell.FarmHandOver.FarmBackground.Exists())
            Shell.FarmHandOver.FarmBackground = new SceneObject(_country.ModelName, Shell.Owner);
        Shell.FarmHandOver.FarmBackground.DestroyChildren();
        Shell.FarmHandOver.FarmBackground.SetActive(true);
        SceneryPart.Add(
            Shell.FarmHandOver.FarmBackground, "terrain", TerrainDepth, new TerrainRenderer(_country.Landscape));
        SceneryPart.AddBand(Shell.FarmHandOver.FarmBackground, SolidTexture.White, Haze, HazeDepth);
        (_levelView, _levelProps) = (null, null);
    }

    private void SetFieldLevelBackground(int level)
    {
        var name = $"lv{level + 1:000}_mvobj_000";
        if (_levelView?.Name == name || Shell.FarmHandOver.FarmBackground is not { } model)
            return;
        _levelView?.SetActive(false);
        _levelView?.Destroy();
        var clearing = new Clearing(parentBase, level);
        var landscape = _country.Landscape;
        var laid = RunScope.Shared<LaidClearings>();
        _levelProps = new PropRenderer(() => laid.Of(clearing, landscape)) { Wind = SceneryPart.Breeze };
        _levelView = SceneryPart.Add(model, name, Depth, _levelProps);
    }
}
