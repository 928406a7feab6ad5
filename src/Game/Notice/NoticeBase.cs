using Wendra.Game.Data.Bonuses;
using Wendra.Game.Farm.Arrival.Bonuses;
using Wendra.Game.Menu;

namespace Wendra.Game.Notice;

/// <summary>
/// The root of the notice scene: the lists of notices and logs, and the login bonus calendar. The user card of a row
/// and what it leads to hang under it too.
/// </summary>
public sealed partial class NoticeBase : MenuScene
{
    private readonly List<LoginBonusInfo> loginBonusList = [];

    public NoticeMain noticeMain => field ??= GuiScreen.Instantiate(GUI, new NoticeMain(this));

    private LoginBonusWindows loginBonusWindows => field ??= new LoginBonusWindows(GUI, loginBonusList);

    private LoginBonusInfo? HeldCalendar => loginBonusList.Find(bonus => bonus.type == LoginBonusInfo.Calendar);

    /// <summary>Shows the calendar of login bonuses, which is fetched once for each visit.</summary>
    public void OnLoginBonusCalender()
    {
        CommonFunc.loadScreenIndicator(true);
        if (HeldCalendar is { lists.Count: > 0 } calendar)
        {
            loginBonusWindows.Disp(calendar);
            return;
        }

        Api.Call("user.get_login_bonus", [], getRequestLoginBonusCalender,
            afterError: Destinations.Title);
    }

    protected override void OpenFirstScreen()
    {
        // The card finds the offer to pay for a present by its name, so it must stand from the start.
        _ = presentIntervalSend;
        noticeMain.setActive(true);
        noticeMain.ChangeInitPhase();
    }

    private void getRequestLoginBonusCalender(JsonObject answer)
    {
        Shell.HideLoading();
        loginBonusList.Clear();
        GameData.setLoginBonusInfo(loginBonusList, answer["login_bonus_info"]);
        if (HeldCalendar is { } calendar)
            loginBonusWindows.Disp(calendar);
    }
}
