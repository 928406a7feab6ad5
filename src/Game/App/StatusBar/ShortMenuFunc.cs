using Wendra.Game.Data.Notices;

namespace Wendra.Game.App.StatusBar;

/// <summary>The way to the scene's status bar for screens that do not hold it. Without a bar nothing happens.</summary>
public static class ShortMenuFunc
{
    public const int Buttons = 0;
    public const int WholeBar = 1;

    private static IStatusBar? Bar => SceneObject.Find("ShortMenuMain")?.Get<IStatusBar>();

    public static bool IsShortMenuActive => Bar?.AreButtonsActive() ?? false;

    public static void SetShortMenuActive(bool active, int target = Buttons)
    {
        if (target == Buttons)
            Bar?.ShortMenuActive(active, false);
        else if (target == WholeBar)
            Bar?.ShortMenuViewActive(active);
    }

    /// <summary>
    /// Takes the buttons away for a window that dims the screen, on the farm too, where they otherwise follow the
    /// farm's own bars. True when they had been live.
    /// </summary>
    public static bool TakeStatusButtons()
    {
        var bar = Bar;
        var wereLive = bar?.AreButtonsActive() ?? false;
        bar?.ShortMenuActive(false, force: true);
        return wereLive;
    }

    /// <summary>
    /// Brings the buttons back as such a window goes. On the farm only those that it took come back: when the farm had
    /// put its bars away first, they stay away for the farm to bring back.
    /// </summary>
    public static void GiveStatusButtonsBack(bool taken) => Bar?.ShortMenuActive(true, force: taken);

    /// <summary>Hides the return-time button, or brings it back if a period is running.</summary>
    public static void SetReturnTimeActive(bool active)
    {
        var bar = Bar;
        bar?.ReturnTimeButton?.SetActive(active && bar.ReturnTimeRuns);
    }

    /// <summary>Opens the banner list and, unless the id is -1, that banner.</summary>
    public static void SetBanner(int id, bool showMenu) => Bar?.SetBanner(id, showMenu);

    /// <summary>Shows a notice in the bar's detail window. False, and no callback, without a bar.</summary>
    public static bool ShowNotice(NoticeInfo info, Action onClosed)
    {
        var bar = Bar;
        bar?.SetNoticeDetail(info, onClosed);
        return bar is not null;
    }
}
