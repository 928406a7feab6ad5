using Wendra.Game.Data.Bonuses;
using Wendra.Game.Farm.Arrival.Bonuses;
using Wendra.Game.Friend;
using Wendra.Game.Gui.Yells;
using Wendra.Protocol;
using Wendra.Protocol.Bonuses;

namespace Wendra.Game.Notice;

/// <summary>
/// The root of the notice scene: the lists of notices and logs, and the login bonus calendar. The user card of a row
/// and what it leads to hang under it too.
/// </summary>
public sealed partial class NoticeBase : FriendHostScene
{
    private readonly List<LoginBonusRow> _loginBonusList = [];

    public NoticeMain NoticeMain => field ??= GuiScreen.Instantiate(Gui, new NoticeMain(this));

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
}
