using Wendra.Game.Board.Own;
using Wendra.Game.Download;
using Wendra.Protocol;

namespace Wendra.Game.Home.Profile;

/// <summary>
/// The profile page of the selected user, the player or another: the avatar, levels, skills, birthday, likes,
/// marriage and greeting, with the buttons that fit the relation between the two. It is loaded from the server each
/// time it is shown and each time something on it changed, and rebuilt whole when the user shown is another.
/// </summary>
public sealed partial class MyHomeProfile(MyHomeBase parentBase) : GuiScreen, IGreetingHost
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

    private Phase _phase = Phase.Update;

    /// <summary>The user whom the view was built for; a page for anyone else is built afresh.</summary>
    private int _builtFor;

    /// <summary>The avatar picture is put on the page once a showing, so that a reload keeps it.</summary>
    private bool _onceSetAvataerFlag;

    /// <summary>A proposal waiting for the player's answer is celebrated once a showing, not at each reload.</summary>
    private bool _onceProposeShowFlag;

    /// <summary>The shown user, overwritten by every answer.</summary>
    public UserStatus UserStatus { get; } = new();

    public UserWearAvatar WearAvatar { get; } = new();

    public Phase CurrentPhase => _phase;

    /// <summary>Whether the page is the player's own, as the loaded record says.</summary>
    private bool IsOwn => UserStatus.Id == Player.Id;

    /// <summary>Loads the selected user again on the next frame, and fills the page with the answer.</summary>
    public void ChangeSetUserPhase() => ChangePhase(Phase.SetUser);

    public void ChangePhase(Phase next)
    {
        DebugLog.Info($"-------- myHomeProfile phase : {next}");
        _phase = next;
    }

    protected override void OnOpened()
    {
        DebugLog.Info("-------- > myHomeProfile -------------------------------------------------------");
        parentBase.SetMenuId(MyHomeBase.MenuId.PROFILE);
        base.OnOpened();
        parentBase.ShortMenu.ShortMenuActive(true, false);
    }

    protected override void OnClosed()
    {
        DebugLog.Info("-------- myHomeProfile end.");
        parentBase.ShortMenu.ShortMenuActive(true, false);
    }

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case Phase.SetUser:
                ChangePhase(Phase.SetUserWait);
                RequestProfile();
                break;
            case Phase.DLEnd:
                // A page built for another user keeps that user's picture and handlers: build it anew.
                if (_builtFor != UserStatus.Id)
                    SetActive(true);
                SetView();
                ChangePhase(Phase.UpdateMsk);
                Shell.LoadAndServerObjActive(false);
                break;
            case Phase.UpdateMsk:
                Shell.LoadMaskActive(false);
                ChangePhase(Phase.Update);
                break;
        }
    }

    private void RequestProfile()
    {
        var selected = GameData.Navigation.SelectUserId;
        Api.Call(Calls.UserProfile, new(selected == Player.Id ? null : selected), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            Shell.LoadAndServerObjActive(false);
            UserData.Answers.SetApiGetProfile(answer, UserStatus, WearAvatar, isGdata: true);
            ChangePhase(Phase.ResourceCheck);
            After(DownloadGate.For(avatars: WearAvatar.ItemIds), () => ChangePhase(Phase.DLEnd));
        }, afterError: () =>
        {
            GameData.Navigation.SelectUserId = Player.Id;
            SceneChanges.ChangeScene(SceneName.MainFarm);
        });
    }

    /// <summary>After a refused request: the player's own page, loaded afresh.</summary>
    private void BackToOwnPage()
    {
        GameData.Navigation.SelectUserId = Player.Id;
        ChangeSetUserPhase();
    }

    /// <summary>Takes down what a request raised, and loads the same user again.</summary>
    private void Reload()
    {
        Shell.LoadAndServerObjActive(false);
        ChangeSetUserPhase();
    }
}
