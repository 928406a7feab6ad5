/*
 * Draws one reply as a card and picks its buttons from a packed relation number. SetInfo stores
 * reply, writer and number before opening, because InitView builds everything from them. The
 * button handlers come mostly from PostPopup, which calls ReloadList to have the thread's list
 * read again.
 */
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Own;

/// <summary>A reply of a personal board's thread on its card, with what the relations allow to do with it.</summary>
public sealed class OwnBoardReplyListPopup(BoardBase parentBase) : PostPopup(parentBase, BoardKind.Normal, reply: true)
{
    private BoardTopicReplyInfo _bbsInfo = new();
    private OtherUser _userData = new();
    private int _kind;

    protected override PopupShape Shape => new(0.72535f, 0.85291f) { HidesStatusButtons = true };

    protected override BoardPost Post => _bbsInfo;

    public void SetInfo(BoardTopicReplyInfo reply, OtherUser writer, int replyKind)
    {
        (_bbsInfo, _userData, _kind) = (reply, writer, replyKind);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        // A zero id becomes null, so the card gets an empty face plate without lamp or mark; the
        // name is still taken from the record.
        var known = _userData.UserId == 0 ? null : _userData;
        var card = PostCard.Add(view, (0.5, 0.8), _bbsInfo, _bbsInfo.WriteUserId, known, PostCardLayout.ReplyPopup,
            _userData.Name);
        var front = view.Nearer(4);
        front.CloseButton((0.5, 0.12), Hide);

        // A kind that no relation gives offers nothing but the close.
        if (_kind is < 0 or > 26)
            return;
        // Three base-3 digits, board * 9 + author * 3 + writer: 10 gives 1, 0, 1, which offers the
        // good but no delete.
        var (board, author, writer) = (_kind / 9, _kind / 3 % 3, _kind % 3);
        var live = _bbsInfo.State == BoardStateKind.None;
        var own = writer == 0;
        // Board digit 0 allows deleting anyone's reply, other digits only one's own, and neither
        // once the state is not None.
        var mayDelete = live && (own || board == 0);
        if (own)
        {
            front.Button("button_309", (0.5, 0.5), "tap", OnGoodOwn).Shown = _bbsInfo.GoodCount > 0;
        }
        else
        {
            var offered = writer == 1 && board <= 1 && author <= 1;
            front.Button("button_308", (0.5, 0.5), "ok", OnGoodOther).Shown = offered && _bbsInfo.Good == 0;
            front.Over(card.Fill("null")).Button("button_271", (0, 0), "tap",
                () => Destinations.Profile(_bbsInfo.WriteUserId), Anchor.UpperLeft);
            front.Button("button_311", (0.3, 0.3), "tap", OnReport).Shown = live;
        }

        front.Button("button_310", (0.7, 0.3), "tap", OnDelete).Shown = mayDelete;
    }

    protected override void ReloadList() => ParentBase.OwnBoardReply.ChangePhase(OwnBoardReply.Phase.SetList);
}
