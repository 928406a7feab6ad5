using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Board.Own;
using Wendra.Game.Friend.Marriage;
using Wendra.Game.Home.Profile;

namespace Wendra.Game.Home;

// The profile of the selected user, and its own pop-ups.
public sealed partial class myHomeBase : IDivorceHost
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

    public BBSGreetingEdit bbsGreeting => field ??= GuiScreen.Instantiate(GUI, new BBSGreetingEdit());

    /// <summary>The profile's whole-screen look at the shown user's avatar.</summary>
    public PopupProfile AvaPrevPopupProf => field ??= new PopupProfile();

    /// <summary>The application for a divorce from the spouse whose profile is shown, and its countdowns.</summary>
    public FriendDivorces Divorces => field ??= new FriendDivorces(this);

    /// <summary>Shows the profile of the selected user, loaded afresh.</summary>
    public void OpenProfile()
    {
        myProfile.ChangeSetUserPhase();
        myProfile.setActive(true);
    }

    /// <summary>The status bar comes back with the window's going; the profile lies open beneath.</summary>
    public void OnDivorceDeclined()
    {
    }

    public void AfterDivorceApplied() => FriendDivorces.ToProfile();

    private void HideProfile() => myProfile.setActive(false);
}
