/*
 * Shows a thread's head post and its writer on a card with nothing but a close button; setInfo
 * stores both before Open, because InitView draws from them.
 */
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Own;

/// <summary>The head post of a personal board's thread, shown over the thread view.</summary>
public sealed class BBSReplyTopicPop : SlidePopup
{
    private BoardTopicInfo BBSInfo = new();
    private OtherUserData? userData;

    protected override PopupShape Shape => new(0.72535f, 0.45291f) { HidesStatusButtons = true };

    public void setInfo(BoardTopicInfo topic, OtherUserData? writer)
    {
        (BBSInfo, userData) = (topic, writer);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var card = view.Part(Pictures.Get(PostCard.Plate).Size * CommonFunc.ScaleGUI, (0.5, 0.6));
        card.Fill(PostCard.Plate);
        // The writer may be missing from the thread's users: the card then gets null and an empty
        // name.
        PostCard.Write(card, BBSInfo, BBSInfo.writeUserId, userData, PostCardLayout.HeadPopup, userData?.name ?? "");
        view.Nearer(4).CloseButton((0.5, 0.22), Hide);
    }
}
