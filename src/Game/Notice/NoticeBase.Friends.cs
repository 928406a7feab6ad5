using Wendra.Game.Friend;
using Wendra.Game.Friend.Marriage;
using Wendra.Game.Friend.Present;
using Wendra.Game.Friend.Requests;
using Wendra.Protocol;

namespace Wendra.Game.Notice;

// The card of a player whom a row names, with the friends' pop-ups and the present screen that it leads to.
public sealed partial class NoticeBase : IFriendHost, IRequestHost, IPresentHost
{
    public FriendUserPopup FriendUserPopup => field ??= GuiScreen.Instantiate(Owner, new FriendUserPopup(this));

    public FriendRequests Requests => field ??= new FriendRequests(this);

    public FriendProposals Proposals => field ??= new FriendProposals(this);

    public FriendPresent FriendPresent => field ??= GuiScreen.Instantiate(GUI, new FriendPresent(this));

    public FriendPresentConfirm FriendPresentConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new FriendPresentConfirm(this));

    public PresentIntervalSend PresentIntervalSend => field ??= GuiScreen.Instantiate(Owner, new PresentIntervalSend());

    public MarriageLevelUpPop MarriageLevelUpPop => field ??= GuiScreen.Instantiate(GUI, new MarriageLevelUpPop());

    public string? ReloadScene => SceneName.Notice;

    /// <summary>The present screen leads on to the friends rather than back to the lists.</summary>
    public string PresentBackButton => "button_295";

    /// <summary>Shows the lists again, fetched anew, as after any step that changed a relation.</summary>
    public void ResetKindScene()
    {
        NoticeMain.SetActive(false);
        NoticeMain.ChangeInitPhase();
        NoticeMain.SetActive(true);
    }

    public void AfterRequest(RequestStep step) => ResetKindScene();

    /// <summary>A proposal's state is kept in the friend scene's proposal list, which it goes to.</summary>
    public void AfterProposal() => ToFriendList();

    /// <summary>A refused proposal goes on to the friends; a refused answer or withdrawal, to the lists.</summary>
    public void AfterProposalRefused(string api)
    {
        if (api == Calls.CouplePropose.Name)
            ToFriendList();
        else
            SceneChanges.ChangeScene(SceneName.Notice);
    }

    /// <summary>Puts the present screen in place of the lists.</summary>
    public void OpenPresent(UserStatus receiver)
    {
        NoticeMain.SetActive(false);
        FriendPresent.Open(receiver);
    }

    public void OnPresentBack() => ToFriendList();

    public void OnPresentSent(bool refused) => BackToLists();

    public void OnItemsRefused()
    {
        GameData.Navigation.FriendKind = FriendKind.FriendList;
        BackToLists();
    }

    private static void ToFriendList()
    {
        GameData.Navigation.FriendKind = FriendKind.FriendList;
        SceneChanges.ChangeScene(SceneName.Friend);
    }

    private void BackToLists()
    {
        FriendPresent.SetActive(false);
        NoticeMain.SetActive(true);
        NoticeMain.ChangeInitPhase();
    }
}
