using static Wendra.Game.Data.Define.FarmLayout;

namespace Wendra.Game.Data.Settings;

/// <summary>Sets the farm camera's zoom limits for a display mode.</summary>
public static class FarmZoom
{
    private const int LargestSmallFarm = 18;

    /// <summary>The limits that the display mode has set for this run, as shares of the main camera's size.</summary>
    public static FarmZoomLimits InForce => RunScope.Shared<FarmZoomLimits>();

    public static void ApplyDisplayMode(FarmShowModeKind mode)
    {
        var limits = InForce;
        limits.CoupleStart = FarmCoupleZoomStartUsual;
        if (mode == FarmShowModeKind.Expansion)
        {
            limits.OwnMax = FarmOwnZoomExpanded;
            limits.OwnStart = FarmOwnZoomExpanded;
            limits.CoupleMax = FarmCoupleZoomStartUsual;
            return;
        }

        var isLarge = UserData.Farm.FarmFieldLevel + 1 > LargestSmallFarm;
        limits.OwnMax = isLarge ? FarmOwnZoomMaxLargeFarm : FarmOwnZoomMaxSmallFarm;
        limits.CoupleMax = isLarge ? FarmCoupleZoomMaxLargeFarm : FarmCoupleZoomMaxSmallFarm;
        limits.OwnStart = UserData.User.InTutorial ? FarmOwnZoomStartInTutorial : FarmOwnZoomStartUsual;
    }
}

/// <summary>The farm camera's zoom limits and starting sizes in force, for the own farm and the couple farm.</summary>
public sealed class FarmZoomLimits
{
    public float OwnMax { get; set; } = 1;
    public float OwnStart { get; set; } = 1;
    public float CoupleMax { get; set; } = 1;
    public float CoupleStart { get; set; } = 1;
}
