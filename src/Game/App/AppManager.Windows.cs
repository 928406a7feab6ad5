namespace Wendra.Game.App;

// The windows that every scene shares, which the GUI makes.
public sealed partial class AppManager
{
    private const float MessageSeconds = 2;

    private static IShellWindows Windows => RunScope.Get<IShellWindows>();

    /// <summary>Shows the error window. Its button closes it and then runs the callback.</summary>
    public void ShowError(string text, Action? callback = null) => Windows.ShowError(text, callback);

    /// <summary>Shows a toast for two seconds.</summary>
    public void RiseMessagePopup(string text, bool isRed = false, bool isErrorSe = false)
    {
        if (isErrorSe)
            SoundPlayer.PlaySE("error");
        Windows.ShowMessage(text, isRed ? DisplayLayout.RefusalRed : Color.White, MessageSeconds);
    }

    /// <summary>Closes the web page and share pop-ups.</summary>
    public void HideWindow() => Windows.HideWebPages();
}
