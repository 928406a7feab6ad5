using Wendra.Game.Board.Own;
using Wendra.Game.Download;

namespace Wendra.Game.Home.Profile;

/// <summary>
/// The profile page of the selected user, the player or another: the avatar, levels, skills, birthday, likes,
/// marriage and greeting, with the buttons that fit the relation between the two. It is loaded from the server each
/// time it is shown and each time something on it changed, and rebuilt whole when the user shown is another.
/// </summary>
public sealed partial class myHomeProfile(myHomeBase parentBase) : GuiScreen, IGreetingHost
{
    public enum Phase
    {
        SetUser = 0,
        SetUserWait = 1,
        ResourceCheck = 2,
        DLEnd = 6,
        UpdateMsk = 9,
        Update = 10,
    }

    private Phase m_phase = Phase.Update;

    /// <summary>The user whom the view was built for; a page for anyone else is built afresh.</summary>
    private int builtFor;

    /// <summary>The avatar picture is put on the page once a showing, so that a reload keeps it.</summary>
    private bool onceSetAvataerFlag;

    /// <summary>A proposal waiting for the player's answer is celebrated once a showing, not at each reload.</summary>
    private bool onceProposeShowFlag;

    /// <summary>The shown user, overwritten by every answer.</summary>
    public UserStatus userStatus { get; } = new();

    public UserWearAvatar wearAvatar { get; } = new();

    public Phase phase => m_phase;

    /// <summary>Whether the page is the player's own, as the loaded record says.</summary>
    private bool IsOwn => userStatus.id == Player.id;

    /// <summary>Loads the selected user again on the next frame, and fills the page with the answer.</summary>
    public void ChangeSetUserPhase() => _changePhase(Phase.SetUser);

    public void _changePhase(Phase next)
    {
        DebugLog.Info($"-------- myHomeProfile phase : {next}");
        m_phase = next;
    }

    protected override void OnOpened()
    {
        DebugLog.Info("-------- > myHomeProfile -------------------------------------------------------");
        parentBase.SetMenuId(myHomeBase.MenuId.PROFILE);
        base.OnOpened();
        parentBase.shortMenu.shortMenuActive(true, false);
    }

    protected override void OnClosed()
    {
        DebugLog.Info("-------- myHomeProfile end.");
        parentBase.shortMenu.shortMenuActive(true, false);
    }

    protected override void OnUpdate()
    {
        switch (m_phase)
        {
            case Phase.SetUser:
                _changePhase(Phase.SetUserWait);
                RequestProfile();
                break;
            case Phase.DLEnd:
                // A page built for another user keeps that user's picture and handlers: build it anew.
                if (builtFor != userStatus.id)
                    setActive(true);
                setView();
                _changePhase(Phase.UpdateMsk);
                Shell.loadAndServerObjActive(false);
                break;
            case Phase.UpdateMsk:
                Shell.loadMaskActive(false);
                _changePhase(Phase.Update);
                break;
        }
    }

    private void RequestProfile()
    {
        var selected = GameData.m_selectUserId;
        Dictionary<string, object> parameters = selected == Player.id ? [] : new() { ["tuid"] = selected };
        Api.Call("user.get_profile", parameters, answer =>
        {
            CommonFunc.loadScreenIndicator(false);
            Shell.loadAndServerObjActive(false);
            UserData.setApi_get_profile(answer.ToJsonString(), userStatus, wearAvatar, is_gdata: true);
            _changePhase(Phase.ResourceCheck);
            After(DownloadGate.For(avatars: wearAvatar.itemIds), () => _changePhase(Phase.DLEnd));
        }, afterError: () =>
        {
            GameData.setSelectUserId(Player.id);
            CommonFunc.changeScene(SceneName.MainFarm);
        });
    }

    /// <summary>After a refused request: the player's own page, loaded afresh.</summary>
    private void BackToOwnPage()
    {
        GameData.setSelectUserId(Player.id);
        ChangeSetUserPhase();
    }

    /// <summary>Takes down what a request raised, and loads the same user again.</summary>
    private void Reload()
    {
        Shell.loadAndServerObjActive(false);
        ChangeSetUserPhase();
    }
}
