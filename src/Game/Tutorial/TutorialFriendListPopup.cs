using Wendra.Game.Data.Friends;
using Wendra.Game.Friend;
using static Wendra.Game.Friend.UserCardColumn;
using UiKind = Wendra.Game.Friend.FriendUserPopup.UiKind;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The lessons' user card: the card of a made-up user, with the column of buttons that the relation gives, all of
/// them locked. A step wakes the one command that its lesson practises; its tap opens what follows.
/// </summary>
public sealed class TutorialFriendListPopup(TutorialBase parentBase) : SlidePopup
{
    private const float CommentWidth = 0.38f;

    private static readonly Vector2 CommentSize = new(CommentWidth, 0.3f);

    private readonly Dictionary<UiKind, Gui3DTextureBase> _commands = [];
    private FriendUser _userData = new();
    private GuiView? _view;

    protected override PopupShape Shape => new(0.99f, 0.87291f) { Center = (0.5, 0.53) };

    /// <summary>Opens the card for a made-up user.</summary>
    public void Show(FriendUser tempData)
    {
        _userData = tempData;
        Open();
    }

    public void SetTutorialFriendEntry080(TutorialFriendEntry.Phase next) => Arm(UiKind.FriendRequest, () =>
    {
        parentBase.TutorialFriendEntry.ChangePhase(next);
        parentBase.TutorialFriendApply.Show(_userData.ToUserStatus());
    });

    public void SetTutorialFriendEntry150(TutorialFriendEntry.Phase next) => Arm(UiKind.FriendRequestConfirm, () =>
    {
        parentBase.TutorialFriendEntry.ChangePhase(next);
        parentBase.TutorialFriendApplyRequest.Show(_userData.ToUserStatus());
    });

    public void SetTutorialWriteComment020(TutorialWriteComment.Phase next) =>
        Arm(UiKind.BoardButton, () => parentBase.TutorialWriteComment.ChangePhase(next));

    /// <summary>Wherever the relation puts the present: under the proposal, or in its place if married.</summary>
    public void SetTutorialPresent020(TutorialPresent.Phase next) => Arm(UiKind.PresentButton, () =>
    {
        parentBase.TutorialPresent.ChangePhase(next);
        var present = parentBase.TutorialFriendPresent;
        present.SetActive(true);
        present.SetInfo(_userData.ToUserStatus());
        present.ChangePhase(Friend.Present.FriendPresent.Phase.SetCircle);
    });

    /// <summary>The kinds of the column's five buttons, top down; null for none.</summary>
    public static UiKind?[] ColumnFor(FriendUser user, bool playerMarried) => user.Friend switch
    {
        0 => [UiKind.FarmButton, UiKind.BoardButton, UiKind.FriendRequest, null, null],
        1 when playerMarried => [UiKind.OtherFarmButton, UiKind.BoardButton, UiKind.PresentButton, null, null],
        1 => [UiKind.OtherFarmButton, UiKind.BoardButton, UiKind.ProposeButton, UiKind.PresentButton, null],
        _ => [UiKind.FarmButton, UiKind.BoardButton, UiKind.FriendRequestConfirm, null, null],
    };

    protected override void InitView(GuiView view)
    {
        _view = view;
        FriendUserPopup.AddFigure(view, _userData);

        // The good count, its button for a friend not yet praised today, and the profile: all of them locked.
        var goodPanel = view.Picture("parts_a004", (0.125, 0.05)).Scaled(0.75f, 0.8f);
        var onPanel = view.Over(goodPanel).Nearer();
        onPanel.Text($"{_userData.GoodCount}", 52, (0.65, 0.5));
        onPanel.Picture(Pictures.Looks("button_383"), (0.187, 0.5)).Named("button_383")
            .ShownIf(_userData.Friend == 1 && _userData.GoodStatus == 1);
        var profile = view.Over(goodPanel).Picture(Pictures.Looks("button_271"), (1.5, 0.5)).Named("button_271");
        profile.Moved(0.7f * profile.Width, 0);

        FriendUserPopup.AddStatus(view, _userData,
            ownCouple: _userData.UserId == Player.Id || _userData.UserId == Player.PartnerUserId);

        var box = view.Frame("greetingCommentBG_0", CommentSize * ScreenLayout.ScreenSize, (0.62, 0.70));
        var comment = string.IsNullOrEmpty(_userData.Comment) ? CommonTexts.DefaultGreeting : _userData.Comment;
        view.Over(box).Nearer().Text(comment, 38, Place.Center, align: TextAlignment.Left).Plain()
            .Wrapped(CommentWidth * ScreenLayout.ScreenSize.X * FriendUserPopup.TextShare, stopsHang: false);
        // The made-up user's room, as bare as a new player's.
        FriendUserPopup.AddRoom(view, _userData.Interior);

        view.Picture(Pictures.Looks("button_193"), (PosXBase, 0.95)).Named("button_193");
        AddColumn(view);
    }

    private void AddColumn(GuiView view)
    {
        _commands.Clear();
        foreach (var (index, kind) in ColumnFor(_userData, Player.IsMarried).Index())
        {
            if (kind is not { } shown)
                continue;
            var name = FriendUserPopup.GetUiSpriteName(shown, 0)[..^2];
            var button = view.Picture(Pictures.Looks(name), (PosXBase, PosyBase)).Named(name).Scaled(ButtonScale);
            button.Moved(0, -ButtonPitch * index * button.Height);

            // Two singles may propose only once they are close enough, which a new friend is not.
            if (shown == UiKind.ProposeButton)
                button.ChangeTexture(2);
            _commands[shown] = button;
        }
    }

    private void Arm(UiKind kind, Action onTap)
    {
        if (_view is null || !_commands.TryGetValue(kind, out var button))
            return;
        // The column stands against the screen's right edge, so the arrow points from the left of it.
        Guided.Arm(_view, button, "tap", onTap, drop: 1 / 1.2f, mirrored: true);
    }
}
