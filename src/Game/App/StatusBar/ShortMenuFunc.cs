using Wendra.Game.Data.Notices;

namespace Wendra.Game.App.StatusBar;

/// <summary>The way to the scene's status bar for screens that do not hold it. Without a bar nothing happens.</summary>
public static class ShortMenuFunc
{
    public const int Buttons = 0;
    public const int WholeBar = 1;

    private static IStatusBar? Bar => SceneObject.Find("ShortMenuMain")?.Get<IStatusBar>();

    public static bool isShortMenuActive() => Bar?.isBTNActive() ?? false;

    public static void setShortMenuActive(bool active, int target = Buttons)
    {
        if (target == Buttons)
            Bar?.shortMenuActive(active, false);
        else if (target == WholeBar)
            Bar?.shortMenuViewActive(active);
    }

    /// <summary>Hides the return-time button, or brings it back if a period is running.</summary>
    public static void setReturnTimeActive(bool active) =>
        Bar?.returnTimeBtn?.SetActive(active && Shell.returnTimeManager.btnActive);

    /// <summary>Opens the banner list and, unless the id is -1, that banner.</summary>
    public static void setBanner(int id, bool shoeMenu) => Bar?.setBanner(id, shoeMenu);

    /// <summary>Shows a notice in the bar's detail window. False, and no callback, without a bar.</summary>
    public static bool ShowNotice(NoticeInfo info, Action onClosed)
    {
        var bar = Bar;
        bar?.setNoticeDetail(info, onClosed);
        return bar is not null;
    }
}
