using Wendra.Protocol;

namespace Wendra.Game.Board;

/// <summary>
/// The reply keyboard of a thread: the status bar makes way while it is open, and a confirmed line is posted under
/// the topic and its gains are told.
/// </summary>
public sealed class ReplyKeyboard(BoardBase board)
{
    private const int GoneCode = 1, DeletedCode = 2;

    private KeyboardField? _keyboard;

    /// <summary>Adds the keyboard to a view; a confirmed line of text goes to <paramref name="typed"/>.</summary>
    public void Add(GuiView view, Action<string> typed)
    {
        _keyboard = KeyboardField.Create(view, text =>
        {
            if (KeyboardField.OneLine(text) is { } line)
                typed(line);
        });
        _keyboard.WhenCanceled = CanceledText.Reopened;
        _keyboard.Closed = () => board.ShortMenu.ShortMenuActive(true, false);
    }

    /// <summary>Opens the keyboard empty, unless it is open already; <paramref name="first"/> runs before.</summary>
    public void Open(Action? first = null)
    {
        if (_keyboard is not { IsOpen: false } keyboard)
            return;
        first?.Invoke();
        board.ShortMenu.ShortMenuActive(false, false);
        keyboard.Open("");
    }

    /// <summary>
    /// Posts a line under a topic. A good answer runs <paramref name="posted"/> before its gains are told; a refusal
    /// runs <paramref name="gone"/> when the thread is gone or deleted, else <paramref name="refused"/>.
    /// </summary>
    public void Post(int topic, string line, Action posted, Action gone, Action refused)
    {
        SceneChanges.LoadScreenIndicator(true);
        var code = 0;
        Api.Call(Calls.BoardPostReply, new(topic, line), answer =>
        {
            SceneChanges.LoadScreenIndicator(false);
            posted();
            BoardReward.Report(answer, board.MarriageLevelUpPopup);
        }, onRefused: refusal =>
        {
            SceneChanges.LoadScreenIndicator(false);
            code = refusal;
        }, afterError: () =>
        {
            if (code is GoneCode or DeletedCode)
                gone();
            else
                refused();
        });
    }
}
