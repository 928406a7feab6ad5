using Wendra.Game.Friend.Present;
using Wendra.Game.Friend.Requests;
using Wendra.Protocol;

namespace Wendra.Game.Notice;

// The card of a player whom a row names, with the friends' pop-ups and the present screen that it leads to.
public sealed partial class NoticeBase
{
    public override string? ReloadScene => SceneName.Notice;

    /// <summary>The present screen leads on to the friends rather than back to the lists.</summary>
    public override string PresentBackButton => "button_295";

    /// <summary>Shows the lists again, fetched anew, as after any step that changed a relation.</summary>
    public override void ResetKindScene()
    {
        NoticeMain.SetActive(false);
        NoticeMain.ChangeInitPhase();
        NoticeMain.SetActive(true);
    }

    public override void AfterRequest(RequestStep step) => ResetKindScene();

    /// <summary>A proposal's state is kept in the friend scene's proposal list, which it goes to.</summary>
    public override void AfterProposal() => Destinations.Friends();

    /// <summary>A refused proposal goes on to the friends; a refused answer or withdrawal, to the lists.</summary>
    public override void AfterProposalRefused(string api)
    {
        if (api == Calls.CouplePropose.Name)
            Destinations.Friends();
        else
            SceneChanges.ChangeScene(SceneName.Notice);
    }

    /// <summary>Puts the present screen in place of the lists.</summary>
    public override void OpenPresent(UserStatus receiver)
    {
        NoticeMain.SetActive(false);
        FriendPresent.Open(receiver);
    }

    public override void OnPresentBack() => Destinations.Friends();

    public override void OnPresentSent(bool refused) => BackToLists();

    public override void OnItemsRefused()
    {
        GameData.Navigation.FriendKind = FriendKind.FriendList;
        BackToLists();
    }

    private void BackToLists()
    {
        FriendPresent.SetActive(false);
        NoticeMain.SetActive(true);
        NoticeMain.ChangeInitPhase();
    }
}
