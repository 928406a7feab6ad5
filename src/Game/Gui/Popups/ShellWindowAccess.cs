/*
 * Lets GUI code reach the shared windows through Shell: the extension properties ignore their
 * receiver and read from the run's registered IShellWindows.
 */
namespace Wendra.Game.Gui.Popups;

/// <summary>The shared windows, named from the shell as before.</summary>
public static class ShellWindowAccess
{
    extension(AppManager shell)
    {
        public ErrorWindow ErrorWindow => Windows.ErrorWindow;
        public NetworkErrorWindow NetworkErrorWindow => Windows.NetworkErrorWindow;
        public MiniMessageWindow MiniMessageWindow => Windows.MiniMessageWindow;
        public WebViewPopup WebViewPopup => Windows.WebViewPopup;
        public SnsPopup SnsPopup => Windows.SnsPopup;
    }

    /// <summary>
    /// The cast throws if the run holds another implementation of the interface.
    /// </summary>
    private static ShellWindows Windows => (ShellWindows)RunScope.Get<IShellWindows>();
}
