using static Wendra.Game.Data.Define.FarmLayout;

namespace Wendra.Game.Data.Settings;

/// <summary>Sets the farm camera's zoom limits for a display mode.</summary>
public static class FarmZoom
{
    private const int LargestSmallFarm = 18;

    public static void ApplyDisplayMode(FarmShowModeKind mode)
    {
        FarmCoupleZoomStart = FarmCoupleZoomStartUsual;
        if (mode == FarmShowModeKind.Expansion)
        {
            FarmOwnZoomMax = FarmOwnZoomExpanded;
            FarmOwnZoomStart = FarmOwnZoomExpanded;
            FarmCoupleZoomMax = FarmCoupleZoomStartUsual;
            return;
        }

        var isLarge = UserData.Farm.FarmFieldLevel + 1 > LargestSmallFarm;
        FarmOwnZoomMax = isLarge ? FarmOwnZoomMaxLargeFarm : FarmOwnZoomMaxSmallFarm;
        FarmCoupleZoomMax = isLarge ? FarmCoupleZoomMaxLargeFarm : FarmCoupleZoomMaxSmallFarm;
        FarmOwnZoomStart =
            UserData.User.InTutorial ? FarmOwnZoomStartInTutorial : FarmOwnZoomStartUsual;
    }
}
