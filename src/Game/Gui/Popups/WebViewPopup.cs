using Wendra.Game.Gui.Web;

namespace Wendra.Game.Gui.Popups;

/// <summary>Shows a page of the game server in a tall frame, with a share button where the link asks for one.</summary>
public sealed class WebViewPopup : SlidePopup
{
    private static readonly Rect PageArea = new(0.2086f, 0.184f, 0.5847f, 0.8055f);

    // The page is an object of the scene: it outlasts a visit to the share pop-up, and is let go as the scene ends.
    private WebViewBase? _page;
    private bool _isShared;

    protected override PopupShape Shape => new(0.59859f, 1, "b_window_008", LayerName.ShortMenu)
    {
        Depth = 5,
        Curtain = PopupCurtain.None,
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
    };

    /// <summary>Opens a page by its name. The callback belongs to the close button.</summary>
    public void Show(string url, LinkKind kind, Action? onEnd = null)
    {
        _isShared = kind != LinkKind.WebView;
        EndPage();
        _page = WebViewBase.Instantiate(PageArea);
        _page.Load($"http{ServerEnvironment.BaseUrl}?api={url}", isAddress: true, ApiRequest.Instance.SessionId ?? "");
        OpenForDecision(onEnd);
    }

    protected override void InitView(GuiView view)
    {
        if (_isShared)
            view.Button("button_313", (0.25, 0.13), "tap", RiseSnsPopup);
        view.CloseButton((_isShared ? 0.75 : 0.5, 0.13), OnNo).SettlesOnTap();
        _page?.SetActive(true);
    }

    /// <summary>Takes the window away with its page, as the scene that it was opened over ends.</summary>
    public void End()
    {
        Hide();
        EndPage();
    }

    protected override void OnClosed()
    {
        _page?.SetActive(false);
        base.OnClosed();
    }

    private void OnNo()
    {
        EndPage();
        HideAndDecide();
    }

    /// <summary>The page comes back, with its close button's callback, once the share pop-up has gone.</summary>
    private void RiseSnsPopup()
    {
        var ended = Decision;
        Hide();
        var texts = UserData.SnsInfo;
        Shell.SnsPopup.Show(
            texts.Description, texts.PostText, "", SnsPopup.ViewButton.All, () => OpenForDecision(ended));
    }

    private void EndPage()
    {
        if (_page.Exists())
            _page.Owner.Destroy();
        _page = null;
    }
}
