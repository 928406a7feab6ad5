using static Wendra.Game.Data.Define.AppDefine;

namespace Wendra.Game.Farm.Scenery;

/// <summary>The ground under the farm, and the rectangle inside which the camera may move over it.</summary>
public sealed class BackLand : Component
{
    private const float Depth = 500;
    private const float BaseAspect = 247f / 440;

    /// <summary>What shows until the farm's own level is known.</summary>
    private const int FirstLevel = 15;

    private static readonly ScrollArea Own = new(new(-0.95f, 1.4f), OwnFieldScrollSizeXs, OwnFieldScrollSizeYs);
    private static readonly ScrollArea Couple = new(new(-0.5f, 1.1f), CoupleFieldScrollSizeXs, CoupleFieldScrollSizeYs);
    private static readonly ScrollArea Resort = new(new(-0.5f, 0.5f), ResortFieldScrollSizeXs, ResortFieldScrollSizeYs);

    /// <summary>An unseen marker: its position is the centre and its scale the size of the scroll rectangle.</summary>
    public SceneObject bgScrollSize => field ??= new SceneObject(nameof(bgScrollSize), Owner);

    public Rect ScrollRect => Rect.Around(bgScrollSize.Position.XY(), bgScrollSize.Scale);

    public static BackLand Instantiate(MainFarmBase parent) => new SceneObject(nameof(BackLand), parent.Owner).Add<BackLand>();

    public void setActive(bool isActive)
    {
        Owner.SetActive(isActive);
        if (isActive)
            changeBackgroundFieldLevel(FirstLevel);
    }

    /// <summary>Shows the land of a field level, counted from 0, and fits the scroll rectangle to it.</summary>
    public void changeBackgroundFieldLevel(int level) => setScrollSize(level);

    public void setScrollSize(int level)
    {
        var area = AppFunc.getGameData().m_selectFarmType switch
        {
            FarmType.Couple => Couple,
            FarmType.Resort => Resort,
            _ => Own,
        };
        var bgSize = new Vector2(1, BaseAspect) * CommonFunc.ScreenSize.X;
        var index = Math.Clamp(level, 0, area.Widths.Count - 1);
        var size = bgSize * new Vector2(area.Widths[index], area.Heights[index]);
        bgScrollSize.Scale = size;
        bgScrollSize.Position = (bgSize * area.UpperLeft + size * new Vector2(0.5f, -0.5f)).WithZ(Depth);
    }

    /// <summary>A farm's scroll rectangle for each level, in base sizes of the ground.</summary>
    private sealed record ScrollArea(Vector2 UpperLeft, IReadOnlyList<float> Widths, IReadOnlyList<float> Heights);
}
