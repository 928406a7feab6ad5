/*
 * Turns taps on the thread view into phase changes, screen switches or a posted reply. The
 * handlers that reload the replies only set Phase.SetList; the next OnUpdate starts the request.
 * Writing runs from OnWrite through the keyboard to OnKeyboardText, which posts the text and then
 * reloads the thread or, on some refusals, leaves for the board. InitView calls AddButtons and
 * AddKeyboard, so keyBoard is null until then.
 */
namespace Wendra.Game.Board.Own;

// The thread view's buttons, its reply keyboard and the room behind it.
public sealed partial class BBSReply
{
    private KeyboardField? keyBoard;

    /// <summary>The reply last written, which a refused reply keeps.</summary>
    public string tempComment { get; set; } = "";

    private void AddButtons(GuiView buttons)
    {
        var plate = buttons.Picture(BoardAtlas.ThreadPlate, (0, 1), Anchor.UpperLeft);
        buttons.Over(plate).Nearer().Text(() => $"{userStatus.name}の掲示板", 50, Place.Center).Plain()
            .ShrunkToFit(0.85f * plate.Width);
        var board = buttons.Button("button_115", (1, 1), "tap", OnBBS, Anchor.UpperRight);
        buttons.Over(board).Button("button_055", (0, 1), "tap", OnUpdateButton, Anchor.UpperRight);
        var row = buttons.Over(plate);
        var room = row.Button("button_357", (1, 1), "tap", OnInterior, Anchor.UpperLeft);
        var write = row.Button("button_056", (1, 1), "tap", OnWrite, Anchor.UpperLeft);
        var fixedBtn = row.Button("button_166", (1, 1), "tap", OnFixedPhrase, Anchor.UpperLeft)
            .LeadsTo(BBSDefineText.Opening);
        buttons.Button("button_365", (0, 0.16), "tap", OnTopicPop, Anchor.MiddleLeft, 0.7f);
        // The row is placed from the buttons' bounds outside the Bind below, so hiding the room
        // button on another player's board leaves the other two where they stand.
        write.Aligned(Anchor.UpperLeft, new Vector2(room.Bounds.Max.X, plate.Bounds.Max.Y));
        fixedBtn.Aligned(Anchor.UpperLeft, new Vector2(write.Bounds.Max.X, plate.Bounds.Max.Y));
        buttons.Bind(() =>
        {
            room.Shown = IsOwnBoard;

            // Nobody writes under a topic that has been deleted.
            write.Shown = fixedBtn.Shown = (IsOwnBoard || isFriendFlag) && !BoardPosts.IsDeleted(BBSInfo.state);
        });
    }

    private void OnUpdateButton()
    {
        list?.Stop();
        _rowsFade.Pending = true;
        ChangePhase(Phase.SetList);
    }

    private void OnBBS()
    {
        CommonFunc.loadScreenIndicator(true);
        parentBase.bbsMain.setActive(true);
        parentBase.bbsMain.ChangePhase(BBSMain.Phase.SetList);
        setActive(false);
    }

    private void OnTopicPop()
    {
        if (BBSInfo.idx == 0)
            return;
        parentBase.bbsReplyTopicPop.setInfo(BBSInfo, bbListUser.Writer(BBSInfo.writeUserId));
    }

    private void OnFixedPhrase()
    {
        parentBase.bbsDefineText.setInfo(Owner, () =>
        {
            tempComment = "";
            ChangePhase(Phase.SetList);
        }, Room.Owner);
    }

    private void AddKeyboard(GuiView view)
    {
        keyBoard = KeyboardField.Create(view, OnKeyboardText);
        keyBoard.WhenCanceled = CanceledText.Reopened;
        keyBoard.Closed = () => parentBase.shortMenu.shortMenuActive(true, false);
    }

    private void OnWrite()
    {
        // The pattern turns away a keyboard not yet created as well as one already open.
        if (keyBoard is not { IsOpen: false } keyboard)
            return;
        list?.Stop();
        // The short menu stays down during typing; the Closed callback set in AddKeyboard brings
        // it back.
        parentBase.shortMenu.shortMenuActive(false, false);
        keyboard.Open("");
    }

    private void OnKeyboardText(string typed)
    {
        // With no line to send, tempComment and the thread stay as they are.
        if (KeyboardField.OneLine(typed) is not { } text)
            return;

        tempComment = text;
        CommonFunc.loadScreenIndicator(true);
        // onRefused leaves its code here for afterError, which has to run later to see it. Codes 1
        // and 2 go back to the board; any other, or an error without a refusal, which leaves 0,
        // reloads the thread.
        var code = 0;
        Api.Call("board.post_reply", new() { ["topic"] = topicIdx, ["text"] = text }, answer =>
        {
            CommonFunc.loadScreenIndicator(false);
            tempComment = "";
            ChangePhase(Phase.SetList);
            BoardReward.Report(answer, parentBase.marriageLevelUpPop);
        }, onRefused: refused =>
        {
            CommonFunc.loadScreenIndicator(false);
            code = refused;
        }, afterError: () =>
        {
            if (code is 1 or 2)
                OnBBS();
            else
                ChangePhase(Phase.SetList);
        });
    }
}
