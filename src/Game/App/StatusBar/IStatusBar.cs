using Wendra.Game.Data.Notices;

namespace Wendra.Game.App.StatusBar;

/// <summary>What the rest of the game may ask of the status bar that every scene builds.</summary>
public interface IStatusBar
{
    SceneObject? returnTimeBtn { get; }

    bool isBTNActive();

    void shortMenuActive(bool active, bool force);

    void shortMenuViewActive(bool active);

    void setBanner(int id, bool showMenu);

    /// <summary>Shows a notice. The callback runs after its close button has brought the buttons back.</summary>
    void setNoticeDetail(NoticeInfo info, Action? onClosed = null);

    void EnableMainFarmTouch(bool enable);
}
