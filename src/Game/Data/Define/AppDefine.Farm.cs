/*
 * Supplies the fixed numbers by which the farms are laid out, scrolled, zoomed and layered, and
 * the thresholds for crops and products. Nearly everything is compiled in; the exception is the
 * four zoom properties at the end, which read and write the shared RunDefines through the private
 * Run property of this partial class. The scroll lists are looked up by position, so their lengths
 * limit the field levels they can serve.
 */
namespace Wendra.Game.Data.Define;

// The farms' grids, camera, depths and effects.
public static partial class AppDefine
{
    public const float FARM_MY_WIDTH_RATIO = 0.05070994f;
    public const float FARM_MY_X_OFFSET = -0.428f;
    public const float FARM_MY_Y_OFFSET = 18.95f;
    public const float FARM_COUPLE_Y_OFFSET = 18.96f;
    public const float FARM_RESORT_Y_OFFSET = 18.96f;
    public const float FARM_MY_ZOOM_SPD = 20;
    public const float FARM_MY_ZOOM_MIN_MUL = 0.1915f;
    public const float FARM_COUPLE_ZOOM_MIN_MUL = 0.1915f;
    /// <summary>
    /// The maxima with a number in their names are constants; the limit in force is the settable
    /// property of the same name without the number.
    /// </summary>
    public const float FARM_MY_ZOOM_MAX_MUL_18 = 1;
    public const float FARM_COUPLE_ZOOM_MAX_MUL_18 = 1;
    public const float FARM_MY_ZOOM_MAX_MUL_22 = 0.8f;
    public const float FARM_COUPLE_ZOOM_MAX_MUL_22 = 0.8f;
    public const float FARM_MY_ZOOM_REDU_DEF_MUL = 0.5f;
    public const float FARM_COUPLE_ZOOM_REDU_DEF_MUL = 0.5f;
    public const float FARM_MY_ZOOM_REDU_TUTO_DEF_MUL = 0.35f;
    public const float FARM_MY_ZOOM_MODE_MAX_MUL = 0.55f;

    // How far the background scrolls, for each field level.
    public static readonly IReadOnlyList<float> OwnFieldScrollSizeXs = [.. Enumerable.Repeat(1.6f, 22)];
    /// <summary>
    /// Holds 22 equal entries, so 21 is the last valid index; looking up a higher one throws.
    /// </summary>
    public static readonly IReadOnlyList<float> OwnFieldScrollSizeYs = [.. Enumerable.Repeat(1.9f, 22)];
    public static readonly IReadOnlyList<float> CoupleFieldScrollSizeXs = [.. Enumerable.Repeat(1.9f, 22)];
    public static readonly IReadOnlyList<float> CoupleFieldScrollSizeYs = [.. Enumerable.Repeat(1.9f, 22)];
    /// <summary>
    /// Lists 18 entries, four fewer than the own and couple lists; the Y list below reaches the
    /// same 18 as 4 + 14, and the two must stay equally long.
    /// </summary>
    public static readonly IReadOnlyList<float> ResortFieldScrollSizeXs =
        [0.3f, 0.3f, 0.4f, 0.4f, 0.5f, 0.6f, 0.6f, 0.7f, 0.7f, 0.8f, 0.8f, 0.8f, 0.9f, 0.9f, 1, 1, 1, 1];
    public static readonly IReadOnlyList<float> ResortFieldScrollSizeYs =
        [0.9f, 0.9f, 0.9f, 0.9f, .. Enumerable.Repeat(1f, 14)];

    public const float FARM_DEPTH_BASE = 300;
    public const float FARM_DEPTH_COLLIDER = 100;
    public const float FARM_DEPTH_TROUT_GRID = 50;
    public const float FARM_DEPTH_CURSOR = 20;
    public const float FARM_DEPTH_OBJECT_GRID = 10;
    public const float FARM_DEPTH_TROUT_LEVEL = -10;
    public const float FARM_DEPTH = 0.1f;
    public const float FARM_DEPTH_CROP = 0.01f;
    /// <summary>
    /// The last three depths shrink tenfold each time, 0.1, 0.01 and 0.001, so nine steps of one
    /// still fit within a single step of the one before.
    /// </summary>
    public const float FARM_EFFECT_DEPTH = 0.001f;
    public const float FARM_CROP_ICON_SCALE = 1.3f;
    public const float FARM_ANIMAL_ICON_TRANS_N = -3;
    public const int HOUSE_COLLIDER_XY = 3;

    // The shares of its growth at which a crop changes its picture.
    public const float CROP_GROWTH_FIRST = 0.3f;
    public const float CROP_GROWTH_SECOND = 0.6f;
    public const float CROP_GROWTH_THIRD = 1;

    // Seconds of love after petting, of love after grazing, and of food after feeding.
    public const int MAX_LOVE_TIME = 10800;
    /// <summary>
    /// Two hours, against three for MAX_LOVE_TIME and one for TMP_FOOD_TIME.
    /// </summary>
    public const int INIT_LOVE_TIME = 7200;
    public const int TMP_FOOD_TIME = 3600;

    /// <summary>
    /// Product ranks are fixed here and rise from B to S, whereas the crop ranks are read from the
    /// run's constants.
    /// </summary>
    public const float PRODUCT_RANK_B_VALUE = 0.4f;
    public const float PRODUCT_RANK_A_VALUE = 1;
    public const float PRODUCT_RANK_S_VALUE = 1.5f;

    // The zoom limits in force, which the farm's display mode sets.
    public static float FARM_MY_ZOOM_MAX_MUL { get => Run.MyZoomMax; set => Run.MyZoomMax = value; }
    /// <summary>
    /// The value lives in RunDefines, not in a static field, so a value set here is seen by later
    /// readers of the same shared instance.
    /// </summary>
    public static float FARM_MY_ZOOM_DEF_MUL { get => Run.MyZoomDef; set => Run.MyZoomDef = value; }
    public static float FARM_COUPLE_ZOOM_MAX_MUL { get => Run.CoupleZoomMax; set => Run.CoupleZoomMax = value; }
    public static float FARM_COUPLE_ZOOM_DEF_MUL { get => Run.CoupleZoomDef; set => Run.CoupleZoomDef = value; }
}
