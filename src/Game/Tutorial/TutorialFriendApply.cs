using Wendra.Game.Friend.Requests;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The lessons' copies of the two friend request questions: sending one, and accepting one received. Only Yes ever
/// answers, once its step has come; nothing is sent.
/// </summary>
public sealed class TutorialFriendApply(TutorialBase parentBase, bool isAnswer) : SlidePopup
{
    private UserStatus _userStatus = new();
    private Gui3DTextureBase? _yesButton;
    private GuiView? _view;

    protected override PopupShape Shape => new(0.48535f, 0.87291f) { Depth = isAnswer ? -4 : -5 };

    public void Show(UserStatus temp)
    {
        _userStatus = temp;
        Open();
    }

    /// <summary>The step of sending a request.</summary>
    public void TutorialFriendEntry090(TutorialFriendEntry.Phase next) => Arm(next, 0.8f);

    /// <summary>The step of accepting one.</summary>
    public void SetTutorialFriendEntry160(TutorialFriendEntry.Phase next) => Arm(next, 1 / 1.2f);

    protected override void InitView(GuiView view)
    {
        _view = view;
        view.Text(isAnswer ? FriendApplyRequest.Heading : FriendApply.Heading, 60, (0.5, 0.92));
        var question = isAnswer
            ? FriendApplyRequest.Question(_userStatus.Name)
            : FriendApply.Question(_userStatus.Name);
        view.Text(question, 54, (0.5, isAnswer ? 0.82 : 0.8), Anchor.UpperCenter, TextAlignment.Center).Plain();
        view.Text(FriendApply.Together, 54, (0.5, isAnswer ? 0.46 : 0.48), Anchor.UpperCenter, TextAlignment.Center);
        if (isAnswer)
        {
            view.Picture("button_031_0", (0.2, 0.15));
            view.Picture("button_030_0", (0.5, 0.15));
        }
        else
        {
            view.Picture("button_023_0", (0.25, 0.15));
        }

        _yesButton = view.Picture(Pictures.Looks("button_022"), (isAnswer ? 0.8 : 0.75, 0.15)).Named("button_022");
    }

    private void Arm(TutorialFriendEntry.Phase next, float drop)
    {
        if (_view is not null && _yesButton is not null)
            Guided.Arm(_view, _yesButton, "ok", () => parentBase.TutorialFriendEntry.ChangePhase(next), drop,
                overStatusBar: true);
    }
}
