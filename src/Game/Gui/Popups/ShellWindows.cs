namespace Wendra.Game.Gui.Popups;

/// <summary>The windows that every scene shares, made once a run under the shell, when they are first needed.</summary>
public sealed class ShellWindows : IShellWindows
{
    public ErrorWnd ErrorWnd => field ??= GuiScreen.Instantiate(Shell.Owner, new ErrorWnd());
    public NetworkErrorWnd NetworkErrorWnd => field ??= GuiScreen.Instantiate(Shell.Owner, new NetworkErrorWnd());
    public MiniMessageWindow MiniMesWnd => field ??= GuiScreen.Instantiate(Shell.Owner, new MiniMessageWindow());
    public WebViewPop WebViewPop => field ??= GuiScreen.Instantiate(Shell.Owner, new WebViewPop());
    public SnsPop SnsPop => field ??= GuiScreen.Instantiate(Shell.Owner, new SnsPop());
    private StoreWindow StoreWindow => field ??= GuiScreen.Instantiate(Shell.Owner, new StoreWindow());

    public void ShowError(string text, Action? then) => ErrorWnd.Disp(text, then);

    public void ShowMessage(string text, Color color, float seconds)
    {
        MiniMesWnd.ChangeExplain(text);
        MiniMesWnd.ChangeColor(color);
        MiniMesWnd.Rise(seconds);
    }

    public void AskToRetry(string text, Action retry, Action abandon) => NetworkErrorWnd.Ask(text, retry, abandon);

    public void AskToBuy(string product, int yen, Action ok, Action cancel) =>
        StoreWindow.Disp(product, yen, ok, cancel);

    public Action ShowTip(SceneObject parent, string tip, bool seen) =>
        (seen ? new TipBubble(parent, tip) : TipBubble.Unseen(parent, tip)).Remove;

    public void HideWebPages()
    {
        WebViewPop.Hide();
        SnsPop.Hide();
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
