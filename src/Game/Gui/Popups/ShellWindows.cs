/*
 * Keeps one instance of each shared window in its property's backing field, so every request
 * reuses it with new text and callbacks. The methods pass requests on to those windows, while
 * DropErrors, HideWebPages and Rebuild act on windows that may already be open. Tips are the
 * exception: each request builds a new bubble.
 */
namespace Wendra.Game.Gui.Popups;

/// <summary>The windows that every scene shares, made once a run under the shell, when they are first needed.</summary>
public sealed class ShellWindows : IShellWindows
{
    public ErrorWindow ErrorWindow => field ??= GuiScreen.Instantiate(Shell.Owner, new ErrorWindow());
    public NetworkErrorWindow NetworkErrorWindow =>
        field ??= GuiScreen.Instantiate(Shell.Owner, new NetworkErrorWindow());
    public MiniMessageWindow MiniMessageWindow => field ??= GuiScreen.Instantiate(Shell.Owner, new MiniMessageWindow());
    public WebViewPopup WebViewPopup => field ??= GuiScreen.Instantiate(Shell.Owner, new WebViewPopup());
    public SnsPopup SnsPopup => field ??= GuiScreen.Instantiate(Shell.Owner, new SnsPopup());
    private StoreWindow StoreWindow => field ??= GuiScreen.Instantiate(Shell.Owner, new StoreWindow());

    public void ShowError(string text, Action? then) => ErrorWindow.Show(text, then);

    public void DropErrors()
    {
        if (ErrorWindow.IsOpen)
            ErrorWindow.Hide();
        if (NetworkErrorWindow.IsOpen)
            NetworkErrorWindow.GiveUp();
    }

    public void ShowMessage(string text, Color color, float seconds)
    {
        MiniMessageWindow.ChangeExplain(text);
        MiniMessageWindow.ChangeColor(color);
        MiniMessageWindow.Rise(seconds);
    }

    public void AskToRetry(string text, Action retry, Action abandon) => NetworkErrorWindow.Ask(text, retry, abandon);

    public void AskToBuy(string product, int yen, Action ok, Action cancel) =>
        StoreWindow.Show(product, yen, ok, cancel);

    /// <summary>
    /// The returned action destroys this one bubble, so the caller must keep it to take the tip
    /// away. An unseen tip is built too, but inactive.
    /// </summary>
    public Action ShowTip(SceneObject parent, string tip, bool seen) =>
        (seen ? new TipBubble(parent, tip) : TipBubble.Unseen(parent, tip)).Remove;

    /// <summary>
    /// End destroys the page even while the share pop-up covers for its window. Hide skips the
    /// share pop-up's callback, which would open the web window again.
    /// </summary>
    public void HideWebPages()
    {
        WebViewPopup.End();
        SnsPopup.Hide();
    }

    public void Rebuild()
    {
        ErrorWindow.Hide();
        MiniMessageWindow.Rebuild();

        // This one must stay: failed calls wait for its answer.
        if (NetworkErrorWindow.IsOpen)
            NetworkErrorWindow.Open();
    }
}
