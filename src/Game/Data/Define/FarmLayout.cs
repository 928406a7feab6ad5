namespace Wendra.Game.Data.Define;

// The farms' grids, camera, depths and effects.
public static class FarmLayout
{
    // A cell's width as a share of the screen's, and the grid's shift in cell widths and heights.
    public const float FarmCellWidthRatio = 0.05070994f;
    public const float FarmGridXOffset = -0.428f;
    public const float FarmOwnYOffset = 18.95f;
    public const float FarmCoupleYOffset = 18.96f;
    public const float FarmResortYOffset = 18.96f;

    /// <summary>How far one step of a pinch zooms, in pixels.</summary>
    public const float FarmPinchZoomStep = 20;

    // Zoom limits and starting sizes, as shares of the main camera's size. A small farm has at most 18 field
    // levels; the expanded display mode shows the own farm at one size.
    public const float FarmOwnZoomMin = 0.1915f;
    public const float FarmCoupleZoomMin = 0.1915f;
    public const float FarmOwnZoomMaxSmallFarm = 1;
    public const float FarmCoupleZoomMaxSmallFarm = 1;
    public const float FarmOwnZoomMaxLargeFarm = 0.8f;
    public const float FarmCoupleZoomMaxLargeFarm = 0.8f;
    public const float FarmOwnZoomStartUsual = 0.5f;
    public const float FarmCoupleZoomStartUsual = 0.5f;
    public const float FarmOwnZoomStartInTutorial = 0.35f;
    public const float FarmOwnZoomExpanded = 0.55f;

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
    public const float FarmDepthLandGrid = 50;
    public const float FarmDepthCursor = 20;
    public const float FarmDepthObjectGrid = 10;
    public const float FarmDepthLandLevel = -10;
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

}
