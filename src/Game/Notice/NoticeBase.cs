using Wendra.Game.Data.Bonuses;
using Wendra.Game.Farm.Arrival.Bonuses;
using Wendra.Game.Friend;
using Wendra.Game.Friend.Present;
using Wendra.Game.Friend.Requests;
using Wendra.Game.Gui.Yells;
using Wendra.Protocol;
using Wendra.Protocol.Bonuses;

namespace Wendra.Game.Notice;

/// <summary>
/// The root of the notice scene: the lists of notices and logs, and the login bonus calendar. The user card of a row
/// and what it leads to hang under it too.
/// </summary>
public sealed class NoticeBase : FriendHostScene
{
    private readonly List<LoginBonusRow> _loginBonusList = [];

    public NoticeMain NoticeMain => field ??= GuiScreen.Instantiate(Gui, new NoticeMain(this));

    public override string? ReloadScene => SceneName.Notice;

    /// <summary>The present screen leads on to the friends rather than back to the lists.</summary>
    public override string PresentBackButton => "button_295";

    private LoginBonusWindows LoginBonusWindows => field ??= new LoginBonusWindows(Gui, _loginBonusList);

    private LoginBonusRow? HeldCalendar => _loginBonusList.Find(bonus => bonus.Kind == LoginBonusType.Calendar);

    /// <summary>Shows the calendar of login bonuses, which is fetched once for each visit.</summary>
    public void OnLoginBonusCalendar()
    {
        SceneChanges.LoadScreenIndicator(true);
        if (HeldCalendar is { Rewards.Count: > 0 } calendar)
        {
            LoginBonusWindows.Show(calendar);
            return;
        }

        Api.Call(Calls.UserLoginBonus, new(), OnLoginBonus,
            afterError: Destinations.Title);
    }

    /// <summary>Shows the lists again, fetched anew, as after any step that changed a relation.</summary>
    public override void ResetKindScene()
    {
        NoticeMain.SetActive(false);
        NoticeMain.ChangeInitPhase();
        NoticeMain.SetActive(true);
    }

    public override void AfterRequest(RequestStep step) => ResetKindScene();

    /// <summary>A proposal's state is kept in the friend scene's proposal list, which it goes to.</summary>
    public override void AfterProposal() => Destinations.Friends();

    /// <summary>A refused proposal goes on to the friends; a refused answer or withdrawal, to the lists.</summary>
    public override void AfterProposalRefused(string api)
    {
        if (api == Calls.CouplePropose.Name)
            Destinations.Friends();
        else
            SceneChanges.ChangeScene(SceneName.Notice);
    }

    /// <summary>Puts the present screen in place of the lists.</summary>
    public override void OpenPresent(UserStatus receiver)
    {
        NoticeMain.SetActive(false);
        FriendPresent.Open(receiver);
    }

    public override void OnPresentBack() => Destinations.Friends();

    public override void OnPresentSent(bool refused) => BackToLists();

    public override void OnItemsRefused()
    {
        GameData.Navigation.FriendKind = FriendKind.FriendList;
        BackToLists();
    }

    protected override void OpenFirstScreen()
    {
        // The card finds the offer to pay for a present by its name, so it must stand from the start.
        _ = PresentIntervalSend;
        // A row's card yells for the room contest, with its notice, refill and result, as in the friend list.
        RankingYellManager.Instance.Setup(Owner, null, MarriageLevelUpPopup);
        NoticeMain.SetActive(true);
        NoticeMain.ChangeInitPhase();
    }

    protected override void OnDestroy() => RunScope.Find<RankingYellManager>()?.Destroy();

    private void OnLoginBonus(LoginBonusAnswer answer)
    {
        Shell.Loading.HideLoading();
        _loginBonusList.Clear();
        _loginBonusList.AddRange(answer.Bonuses ?? []);
        if (HeldCalendar is { } calendar)
            LoginBonusWindows.Show(calendar);
    }

    private void BackToLists()
    {
        FriendPresent.SetActive(false);
        NoticeMain.SetActive(true);
        NoticeMain.ChangeInitPhase();
    }
}
