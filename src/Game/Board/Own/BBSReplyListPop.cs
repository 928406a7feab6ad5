/*
 * Shows one reply on a card, with good, report, profile and delete buttons that depend on who is
 * looking. setInfo stores the reply, its writer and a kind number before Open, and InitView splits
 * that number to choose the buttons. Giving a good or deleting ends with the thread view in
 * Phase.SetList, so its replies are fetched again; reporting only closes the card and hands the
 * reply on.
 */
using Wendra.Game.Data.Boards;
using Wendra.Game.Data.Users;

namespace Wendra.Game.Board.Own;

/// <summary>A reply of a personal board's thread on its card, with what the relations allow to do with it.</summary>
public sealed class BBSReplyListPop(BBSBase parentBase) : SlidePopup
{
    private BoardTopicReplyInfo BBSInfo = new();
    private OtherUserData userData = new();
    /// <summary>
    /// Three relations packed in base three by BBSReply.getReplyKind, 9 * board + 3 * author +
    /// writer, so 0 to 26.
    /// </summary>
    private int kind;

    protected override PopupShape Shape => new(0.72535f, 0.85291f) { HidesStatusButtons = true };

    public void setInfo(BoardTopicReplyInfo reply, OtherUserData writer, int replyKind)
    {
        (BBSInfo, userData, kind) = (reply, writer, replyKind);
        Open();
    }

    protected override void InitView(GuiView view)
    {
        var plate = Pictures.Get(PostCard.Plate).Size * CommonFunc.ScaleGUI;
        var card = view.Part(plate, (0.5, 0.8));
        card.Fill(PostCard.Plate);
        // The thread view passes a new OtherUserData when it finds no writer; a userId of 0
        // becomes null again here.
        PostCard.Write(card, BBSInfo, BBSInfo.writeUserId, userData.userId == 0 ? null : userData,
            PostCardLayout.ReplyPopup, userData.name);
        var front = view.Nearer(4);
        front.CloseButton((0.5, 0.12), Hide);

        // A kind that no relation gives offers nothing but the close.
        if (kind is < 0 or > 26)
            return;
        // Kind 10 gives board 1, author 0, writer 1: a reply by someone else on a friend's board.
        // The good button then shows while BBSInfo.good is 0, and delete does not, since the reply
        // is not the player's own and board is not 0.
        var (board, author, writer) = (kind / 9, kind / 3 % 3, kind % 3);
        var live = BBSInfo.state == BBSStateKind.None;
        var own = writer == 0;
        var mayDelete = live && (own || board == 0);
        if (own)
        {
            front.Button("button_309", (0.5, 0.5), "tap", OnGoodOwn).Shown = BBSInfo.goodNum > 0;
        }
        else
        {
            var offered = writer == 1 && board <= 1 && author <= 1;
            front.Button("button_308", (0.5, 0.5), "ok", OnGoodOther).Shown = offered && BBSInfo.good == 0;
            front.Over(card.Fill("null")).Button("button_271", (0, 0), "tap",
                () => Destinations.Profile(BBSInfo.writeUserId), Anchor.UpperLeft);
            front.Button("button_311", (0.3, 0.3), "tap", OnReport).Shown = live;
        }

        front.Button("button_310", (0.7, 0.3), "tap", OnDelete).Shown = mayDelete;
    }

    private void Reload()
    {
        Hide();
        parentBase.bbsReply.ChangePhase(BBSReply.Phase.SetList);
    }

    private void OnGoodOwn()
    {
        // Set inactive rather than hidden, so that the callback can bring the same card back.
        Owner.SetActive(false);
        parentBase.bbsGoodPop.setInfo(BBSInfo.idx, reply: true, () => Owner.SetActive(true));
    }

    private void OnGoodOther() => Api.Call("board.reply_good", new() { ["reply"] = BBSInfo.idx }, answer =>
    {
        Reload();
        BoardReward.Report(answer, parentBase.marriageLevelUpPop, good: true);
    }, afterError: Reload);

    private void OnReport()
    {
        Hide();
        parentBase.bbsReport.setInfo(BBSInfo.idx, BBSInfo.name, BBSInfo.time, BBSInfo.text, BBSInfo.state, 1);
    }

    private void OnDelete()
    {
        Hide();
        parentBase.bbsDelete.setInfo(BBSInfo, reply: true, BBSKind.Normal,
            () => parentBase.bbsReply.ChangePhase(BBSReply.Phase.SetList));
    }
}
