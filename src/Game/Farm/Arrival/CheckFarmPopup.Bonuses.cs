using Wendra.Game.Data.Bonuses;
using Wendra.Game.Farm.Arrival.Bonuses;
using Wendra.Protocol;

namespace Wendra.Game.Farm.Arrival;

// The steps that tell what the new day has brought.
public sealed partial class CheckFarmPopup
{
    /// <summary>
    /// Shows the bonus for the days in all first, and the others from the end of the list. The server tells each again
    /// at every arrival of the day until it hears that its window is showing.
    /// </summary>
    private void ShowLoginBonus()
    {
        var waiting = parentBase.Page.LoginBonusList;
        var shown = LoginBonusWindows.FirstShown(waiting);
        Request(Calls.UserCheckLoginBonus, new(shown.Type), _ => parentBase.LoginBonusWindows.Show(shown, () =>
        {
            // A total that waits now is one that the calendar has fetched and shown.
            waiting.RemoveAll(bonus => bonus.Type == shown.Type || bonus.Kind == LoginBonusType.Total);
            Done();
        }));
    }

    private void ShowDailyPackResult()
    {
        if (parentBase.Page.DailyPackResult is { } pack)
            Request(Calls.UserCheckDailyPack, new(), _ => parentBase.FarmDailyPackResult.Show(pack, Done));
        parentBase.Page.DailyPackResult = null;
    }

    /// <summary>The server tells the report again at every arrival until it hears that the report is showing.</summary>
    private void ShowTyphoonReport()
    {
        var report = parentBase.Page.TyphoonInfo;
        Request(Calls.FarmCheckTyphoon, new(), _ => parentBase.TyphoonPopup.Show(report, Done));
        parentBase.Page.TyphoonInfo = report with { Count = -1, Guard = -1 };
    }
}
