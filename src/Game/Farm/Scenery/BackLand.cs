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

    private readonly FarmCountry country = FarmCountry.Of(parentBase.Kind.Type);
    private SceneObject? levelView;
    private PropRenderer? levelProps;

    /// <summary>An unseen marker: its position is the centre and its scale the size of the scroll rectangle.</summary>
    public SceneObject bgScrollSize => field ??= new SceneObject(nameof(bgScrollSize), Owner);

    public Rect ScrollRect => Rect.Around(bgScrollSize.Position.XY(), bgScrollSize.Scale);

    public static BackLand Instantiate(MainFarmBase parent) =>
        new SceneObject(nameof(BackLand), parent.Owner).Add(new BackLand(parent));

    public void setActive(bool isActive)
    {
        Owner.SetActive(isActive);
        if (!isActive)
            return;
        setBackgroundObj();
        setFieldLevelBG(FirstLevel);
        setScrollSize(FirstLevel);
    }

    /// <summary>
    /// Shows the land of a field level, counted from 0, and fits the scroll rectangle to it. Its props are laid out
    /// meanwhile, while the land that shows until the farm's own level is known is laid out only if it is drawn.
    /// </summary>
    public void changeBackgroundFieldLevel(int level)
    {
        setFieldLevelBG(level);
        setScrollSize(level);
        levelProps?.ArrangeAhead();
    }

    public void setScrollSize(int level)
    {
        var area = country.ScrollRect(level);
        bgScrollSize.Scale = area.Size;
        bgScrollSize.Position = area.Center.WithZ(Depth);
    }

    // The resort shares the own farm's model but not its landscape, so a kept model is filled afresh.
    private void setBackgroundObj()
    {
        if (!Shell.FarmBackGround.Exists())
            Shell.FarmBackGround = new SceneObject(country.ModelName, Shell.Owner);
        Shell.FarmBackGround.DestroyChildren();
        Shell.FarmBackGround.SetActive(true);
        SceneryPart.Add(Shell.FarmBackGround, "terrain", TerrainDepth, new TerrainRenderer(country.Landscape));
        SceneryPart.AddBand(Shell.FarmBackGround, SolidTexture.White, Haze, HazeDepth);
        (levelView, levelProps) = (null, null);
    }

    private void setFieldLevelBG(int level)
    {
        var name = $"lv{level + 1:000}_mvobj_000";
        if (levelView?.Name == name || Shell.FarmBackGround is not { } model)
            return;
        levelView?.SetActive(false);
        levelView?.Destroy();
        var clearing = new Clearing(parentBase, level);
        var landscape = country.Landscape;
        levelProps = new PropRenderer(() => clearing.Arrange(landscape)) { Wind = SceneryPart.Breeze };
        levelView = SceneryPart.Add(model, name, Depth, levelProps);
    }
}
