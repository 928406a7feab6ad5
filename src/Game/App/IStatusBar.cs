namespace Wendra.Game.App;

/// <summary>What the rest of the game may ask of the status bar that every scene builds.</summary>
public interface IStatusBar
{
    SceneObject? returnTimeBtn { get; }

    bool isBTNActive();

    void shortMenuActive(bool active, bool force);

    void shortMenuViewActive(bool active);

    void setBanner(int id, bool showMenu);

    void setNoticeDetail(NoticeInfo info);

    void EnableMainFarmTouch(bool enable);
}
