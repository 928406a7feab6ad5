/*
 * Takes a reply from the keyboard to the server. OnWrite opens the keyboard, OnKeyboardText drops
 * text for which OneLine gives null, and GetServerReplyWrite posts the rest. Success sets
 * Phase.SetList, which OnUpdate turns into a new load.
 */
using Wendra.Protocol;

namespace Wendra.Game.Board.Common;

// The reply keyboard: a confirmed text is posted, reported and the thread read again from its top.
public sealed partial class BBSAllResponse
{
    private const int GoneCode = 1, DeletedCode = 2;

    private KeyboardField? _keyBoard;

    private void AddKeyboard(GuiView view)
    {
        _keyBoard = KeyboardField.Create(view, OnKeyboardText);
        _keyBoard.WhenCanceled = CanceledText.Reopened;
        _keyBoard.Closed = () => parentBase.ShortMenu.ShortMenuActive(true, false);
    }

    private void OnWrite()
    {
        // The pattern also fails on null, so a tap does nothing before the view is built or while
        // the keyboard is open.
        if (_keyBoard is not { IsOpen: false } keyboard)
            return;
        parentBase.ShortMenu.ShortMenuActive(false, false);
        keyboard.Open("");
    }

    private void OnKeyboardText(string text)
    {
        if (KeyboardField.OneLine(text) is { } line)
            GetServerReplyWrite(line);
    }

    private void GetServerReplyWrite(string target)
    {
        SceneChanges.LoadScreenIndicator(true);
        // Shared by the two callbacks below: a refusal with code 1 or 2 leads to the first list,
        // while 0 or another code reloads this thread.
        var code = 0;
        Api.Call(Calls.BoardPostReply, new(_topicIdx, target.Replace("\n", "")), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            ChangePhase(Phase.SetList);
            BoardReward.Report(answer, parentBase.MarriageLevelUpPop);
        }, onRefused: refused =>
        {
            SceneChanges.LoadScreenIndicator(false);
            code = refused;
        }, afterError: () =>
        {
            if (code is GoneCode or DeletedCode)
                GoTo(parentBase.BbsAllFirstList);
            else
                ChangePhase(Phase.SetList);
        });
    }
}
