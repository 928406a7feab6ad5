/*
 * Shows a thread's head post as a card with only a close button. SetInfo stores the post and its
 * writer before opening, since InitView draws from them.
 */
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Own;

/// <summary>The head post of a personal board's thread, shown over the thread view.</summary>
public sealed class OwnBoardReplyTopicPopup : SlidePopup
{
    private BoardTopicInfo _bbsInfo = new();
    private OtherUser? _userData;

    protected override PopupShape Shape => new(0.72535f, 0.45291f) { HidesStatusButtons = true };

    public void SetInfo(BoardTopicInfo topic, OtherUser? writer)
    {
        (_bbsInfo, _userData) = (topic, writer);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        // A null writer leaves the face plate empty; the name becomes "" because null would make
        // the card use the post's name.
        PostCard.Add(view, (0.5, 0.6), _bbsInfo, _bbsInfo.WriteUserId, _userData, PostCardLayout.HeadPopup,
            _userData?.Name ?? "");
        view.Nearer(4).CloseButton((0.5, 0.22), Hide);
    }
}
