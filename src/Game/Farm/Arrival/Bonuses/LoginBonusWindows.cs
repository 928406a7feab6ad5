using Wendra.Game.Data.Bonuses;
using Wendra.Protocol;
using Wendra.Protocol.Bonuses;

namespace Wendra.Game.Farm.Arrival.Bonuses;

/// <summary>A scene's three login-bonus windows.</summary>
/// <param name="loginBonusList">The scene's records, to which the calendar adds those that it fetches.</param>
public sealed class LoginBonusWindows(SceneObject gui, List<LoginBonusRow> loginBonusList)
{
    private FarmLoginBonusTotal Total => field ??= GuiScreen.Instantiate(gui, new FarmLoginBonusTotal());
    private FarmLoginBonusSeries Series => field ??= GuiScreen.Instantiate(gui, new FarmLoginBonusSeries());

    private FarmLoginBonusCalendar Calendar =>
        field ??= GuiScreen.Instantiate(gui, new FarmLoginBonusCalendar(OnLoginBonusTotal));

    /// <summary>The bonus that the farm's arrival shows first: the one for the days in all, or else the last.</summary>
    public static LoginBonusRow FirstShown(List<LoginBonusRow> waiting) =>
        waiting.Find(bonus => bonus.Kind == LoginBonusType.Total) ?? waiting[^1];

    /// <summary>
    /// Has the window paint the bonus that the arrival will show first. The calendar, which grows into place from its
    /// first frame, is left to paint as it shows.
    /// </summary>
    public void Foresee()
    {
        if (loginBonusList.Count == 0)
            return;
        var first = FirstShown(loginBonusList);
        LoginBonusWindow? window = first.Kind switch
        {
            LoginBonusType.Total => Total,
            LoginBonusType.Series => Series,
            _ => null,
        };
        window?.Foresee(Worded(first));
    }

    /// <summary>Shows a bonus in the window of its type. The callback runs when that has gone.</summary>
    public void Show(LoginBonusRow bonus, Action? onClosed = null)
    {
        LoginBonusWindow? window = bonus.Kind switch
        {
            LoginBonusType.Total => Total,
            LoginBonusType.Series => Series,
            LoginBonusType.Calendar => Calendar,
            _ => null,
        };
        if (window is null)
        {
            onClosed?.Invoke();
            return;
        }

        SoundPlayer.PlaySE("present");
        Total.IsOverCalendar = Calendar.IsOpen;
        window.Show(Worded(bonus), onClosed);
    }

    /// <summary>The bonus with the names of today's and the next rewards put into its text.</summary>
    private static LoginBonusRow Worded(LoginBonusRow bonus) => bonus with
    {
        Text = bonus.Text.Replace("__TI__", Summary(bonus.ThisItems)).Replace("__NI__", Summary(bonus.NextItems)),
    };

    private static string Summary(IReadOnlyList<RewardRow> items) =>
        items is [var first, ..] ? ItemNames.SetLoginBonusItemText(first) + (items.Count > 1 ? "など" : "") : "";

    private LoginBonusRow? HeldTotal() => loginBonusList.Find(bonus => bonus.Kind == LoginBonusType.Total);

    private void OnLoginBonusTotal()
    {
        if (HeldTotal() is { Rewards.Count: > 0 } held)
        {
            Show(held);
            return;
        }

        Api.Call(Calls.UserLoginBonus, new(LoginBonusRequest.Total), OnLoginBonus,
            afterError: Destinations.Title);
    }

    private void OnLoginBonus(LoginBonusAnswer answer)
    {
        Shell.Loading.HideLoading();
        if (answer.Bonuses is not { } bonuses)
            return;
        loginBonusList.AddRange(bonuses);
        if (HeldTotal() is { } total)
        {
            Show(total);
        }
        else if (loginBonusList.Count > 0)
        {
            Shell.ShowError("通算ログインボーナスを表示できません、再度お試しください");
            loginBonusList.RemoveAt(loginBonusList.Count - 1);
        }
    }
}
