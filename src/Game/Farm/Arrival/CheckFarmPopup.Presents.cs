using Wendra.Game.Data.Settings;
using Wendra.Game.Farm.Hud.Windows;

namespace Wendra.Game.Farm.Arrival;

// The steps that tell of what other players have sent or earned.
public sealed partial class CheckFarmPopup
{
    private static bool HasSpouseHarvested() => UserData.FarmCouple is { SavingsExp: > 0 } or { SavingsMoney: > 0 };

    private static bool HasNewPresents()
    {
        var announced = GameData.Settings.PopupData.PresentTime is { Length: > 0 } time ? time : DateText.None;
        return !Player.InTutorial
            && !string.IsNullOrEmpty(Player.LastPresentAt)
            && DateText.Parse(announced) < DateText.Parse(Player.LastPresentAt);
    }

    private void ShowSpouseHarvestResult()
    {
        var couple = UserData.FarmCouple;
        parentBase.SpouseHarvestResult.Show(parentBase.Page.SpouseName, couple.SavingsMoney, Done);
        if (couple.SavingsMoney > 0)
            parentBase.ShortMenu.ShowEarnings();

        (couple.SavingsMoney, couple.SavingsExp) = (0, 0);
    }

    /// <summary>Says that presents wait, once for each new arrival.</summary>
    private void ShowNewPresents()
    {
        SoundPlayer.PlaySE("present");
        GameData.Settings.PopupData.PresentTime = Player.LastPresentAt;
        ConfigFileSetting.SavePopupData();
        var message = new FarmPopUpData { Text = "受け取れるプレゼントがあります", LinkId = FarmPopup.PresentLink };
        parentBase.FarmPopup.Show(message, Done);
    }
}
