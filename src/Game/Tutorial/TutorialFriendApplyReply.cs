using Wendra.Game.Data.Users;
using Wendra.Game.Friend.Requests;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The lessons' copy of the friend requests: the received tab, holding the one request that the lesson hands it.
/// The tabs, the search and, until its step, the back button stay under their covers.
/// </summary>
public sealed class TutorialFriendApplyReply(TutorialBase lesson) : TutorialUserList(lesson)
{
    /// <summary>A request received from a made-up user sets them apart from strangers and friends.</summary>
    private const int Requested = 3;

    private Covered? _backButton;
    private Gui3DTextBase? _totalResultText;

    protected override float HintDrop => 0;

    protected override string WhenEmpty => FriendApplyReply.NoneReceived;

    /// <summary>Shows the lesson's own list of requests, which the lesson and this screen share.</summary>
    public void SetTutorialFriendEntry130(List<SimpleUserData> listData) => SetList(listData);

    /// <summary>The request opens its sender's card, where the lesson accepts it.</summary>
    public void SetTutorialFriendEntry140(TutorialFriendEntry.Phase next) => ArmFirstUser(user =>
    {
        ParentBase.TutorialFriendEntry.ChangePhase(next);
        var card = SampleUsers.Card(user);
        card.Friend = Requested;
        ParentBase.TutorialFriendListPopup.Show(card);
    }, 1 / 1.2f);

    /// <summary>The request is answered: the shared list empties.</summary>
    public void EmptyRequests()
    {
        UserList.Clear();
        SetList(UserList);
    }

    public void SetTutorialFriendEntry180(TutorialFriendEntry.Phase next) => Guided.Arm(Controls, _backButton!, "tap",
        () => ParentBase.TutorialFriendEntry.ChangePhase(next), 1 / 1.2f, mirrored: true);

    protected override void InitView(GuiView view)
    {
        var shown = AddUserList(view);
        _backButton = Guided.Locked(shown, "button_295", (0.965, 1), Anchor.UpperRight);
        Guided.Locked(shown.Over(_backButton.Button), "button_262", (0, 0.5), Anchor.MiddleRight);
        var received = Guided.Locked(shown, "tab_065", (0.3125, 0.815));
        var sent = Guided.Locked(shown.Over(received.Button), "tab_066", (1, 0.5), Anchor.MiddleLeft);
        sent.Button.ChangeTexture(1);
        // Between the tabs and the arrow that points at the back button from its lower left.
        _totalResultText = shown.Nearer(2).Text("", 42, (0.655, 0.81)).Named("totalResultText");

        // One page, always: the frame and its "1 / 1" without the page buttons.
        var pageFrame = shown.Picture("parts_127_0", (0.9245, 0.81), scale: 0.7f);
        shown.Over(pageFrame).Nearer().Text("1 / 1", 40, Place.At(0.5, 0.48));
    }

    protected override void OnOpened()
    {
        GameData.Navigation.FriendApplyKind = FriendApplyKind.Reply;
        base.OnOpened();
    }

    protected override void SetList(List<SimpleUserData> listData)
    {
        _totalResultText?.ChangeText($"{listData.Count}件の友達申請があります。");
        base.SetList(listData);
    }
}
