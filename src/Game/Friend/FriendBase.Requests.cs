using Wendra.Game.Friend.Marriage;
using Wendra.Game.Friend.Requests;
using Wendra.Game.Friend.Search;
using Wendra.Game.Friend.Slots;

namespace Wendra.Game.Friend;

// The search, the requests and the friend slots, and what the scene shows once a request is settled.
public sealed partial class FriendBase : IRequestHost
{
    public FriendSearch friendSearch => field ??= GuiScreen.Instantiate(GUI, new FriendSearch(this));

    public FriendSearchEntry friendSearchEntry => field ??= GuiScreen.Instantiate(Owner, new FriendSearchEntry(this));

    public FriendApplyReply friendApplyReply => field ??= GuiScreen.Instantiate(GUI, new FriendApplyReply(this));

    public FriendApplyAdvice friendApplyAdvice => field ??= GuiScreen.Instantiate(Owner, new FriendApplyAdvice(this));

    public FriendNumAddPopup friendNumAddPopup => field ??= GuiScreen.Instantiate(GUI, new FriendNumAddPopup());

    public MarriageStatusPopup marriageStatusPopup =>
        field ??= GuiScreen.Instantiate(Owner, new MarriageStatusPopup());

    public FriendRequests Requests => field ??= new FriendRequests(this);

    public FriendProposals Proposals => field ??= new FriendProposals(this);

    public string? ReloadScene => SceneName.Friend;

    /// <summary>Leaves the search or the requests for the screen of another kind, which starts afresh.</summary>
    public void SwitchTo(FriendKind kind)
    {
        CommonFunc.loadScreenIndicator(true);
        friendSearch.setActive(false);
        friendApplyReply.setActive(false);
        friendProposeList.setActive(false);
        GameData.setFriendKind(kind);
        ResetKindScene();
    }

    /// <summary>
    /// A sent request shows the search again; a withdrawn one the requests, or the search; an answered one, and the
    /// end of a friendship, the friend list, which has changed.
    /// </summary>
    public void AfterRequest(RequestStep step)
    {
        switch (step)
        {
            case RequestStep.Sent:
                friendSearch.Restart();
                break;
            case RequestStep.Withdrawn when friendApplyReply.IsOpen:
                friendApplyReply.Restart();
                break;
            case RequestStep.Withdrawn:
                OpenAfresh(FriendKind.Search);
                break;
            default:
                friendApplyReply.setActive(false);
                OpenAfresh(FriendKind.FriendList);
                break;
        }
    }

    private static void OpenAfresh(FriendKind kind)
    {
        GameData.setFriendKind(kind);
        CommonFunc.changeScene(SceneName.Friend);
    }
}
