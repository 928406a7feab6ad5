using Wendra.Game.Friend.Marriage;
using Wendra.Game.Friend.Requests;
using Wendra.Game.Friend.Search;
using Wendra.Game.Friend.Slots;

namespace Wendra.Game.Friend;

// The search, the requests and the friend slots, and what the scene shows once a request is settled.
public sealed partial class FriendBase
{
    public FriendSearch FriendSearch => field ??= GuiScreen.Instantiate(Gui, new FriendSearch(this));

    public FriendSearchEntry FriendSearchEntry => field ??= GuiScreen.Instantiate(Owner, new FriendSearchEntry(this));

    public FriendApplyReply FriendApplyReply => field ??= GuiScreen.Instantiate(Gui, new FriendApplyReply(this));

    public FriendApplyAdvice FriendApplyAdvice => field ??= GuiScreen.Instantiate(Owner, new FriendApplyAdvice(this));

    public FriendCountAddPopup FriendCountAddPopup => field ??= GuiScreen.Instantiate(Gui, new FriendCountAddPopup());

    public override string? ReloadScene => SceneName.Friend;

    /// <summary>Leaves the search or the requests for the screen of another kind, which starts afresh.</summary>
    public void SwitchTo(FriendKind kind)
    {
        SceneChanges.LoadScreenIndicator(true);
        CloseOtherLists();
        GameData.Navigation.FriendKind = kind;
        ResetKindScene();
    }

    /// <summary>Closes the lists besides the friend list, whichever of them lies open.</summary>
    private void CloseOtherLists()
    {
        FriendSearch.SetActive(false);
        FriendApplyReply.SetActive(false);
        FriendProposeList.SetActive(false);
    }

    /// <summary>
    /// A sent request shows the search again; a withdrawn one the requests, or the search; an answered one, and the
    /// end of a friendship, the friend list, which has changed.
    /// </summary>
    public override void AfterRequest(RequestStep step)
    {
        switch (step)
        {
            case RequestStep.Sent:
                FriendSearch.Restart();
                break;
            case RequestStep.Withdrawn when FriendApplyReply.IsOpen:
                FriendApplyReply.Restart();
                break;
            case RequestStep.Withdrawn:
                Destinations.FriendsAt(FriendKind.Search);
                break;
            default:
                FriendApplyReply.SetActive(false);
                Destinations.Friends();
                break;
        }
    }
}
