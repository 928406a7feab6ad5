using static Wendra.Game.Data.Define.FarmLayout;

namespace Wendra.Game.Data.Settings;

/// <summary>Sets the farm camera's zoom limits for a display mode.</summary>
public static class FarmZoom
{
    private const int LargestSmallFarm = 18;

    public static void ShowDefineSetting(FarmShowModeKind mode)
    {
        FarmCoupleZoomDefMul = FarmCoupleZoomReduDefMul;
        if (mode == FarmShowModeKind.Expansion)
        {
            FarmMyZoomMaxMul = FarmMyZoomModeMaxMul;
            FarmMyZoomDefMul = FarmMyZoomModeMaxMul;
            FarmCoupleZoomMaxMul = FarmCoupleZoomReduDefMul;
            return;
        }

        var isLarge = UserData.Farm.FarmFieldLevel + 1 > LargestSmallFarm;
        FarmMyZoomMaxMul = isLarge ? FarmMyZoomMaxMul22 : FarmMyZoomMaxMul18;
        FarmCoupleZoomMaxMul = isLarge ? FarmCoupleZoomMaxMul22 : FarmCoupleZoomMaxMul18;
        FarmMyZoomDefMul =
            UserData.User.InTutorial ? FarmMyZoomReduTutoDefMul : FarmMyZoomReduDefMul;
    }
}
