using Wendra.Game.Data.Notices;

namespace Wendra.Game.App.StatusBar;

/// <summary>What the rest of the game may ask of the status bar that every scene builds.</summary>
public interface IStatusBar
{
    SceneObject? ReturnTimeButton { get; }

    /// <summary>Whether a return-time period runs, so that its button may show.</summary>
    bool ReturnTimeRuns { get; }

    bool AreButtonsActive();

    void ShortMenuActive(bool active, bool force);

    void ShortMenuViewActive(bool active);

    void SetBanner(int id, bool showMenu);

    /// <summary>Shows a notice. The callback runs after its close button has brought the buttons back.</summary>
    void SetNoticeDetail(NoticeInfo info, Action? onClosed = null);

    void EnableMainFarmTouch(bool enable);
}
