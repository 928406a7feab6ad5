namespace Wendra.Game.App;

// The windows that every scene shares, which the GUI makes.
public sealed partial class AppManager
{
    private const float MessageSeconds = 2;

    private static IShellWindows Windows => RunScope.Get<IShellWindows>();

    /// <summary>Shows the error window. Its button closes it and then runs the callback.</summary>
    public void RiseErrorWnd(string _text, Action? callback = null) => Windows.ShowError(_text, callback);

    /// <summary>Shows a toast for two seconds.</summary>
    public void RiseMessagePop(string _text, bool is_red = false, bool is_error_se = false)
    {
        if (is_error_se)
            SoundPlayer.PlaySE("error");
        Windows.ShowMessage(_text, is_red ? AppDefine.COLOR_MINI_MESSAGE_RED : Color.White, MessageSeconds);
    }

    /// <summary>Closes the web page and share pop-ups.</summary>
    public void HideWindow() => Windows.HideWebPages();

    private static void RebuildWindows() => Windows.Rebuild();
}
