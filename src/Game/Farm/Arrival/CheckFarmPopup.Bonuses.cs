using Wendra.Game.Data.Bonuses;

namespace Wendra.Game.Farm.Arrival;

// The steps that tell what the new day has brought.
public sealed partial class CheckFarmPopup
{
    /// <summary>Shows the bonus for the days in all first, and the others from the end of the list.</summary>
    private void _setLoginBonusData()
    {
        var waiting = parentBase.Page.loginBonusList;
        var shown = waiting.Find(bonus => bonus.type == LoginBonusInfo.Total) ?? waiting[^1];
        parentBase.loginBonusWindows.Disp(shown, () =>
        {
            // A total that waits now is one that the calendar has fetched and shown.
            waiting.RemoveAll(bonus => bonus.type == shown.type || bonus.type == LoginBonusInfo.Total);
            Done();
        });
    }

    private void setDailyPackResult()
    {
        if (parentBase.Page.dailyPackResult is { } pack)
            parentBase.farmDailyPackResult.Disp(pack, Done);
        parentBase.Page.dailyPackResult = null;
    }

    private void _setTyphoonData()
    {
        var report = parentBase.Page.typhoonInfo;
        parentBase.typhoonPopup.Disp(report, Done);
        report.num = report.guard = -1;
    }
}
