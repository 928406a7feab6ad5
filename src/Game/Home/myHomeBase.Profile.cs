using Wendra.Game.Farm.Arrival;
using Wendra.Game.Home.Profile;

namespace Wendra.Game.Home;

// The profile of the selected user, and its own pop-ups.
public sealed partial class myHomeBase
{
    public myHomeProfile myProfile => field ??= GuiScreen.Instantiate(GUI, new myHomeProfile(this));

    public ProfileRankingPopup profileRankingPopup =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileRankingPopup());

    public ProfileBlackListPopup profileBlackListPopup =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileBlackListPopup(this));

    public ProfileBlackListPopupAdd profileBlackListAdd =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileBlackListPopupAdd(this));

    public ProfileBlackListPopupSub profileBlackListSub =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileBlackListPopupSub(this));

    public myHomeDivorceDecrease myDivorceDecrease =>
        field ??= GuiScreen.Instantiate(Owner, new myHomeDivorceDecrease(this));

    public DivorceApplyConfirm divorceApplyConfirm => field ??= GuiScreen.Instantiate(GUI, new DivorceApplyConfirm());

    public DivorceInviteRequest divorceInviteRequest =>
        field ??= GuiScreen.Instantiate(GUI, new DivorceInviteRequest());

    /// <summary>Shows the profile of the selected user, loaded afresh.</summary>
    public void OpenProfile()
    {
        myProfile.ChangeSetUserPhase();
        myProfile.setActive(true);
    }

    /// <summary>The application for a divorce from the spouse whose profile is shown.</summary>
    public void OpenDivorceApplication() => NotYet.Show();

    private void HideProfile() => myProfile.setActive(false);
}
