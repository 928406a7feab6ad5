using Wendra.Game.Gui.Web;

namespace Wendra.Game.Gui.Popups;

/// <summary>Shows a page of the game server in a tall frame, with a share button where the link asks for one.</summary>
public sealed class WebViewPop : SlidePopup
{
    private static readonly Rect PageArea = new(0.2086f, 0.184f, 0.5847f, 0.8055f);

    // The page is an object of the scene: it outlasts a visit to the share pop-up, and goes with the scene.
    private WebViewBase? page;
    private bool isShared;
    private Action? ended;

    protected override PopupShape Shape => new(0.59859f, 1, "b_window_008", LayerName.ShortMenu)
    {
        Depth = 5,
        Curtain = PopupCurtain.None,
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
    };

    /// <summary>Opens a page by its name. The callback belongs to the close button.</summary>
    public void Disp(string url, LinkKind kind, Action? onEnd = null)
    {
        (isShared, ended) = (kind != LinkKind.WebView, onEnd);
        EndPage();
        page = WebViewBase.Instantiate(PageArea);
        page.Load($"http{AppDefine.base_url}?api={url}", url_flg: true, ApiRequest.Instance.sessionId ?? "");
        Open();
    }

    protected override void InitView(GuiView view)
    {
        if (isShared)
            view.Button("button_313", (0.25, 0.13), "tap", riseSNSPop);
        view.CloseButton((isShared ? 0.75 : 0.5, 0.13), OnNo);
        page?.setActive(true);
    }

    protected override void OnClosed()
    {
        page?.setActive(false);
        base.OnClosed();
    }

    private void OnNo()
    {
        Hide();
        EndPage();
        ended?.Invoke();
    }

    private void riseSNSPop()
    {
        Hide();
        var texts = UserData.snsInfo;
        Shell.snsPop.Disp(texts.description, texts.postText, "", SNSPop.ViewBtn.All, () => Open());
    }

    private void EndPage()
    {
        if (page.Exists())
            page.Owner.Destroy();
        page = null;
    }
}
