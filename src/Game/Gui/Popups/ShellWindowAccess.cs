namespace Wendra.Game.Gui.Popups;

/// <summary>The shared windows, named from the shell as before.</summary>
public static class ShellWindowAccess
{
    extension(AppManager shell)
    {
        public ErrorWnd ErrorWnd => Windows.ErrorWnd;
        public NetworkErrorWnd NetworkErrorWnd => Windows.NetworkErrorWnd;
        public MiniMessageWindow MiniMesWnd => Windows.MiniMesWnd;
        public WebViewPopup WebViewPopup => Windows.WebViewPopup;
        public SnsPopup SnsPopup => Windows.SnsPopup;
    }

    private static ShellWindows Windows => (ShellWindows)RunScope.Get<IShellWindows>();
}
