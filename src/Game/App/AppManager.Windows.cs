namespace Wendra.Game.App;

// The windows that every scene shares.
public sealed partial class AppManager
{
    private const float MessageSeconds = 2;

    public ErrorWnd errorWnd => field ??= GuiScreen.Instantiate(Owner, new ErrorWnd());
    public NetworkErrorWnd networkErrorWnd => field ??= GuiScreen.Instantiate(Owner, new NetworkErrorWnd());
    public MiniMessageWindow miniMesWnd => field ??= GuiScreen.Instantiate(Owner, new MiniMessageWindow());
    public WebViewPop webViewPop => field ??= GuiScreen.Instantiate(Owner, new WebViewPop());
    public SNSPop snsPop => field ??= GuiScreen.Instantiate(Owner, new SNSPop());

    /// <summary>Shows the error window. Its button closes it and then runs the callback.</summary>
    public void RiseErrorWnd(string _text, Action? callback = null) => errorWnd.Disp(_text, callback);

    /// <summary>Shows the error window with the words for a refused call.</summary>
    public void RiseErrorWnd(ApiRequest.Result result, Action? callback = null) =>
        RiseErrorWnd(NetworkErrorMessage.GetErrorMessage(result), callback);

    /// <summary>Shows a toast for two seconds.</summary>
    public void RiseMessagePop(string _text, bool is_red = false, bool is_error_se = false)
    {
        if (is_error_se)
            SoundPlayer.playSE("error");
        miniMesWnd.ChangeExplain(_text);
        miniMesWnd.changeColor(is_red ? AppDefine.COLOR_MINI_MESSAGE_RED : Color.White);
        miniMesWnd.Rise(MessageSeconds);
    }

    /// <summary>Closes the web page and share pop-ups.</summary>
    public void hideWindow()
    {
        webViewPop.Hide();
        snsPop.Hide();
    }

    private void RebuildWindows()
    {
        errorWnd.Hide();
        miniMesWnd.Rebuild();

        // This one must stay: failed calls wait for its answer.
        if (networkErrorWnd.IsOpen)
            networkErrorWnd.Open();
    }
}
