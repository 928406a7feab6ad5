namespace Wendra.Game.App;

// The windows that every scene shares.
public sealed partial class AppManager
{
    /// <summary>Shows the error window. Its button closes it and then runs the callback.</summary>
    public void RiseErrorWnd(string _text, Action? callback = null)
    {
        HideLoading();
        DebugLog.Warning(_text);
    }

    /// <summary>Shows a toast for two seconds.</summary>
    public void RiseMessagePop(string _text, bool is_red = false, bool is_error_se = false)
    {
        if (is_error_se)
            SoundPlayer.playSE("error");
        DebugLog.Info(_text);
    }

    /// <summary>Closes the web page and share pop-ups.</summary>
    public void hideWindow()
    {
    }

    private void BuildWindows()
    {
    }

    private void RebuildWindows()
    {
    }
}
