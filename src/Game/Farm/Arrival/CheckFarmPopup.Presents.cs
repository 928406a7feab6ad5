using Wendra.Game.Data.Settings;
using Wendra.Game.Farm.Hud.Windows;

namespace Wendra.Game.Farm.Arrival;

// The steps that tell of what other players have sent or earned.
public sealed partial class CheckFarmPopup
{
    private static bool HasSpouseHarvested() => UserData.m_farmCouple is { savingsExp: > 0 } or { savingsMoney: > 0 };

    private static bool HasNewPresents()
    {
        var announced = GameData.m_popupData.presentTime is { Length: > 0 } time ? time : DateText.None;
        return !Player.getTutorialFlg()
            && !string.IsNullOrEmpty(Player.lastPresentDttm)
            && DateText.Parse(announced) < DateText.Parse(Player.lastPresentDttm);
    }

    private void setSpouseHarvestResult()
    {
        var couple = UserData.m_farmCouple;
        parentBase.spouseHarvestResult.Disp(parentBase.Page.SpouseName, couple.savingsMoney, Done);
        if (couple.savingsMoney > 0)
            parentBase.shortMenu.ShowEarnings();

        (couple.savingsMoney, couple.savingsExp) = (0, 0);
    }

    /// <summary>Says that presents wait, once for each new arrival.</summary>
    private void _setPopUpData()
    {
        SoundPlayer.playSE("present");
        GameData.m_popupData.presentTime = Player.lastPresentDttm;
        ConfigFileSetting.setPopupData();
        var message = new FarmPopUpData { text = "受け取れるプレゼントがあります", linkId = FarmPopUp.PresentLink };
        parentBase.farmPopUp.Disp(message, Done);
    }
}
