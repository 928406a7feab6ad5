namespace Wendra.Game.App;

// The windows that every scene shares.
public sealed partial class AppManager
{
    private const float MessageSeconds = 2;

    public ErrorWnd ErrorWnd => field ??= GuiScreen.Instantiate(Owner, new ErrorWnd());
    public NetworkErrorWnd NetworkErrorWnd => field ??= GuiScreen.Instantiate(Owner, new NetworkErrorWnd());
    public MiniMessageWindow MiniMesWnd => field ??= GuiScreen.Instantiate(Owner, new MiniMessageWindow());
    public WebViewPop WebViewPop => field ??= GuiScreen.Instantiate(Owner, new WebViewPop());
    public SNSPop SnsPop => field ??= GuiScreen.Instantiate(Owner, new SNSPop());

    /// <summary>Shows the error window. Its button closes it and then runs the callback.</summary>
    public void RiseErrorWnd(string _text, Action? callback = null) => ErrorWnd.Disp(_text, callback);

    /// <summary>Shows the error window with the words for a refused call.</summary>
    public void RiseErrorWnd(ApiRequest.Result result, Action? callback = null) =>
        RiseErrorWnd(NetworkErrorMessage.GetErrorMessage(result), callback);

    /// <summary>Shows a toast for two seconds.</summary>
    public void RiseMessagePop(string _text, bool is_red = false, bool is_error_se = false)
    {
        if (is_error_se)
            SoundPlayer.PlaySE("error");
        MiniMesWnd.ChangeExplain(_text);
        MiniMesWnd.ChangeColor(is_red ? AppDefine.COLOR_MINI_MESSAGE_RED : Color.White);
        MiniMesWnd.Rise(MessageSeconds);
    }

    /// <summary>Closes the web page and share pop-ups.</summary>
    public void HideWindow()
    {
        WebViewPop.Hide();
        SnsPop.Hide();
    }

    private void RebuildWindows()
    {
        ErrorWnd.Hide();
        MiniMesWnd.Rebuild();

        // This one must stay: failed calls wait for its answer.
        if (NetworkErrorWnd.IsOpen)
            NetworkErrorWnd.Open();
    }
}
