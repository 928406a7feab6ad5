using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Board.Own;
using Wendra.Game.Friend.Marriage;
using Wendra.Game.Home.Profile;

namespace Wendra.Game.Home;

// The profile of the selected user, and its own pop-ups.
public sealed partial class MyHomeBase : IDivorceHost
{
    public MyHomeProfile MyProfile => field ??= GuiScreen.Instantiate(Gui, new MyHomeProfile(this));

    public ProfileRankingPopup ProfileRankingPopup =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileRankingPopup());

    public ProfileBlackListPopup ProfileBlackListPopup =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileBlackListPopup(this));

    public ProfileBlackListPopupAdd ProfileBlackListAdd =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileBlackListPopupAdd(this));

    public ProfileBlackListPopupSub ProfileBlackListSub =>
        field ??= GuiScreen.Instantiate(Owner, new ProfileBlackListPopupSub(this));

    public MyHomeDivorceDecrease MyDivorceDecrease =>
        field ??= GuiScreen.Instantiate(Owner, new MyHomeDivorceDecrease(this));

    public OwnBoardGreetingEdit OwnBoardGreeting => field ??= GuiScreen.Instantiate(Gui, new OwnBoardGreetingEdit());

    /// <summary>The profile's whole-screen look at the shown user's avatar.</summary>
    public PopupProfile AvaPrevPopupProf => field ??= new PopupProfile();

    /// <summary>The application for a divorce from the spouse whose profile is shown, and its countdowns.</summary>
    public FriendDivorces Divorces => field ??= new FriendDivorces(this);

    /// <summary>Shows the profile of the selected user, loaded afresh.</summary>
    public void OpenProfile()
    {
        MyProfile.ChangeSetUserPhase();
        MyProfile.SetActive(true);
    }

    /// <summary>The status bar comes back with the window's going; the profile lies open beneath.</summary>
    public void OnDivorceDeclined()
    {
    }

    public void AfterDivorceApplied() => FriendDivorces.ToProfile();

    private void HideProfile() => MyProfile.SetActive(false);
}
