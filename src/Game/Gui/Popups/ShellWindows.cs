namespace Wendra.Game.Gui.Popups;

/// <summary>The windows that every scene shares, made once a run under the shell, when they are first needed.</summary>
public sealed class ShellWindows : IShellWindows
{
    public ErrorWnd ErrorWnd => field ??= GuiScreen.Instantiate(Shell.Owner, new ErrorWnd());
    public NetworkErrorWnd NetworkErrorWnd => field ??= GuiScreen.Instantiate(Shell.Owner, new NetworkErrorWnd());
    public MiniMessageWindow MiniMesWnd => field ??= GuiScreen.Instantiate(Shell.Owner, new MiniMessageWindow());
    public WebViewPopup WebViewPopup => field ??= GuiScreen.Instantiate(Shell.Owner, new WebViewPopup());
    public SnsPopup SnsPopup => field ??= GuiScreen.Instantiate(Shell.Owner, new SnsPopup());
    private StoreWindow StoreWindow => field ??= GuiScreen.Instantiate(Shell.Owner, new StoreWindow());

    public void ShowError(string text, Action? then) => ErrorWnd.Show(text, then);

    public void ShowMessage(string text, Color color, float seconds)
    {
        MiniMesWnd.ChangeExplain(text);
        MiniMesWnd.ChangeColor(color);
        MiniMesWnd.Rise(seconds);
    }

    public void AskToRetry(string text, Action retry, Action abandon) => NetworkErrorWnd.Ask(text, retry, abandon);

    public void AskToBuy(string product, int yen, Action ok, Action cancel) =>
        StoreWindow.Show(product, yen, ok, cancel);

    public Action ShowTip(SceneObject parent, string tip, bool seen) =>
        (seen ? new TipBubble(parent, tip) : TipBubble.Unseen(parent, tip)).Remove;

    public void HideWebPages()
    {
        WebViewPopup.Hide();
        SnsPopup.Hide();
    }

    public void Rebuild()
    {
        ErrorWnd.Hide();
        MiniMesWnd.Rebuild();

        // This one must stay: failed calls wait for its answer.
        if (NetworkErrorWnd.IsOpen)
            NetworkErrorWnd.Open();
    }
}
