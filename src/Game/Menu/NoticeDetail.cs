using Wendra.Game.Data.Notices;
using Wendra.Game.Gui.Web;

namespace Wendra.Game.Menu;

/// <summary>One notice, with the way to where it points or to the store's review page.</summary>
public sealed class NoticeDetail : PagePopup
{
    private const float ButtonScale = 1.15f;

    private NoticeInfo _data = new();

    protected override PopupShape Shape => Tall(WideWidth, LayerName.Gui) with { HidesStatusButtons = true };

    /// <summary>The callback belongs to the close button; the link button leaves the scene instead.</summary>
    public void Show(NoticeInfo noticeInfo, Action? callback = null)
    {
        _data = noticeInfo;
        Open(callback);
    }

    protected override void InitView(GuiView view)
    {
        ListSheet.Panel(view, 0.87576f).Fill("parts_052").Solid();
        ListSheet.AddTitle(view, _data.Title, TitleSize, ornament: "parts_114", mirrorsLeft: true, wrapShare: 0.95f);
        var page = AddPage(view, new Rect(0.059f, 0.198f, 0.881f, 0.6945f), Framed(_data.Text), isAddress: false);
        AddButtons(AddLateButtons(view), page);
    }

    private void AddButtons(GuiView view, WebViewBase page)
    {
        var closeX = _data switch
        {
            { Review: > 0 } => 0.25,
            { Link: > LinkKind.None and <= LinkKind.Board } => 0.75,
            _ => 0.5,
        };
        view.CloseButton((closeX, ButtonY), Hide, ButtonScale);
        if (_data.Review > 0)
            view.Button("button_375", (0.75, ButtonY), null, OnReview, scale: ButtonScale);
        else if (LinkDispatcher.ButtonOf(_data) is { } link)
            view.Button(link, (0.25, ButtonY), null, () => OnLink(page), scale: 1.25f);
    }

    private static void OnReview() => Device.Current.OpenLink(ServerEnvironment.AndroidReviewUrl);

    private void OnLink(WebViewBase page)
    {
        // The page would cover the loading screen. A scene that is not open yet only says so, and the notice stays.
        if (LinkDispatcher.CanFollow(_data))
        {
            // The player has read it as surely as one who closes it, and the farm keeps it for the next start no more.
            GameData.Notices.Closed(_data);
            page.SetActive(false);
            SceneChanges.LoadScreenIndicator(true);
        }

        LinkDispatcher.Follow(_data);
    }
}
