namespace Wendra.Game.Data.Define;

// The farms' grids, camera, depths and effects.
public static class FarmLayout
{
    public const float FarmMyWidthRatio = 0.05070994f;
    public const float FarmMyXOffset = -0.428f;
    public const float FarmMyYOffset = 18.95f;
    public const float FarmCoupleYOffset = 18.96f;
    public const float FarmResortYOffset = 18.96f;
    public const float FarmMyZoomSpeed = 20;
    public const float FarmMyZoomMinMul = 0.1915f;
    public const float FarmCoupleZoomMinMul = 0.1915f;
    public const float FarmMyZoomMaxMul18 = 1;
    public const float FarmCoupleZoomMaxMul18 = 1;
    public const float FarmMyZoomMaxMul22 = 0.8f;
    public const float FarmCoupleZoomMaxMul22 = 0.8f;
    public const float FarmMyZoomReduDefMul = 0.5f;
    public const float FarmCoupleZoomReduDefMul = 0.5f;
    public const float FarmMyZoomReduTutoDefMul = 0.35f;
    public const float FarmMyZoomModeMaxMul = 0.55f;

    // How far the background scrolls, for each field level.
    public static readonly IReadOnlyList<float> OwnFieldScrollSizeXs = [.. Enumerable.Repeat(1.6f, 22)];
    public static readonly IReadOnlyList<float> OwnFieldScrollSizeYs = [.. Enumerable.Repeat(1.9f, 22)];
    public static readonly IReadOnlyList<float> CoupleFieldScrollSizeXs = [.. Enumerable.Repeat(1.9f, 22)];
    public static readonly IReadOnlyList<float> CoupleFieldScrollSizeYs = [.. Enumerable.Repeat(1.9f, 22)];
    public static readonly IReadOnlyList<float> ResortFieldScrollSizeXs =
        [0.3f, 0.3f, 0.4f, 0.4f, 0.5f, 0.6f, 0.6f, 0.7f, 0.7f, 0.8f, 0.8f, 0.8f, 0.9f, 0.9f, 1, 1, 1, 1];
    public static readonly IReadOnlyList<float> ResortFieldScrollSizeYs =
        [0.9f, 0.9f, 0.9f, 0.9f, .. Enumerable.Repeat(1f, 14)];

    public const float FarmDepthBase = 300;
    public const float FarmDepthCollider = 100;
    public const float FarmDepthTroutGrid = 50;
    public const float FarmDepthCursor = 20;
    public const float FarmDepthObjectGrid = 10;
    public const float FarmDepthTroutLevel = -10;
    public const float FarmDepth = 0.1f;
    public const float FarmDepthCrop = 0.01f;
    public const float FarmEffectDepth = 0.001f;
    public const float FarmCropIconScale = 1.3f;
    public const float FarmAnimalIconTransN = -3;
    public const int HouseColliderXy = 3;

    // The shares of its growth at which a crop changes its picture.
    public const float CropGrowthFirst = 0.3f;
    public const float CropGrowthSecond = 0.6f;
    public const float CropGrowthThird = 1;

    // Seconds of love after petting, of love after grazing, and of food after feeding.
    public const int MaxLoveTime = 10800;
    public const int InitLoveTime = 7200;
    public const int FoodTime = 3600;

    public const float ProductRankBValue = 0.4f;
    public const float ProductRankAValue = 1;
    public const float ProductRankSValue = 1.5f;

    // The zoom limits in force, which the farm's display mode sets.
    public static float FarmMyZoomMaxMul { get => Run.MyZoomMax; set => Run.MyZoomMax = value; }
    public static float FarmMyZoomDefMul { get => Run.MyZoomDef; set => Run.MyZoomDef = value; }
    public static float FarmCoupleZoomMaxMul { get => Run.CoupleZoomMax; set => Run.CoupleZoomMax = value; }
    public static float FarmCoupleZoomDefMul { get => Run.CoupleZoomDef; set => Run.CoupleZoomDef = value; }

    private static RunDefines Run => RunScope.Shared<RunDefines>();
}
