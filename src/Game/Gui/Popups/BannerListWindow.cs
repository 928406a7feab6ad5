using Wendra.Game.Data.Notices;
using Wendra.Protocol;
using Wendra.Protocol.Notices;

namespace Wendra.Game.Gui.Popups;

/// <summary>The event banners in one scrolling list. A tap follows a banner's link.</summary>
public sealed class BannerListWindow : SlidePopup
{
    private const float FrameDepth = -5;
    private const float ListDepth = -4.9f;
    private const int NoParam = -1;

    private static readonly Vector2 ListShare = new(0.57576f, 0.69258f);

    private IReadOnlyList<BannerInfo> _bannerInfoList = [];
    private bool _showMenu;
    private Action? _ended;
    private GuiView? _window;

    // The curtain lies behind the list and the frame in front of it, so the frame is drawn with the contents.
    protected override PopupShape Shape => new(0.59859f, 1, Frame: null, LayerName.Gui)
    {
        Depth = -4.89f,
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
    };

    /// <summary>Shows the list and, unless its id is -1, one banner's page or notice on top of it.</summary>
    /// <param name="showMenu">Whether closing brings the status bar's buttons back.</param>
    /// <param name="onEnd">Runs after the close button has hidden the window.</param>
    public void Show(IReadOnlyList<BannerInfo> data, int openBannerId, bool showMenu, Action? onEnd = null)
    {
        (_bannerInfoList, this._showMenu, _ended) = ([.. data], showMenu, onEnd);
        Open();
        ShortMenuFunc.SetShortMenuActive(false);
        if (data.FirstOrDefault(banner => banner.Id == openBannerId) is
            { Link: LinkKind.Notice or LinkKind.WebView or LinkKind.WebViewSns } opened)
            Follow(opened);
    }

    protected override void InitView(GuiView view)
    {
        _window = view;
        var front = view.AtDepth(FrameDepth);
        front.Frame("window_023", view.Size, Place.Center).Nearer(-1);
        front.Picture("parts_096_6", (0.5, 0.9431));
        front.CloseButton((0.5, 0.14), OnEnd, scale: 1.15f).SettlesOnTap();

        var area = view.AtDepth(ListDepth).Part(ScreenLayout.ScreenSize * ListShare, (0.5, 0.5468));
        var placeholder = Pictures.Get("banner_null");
        var list = DragList.Create(area, new() { Background = "parts_052", MarksOn = area.AtDepth(FrameDepth) });
        list.Fill(
            _bannerInfoList.Count,
            placeholder.Size * (area.Width / placeholder.Width),
            lanes: 1,
            (row, index) => AddBanner(row, _bannerInfoList[index]),
            index => OnListTap(_bannerInfoList[index]));
        DebugLog.Info($"drag limit top : {area.Point(Place.At(0.5, 1)).Y} bottom : {area.Point(Place.At(0.5, 0)).Y}");
        DebugLog.Info($"scroll bottom : {list.MaxOffset}");
    }

    protected override void OnClosed()
    {
        if (_showMenu)
            ShortMenuFunc.SetShortMenuActive(true);
        base.OnClosed();
    }

    // Bound, so that a picture that failed gets another try whenever the list returns.
    private static void AddBanner(GuiView row, BannerInfo banner)
    {
        var picture = row.Fill("banner_null");
        row.Bind(() => picture.SetDownloadBannerTexture(banner.ImagePath, -1));
    }

    private void OnEnd()
    {
        Hide();
        _ended?.Invoke();
    }

    private void OnListTap(BannerInfo banner)
    {
        GameData.Navigation.SelectUserId = Player.Id;
        SoundPlayer.PlaySE("tap");

        // A tapped notice turns the indicator until its text has come; one opened with the list does not.
        if (banner is { Link: LinkKind.Notice, LinkParam: not NoParam })
            SceneChanges.LoadScreenIndicator(true);
        Follow(banner);
    }

    private void Follow(BannerInfo banner)
    {
        switch (banner.Link)
        {
            case LinkKind.WebView or LinkKind.WebViewSns:
                _window?.Shown = false;
                Shell.WebViewPopup.Show(banner.LinkParamStr, banner.Link, ShowAgain);
                break;
            case LinkKind.Notice when banner.LinkParam != NoParam:
                Api.Call(
                    Calls.NoticeText,
                    new(banner.LinkParam, WithList: 1),
                    OnNoticeText,
                    afterError: () => SceneChanges.ChangeScene(SceneName.Notice));
                break;
            default:
                LinkDispatcher.Follow(banner);
                break;
        }
    }

    private void OnNoticeText(NoticeTextAnswer answer)
    {
        Shell.Loading.HideLoading();
        DebugLog.Info("RequestNoticeInfo ok");
        if (answer.Notice is not { } row || !this.Exists())
            return;
        var noticeInfo = new NoticeInfo();
        GameData.Notices.TakeDetail(noticeInfo, row);
        GameData.Notices.ReadElsewhere(noticeInfo.Id);
        Owner.SetActive(false);
        if (!ShortMenuFunc.ShowNotice(noticeInfo, ShowAgain))
            ShowAgain();
    }

    private void ShowAgain()
    {
        Owner.SetActive(true);
        _window?.Shown = true;
        ShortMenuFunc.SetShortMenuActive(false);
        Refresh();
    }
}
