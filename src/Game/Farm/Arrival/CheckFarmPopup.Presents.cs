using Wendra.Game.Data.Settings;
using Wendra.Game.Farm.Hud.Windows;
using Wendra.Protocol;
using Wendra.Protocol.Farms;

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

    /// <summary>The server tells the takings at every visit until it hears that their window is showing.</summary>
    private void ShowSpouseHarvestResult()
    {
        var couple = UserData.FarmCouple;
        var money = couple.SavingsMoney;
        (couple.SavingsMoney, couple.SavingsExp) = (0, 0);
        Request(Calls.FarmCheckSpouseHarvest, new(CheckSpouseHarvestRequest.Takings), _ =>
        {
            parentBase.SpouseHarvestResult.Show(parentBase.Page.SpouseName, money, Done);
            if (money > 0)
                parentBase.ShortMenu.ShowEarnings();
        });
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
