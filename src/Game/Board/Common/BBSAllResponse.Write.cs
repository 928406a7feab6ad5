namespace Wendra.Game.Board.Common;

// The reply keyboard: a confirmed text is posted, reported and the thread read again from its top.
public sealed partial class BBSAllResponse
{
    private const int GoneCode = 1, DeletedCode = 2;

    private KeyboardField? keyBoard;

    private void AddKeyboard(GuiView view)
    {
        keyBoard = KeyboardField.Create(view, OnKeyboardText);
        keyBoard.WhenCanceled = CanceledText.Reopened;
        keyBoard.Closed = () => parentBase.shortMenu.shortMenuActive(true, false);
    }

    private void OnWrite()
    {
        if (keyBoard is not { IsOpen: false } keyboard)
            return;
        parentBase.shortMenu.shortMenuActive(false, false);
        keyboard.Open("");
    }

    private void OnKeyboardText(string text)
    {
        if (KeyboardField.OneLine(text) is { } line)
            getServerReplyWrite(line);
    }

    private void getServerReplyWrite(string target)
    {
        CommonFunc.loadScreenIndicator(true);
        var code = 0;
        Api.Call("board.post_reply", new() { ["topic"] = topicIdx, ["text"] = target.Replace("\n", "") }, answer =>
        {
            CommonFunc.loadScreenIndicator(false);
            ChangePhase(Phase.SetList);
            BoardReward.Report(answer, parentBase.marriageLevelUpPop);
        }, onRefused: refused =>
        {
            CommonFunc.loadScreenIndicator(false);
            code = refused;
        }, afterError: () =>
        {
            if (code is GoneCode or DeletedCode)
                GoTo(parentBase.bbsAllFirstList);
            else
                ChangePhase(Phase.SetList);
        });
    }
}
