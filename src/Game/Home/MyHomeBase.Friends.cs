using Wendra.Game.Friend.Present;
using Wendra.Game.Friend.Requests;

namespace Wendra.Game.Home;

// The friends' pop-ups and the present screen, which act on the user whose profile is shown and return to it.
public sealed partial class MyHomeBase
{
    public override string? ReloadScene => SceneName.MyHome;

    public override string PresentBackButton => IsMenu(MenuId.Warehouse) ? "button_172" : "button_091";

    /// <summary>Shows the profile again, loaded afresh, as after any step that changed the relation.</summary>
    public override void ResetKindScene() => OpenProfile();

    public override void AfterRequest(RequestStep step) => OpenProfile();

    public override void AfterProposalRefused(string api) => OpenProfile();

    /// <summary>Puts the present screen in place of the profile.</summary>
    public override void OpenPresent(UserStatus receiver)
    {
        HideProfile();
        FriendPresent.Open(receiver);
    }

    public override void OnPresentBack() => LeavePresent();

    /// <summary>After a refused present the gift box shows its first page.</summary>
    public override void OnPresentSent(bool refused) => LeavePresent(refused);

    /// <summary>The possessions did not come: the profile or the gift box comes back, in the same home.</summary>
    public override void OnItemsRefused()
    {
        GameData.Navigation.FriendKind = FriendKind.FriendList;
        FriendPresent.SetActive(false);
        LeavePresent();
    }

    // The present screen came from the gift box when the return-gift offer was shown last, else from the profile.
    private void LeavePresent(bool fromStart = false)
    {
        if (!IsMenu(MenuId.Warehouse))
        {
            GameData.Navigation.HomeKind = HomeKind.Profile;
            OpenProfile();
            return;
        }

        GameData.Navigation.HomeKind = HomeKind.Warehouse;
        GameData.Navigation.WarehouseKind = WarehouseKind.Gift;
        ReturnToGifts(fromStart);
    }
}
