/*
 * Shows a page of sample users with three locked buttons, and lets the friend-entry lesson drive
 * it step by step. InitView runs first and keeps the two buttons that later steps wake. Each step
 * method then fills the list or arms one control, whose tap sets the phase passed in.
 */
using Wendra.Game.Data.Users;
using Wendra.Game.Friend.Search;

namespace Wendra.Game.Tutorial;

/// <summary>The lessons' copy of the search results: the made-up users that the lesson hands it, on one page.</summary>
public sealed class TutorialFriendSearch(TutorialBase lesson) : TutorialUserList(lesson)
{
    private Covered? _backButton, _entryButton;

    protected override float HintDrop => 0;

    protected override string WhenEmpty => FriendSearch.NoneFound;

    public void SetTutorialFriendEntry010(List<SimpleUserData> listData) => SetList(listData);

    /// <summary>
    /// Controls is read before the button, so a call ahead of InitView throws there instead of
    /// passing on a null button.
    /// </summary>
    public void SetTutorialFriendEntry020(TutorialFriendEntry.Phase next) =>
        Guided.Arm(Controls, _entryButton!, "tap", () => ParentBase.TutorialFriendEntry.ChangePhase(next));

    /// <summary>
    /// Needs at least one user, because SetTutorialFriendEntry070 arms cell 0 and hands user 0 on.
    /// </summary>
    public void SetTutorialFriendEntry060(List<SimpleUserData> listData) => SetList(listData);

    /// <summary>The first user's card opens, where the lesson sends the request.</summary>
    public void SetTutorialFriendEntry070(TutorialFriendEntry.Phase next) => ArmFirstUser(user =>
    {
        ParentBase.TutorialFriendEntry.ChangePhase(next);
        ParentBase.TutorialFriendListPopup.Show(SampleUsers.Card(user));
    });

    public void SetTutorialFriendEntry105(TutorialFriendEntry.Phase next) =>
        Guided.Arm(Controls, _backButton!, "tap", () => ParentBase.TutorialFriendEntry.ChangePhase(next),
            mirrored: true);

    protected override void InitView(GuiView view)
    {
        var shown = AddUserList(view);
        _backButton = Guided.Locked(shown, "button_295", (0.965, 1), Anchor.UpperRight);
        // Hung by its right edge on the left edge of the button before, so the row grows
        // leftwards; no field keeps it, as no step arms it.
        var applyReply = Guided.Locked(shown.Over(_backButton.Button), "button_263", (0, 0.5), Anchor.MiddleRight);
        _entryButton = Guided.Locked(shown.Over(applyReply.Button), "button_305", (0, 0.5), Anchor.MiddleRight);
        shown.Picture("parts_128_1", (0.5, 0.8145));
        shown.Nearer().Picture("parts_129_1", (0.5, 0.8145));
        var pageFrame = shown.Picture("parts_127_0", (0.9225, 0.81)).Scaled(0.7f, 0.8f);
        shown.Over(pageFrame).Nearer().Text("1 / 1", 46, Place.At(0.5, 0.48));
    }
}
