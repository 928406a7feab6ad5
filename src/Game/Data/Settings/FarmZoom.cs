using static Wendra.Game.Data.Define.AppDefine;

namespace Wendra.Game.Data.Settings;

/// <summary>Sets the farm camera's zoom limits for a display mode.</summary>
public static class FarmZoom
{
    private const int LargestSmallFarm = 18;

    public static void ShowDefineSetting(FarmShowModeKind mode)
    {
        FARM_COUPLE_ZOOM_DEF_MUL = FARM_COUPLE_ZOOM_REDU_DEF_MUL;
        if (mode == FarmShowModeKind.Expansion)
        {
            FARM_MY_ZOOM_MAX_MUL = FARM_MY_ZOOM_MODE_MAX_MUL;
            FARM_MY_ZOOM_DEF_MUL = FARM_MY_ZOOM_MODE_MAX_MUL;
            FARM_COUPLE_ZOOM_MAX_MUL = FARM_COUPLE_ZOOM_REDU_DEF_MUL;
            return;
        }

        var isLarge = UserData.FarmFieldLevel + 1 > LargestSmallFarm;
        FARM_MY_ZOOM_MAX_MUL = isLarge ? FARM_MY_ZOOM_MAX_MUL_22 : FARM_MY_ZOOM_MAX_MUL_18;
        FARM_COUPLE_ZOOM_MAX_MUL = isLarge ? FARM_COUPLE_ZOOM_MAX_MUL_22 : FARM_COUPLE_ZOOM_MAX_MUL_18;
        FARM_MY_ZOOM_DEF_MUL =
            UserData.User.GetTutorialFlg() ? FARM_MY_ZOOM_REDU_TUTO_DEF_MUL : FARM_MY_ZOOM_REDU_DEF_MUL;
    }
}
