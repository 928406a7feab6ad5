using Wendra.Engine.Web;
using Wendra.Game.App.Loading;

namespace Wendra.Game.Gui.Web;

/// <summary>A web page over a rectangle of the screen. It stays there wherever its object is moved.</summary>
public sealed class WebViewBase : Component
{
    private readonly WebView _webViewObject;

    /// <summary>Turns in the middle of the view until its page is there.</summary>
    private readonly QuadRenderer _loadCircle;
    private bool _isVisible;

    private WebViewBase(Rect rect)
    {
        this.Rect = rect;
        _webViewObject = WebView.Create(rect, LayerName.WebPage, EngineLooks.Page);
        _webViewObject.IsShown = () => _isVisible && Owner.IsActive;
        var texture = Assets.Texture("Image/GUI/Icon/load_circle");
        var circle = new SceneObject("loadCircle", _webViewObject.Owner)
        {
            Layer = LayerName.WebPage,
            LocalPosition = new Vector3(0, 0, -1),
        };
        _loadCircle = circle.Add(new QuadRenderer
        {
            Texture = texture,
            Size = texture.Size * GameData.Screen.GuiScale,
        });
        circle.SetActive(false);
    }

    /// <summary>The view's rectangle in screen pixels, from the lower left corner.</summary>
    public Rect Rect { get; }

    /// <summary>Makes a hidden, empty view that lives as long as its object.</summary>
    /// <param name="share">The view's rectangle in fractions of the screen, from the lower left corner.</param>
    public static WebViewBase Instantiate(Rect share, SceneObject? parent = null)
    {
        var screen = Stage.Current.ScreenSize;
        var rect = share.Transformed(Matrix3x2.CreateScale(screen));
        DebugLog.Info($"webview (android) L({rect.X}) R({screen.X - rect.Right}) T({screen.Y - rect.Top}) B({rect.Y})");
        return new SceneObject(nameof(WebViewBase), parent).Add(new WebViewBase(rect));
    }

    public void SetActive(bool isActive)
    {
        if (isActive)
            Shell.Loading.ClearTips();
        _isVisible = isActive;
    }

    /// <summary>Loads an address, or with <paramref name="isAddress"/> off takes the text itself as the page.</summary>
    public void Load(string url, bool isAddress, string sessionId = "")
    {
        DebugLog.Info($"webview flg : {isAddress}");
        DebugLog.Info($"web view width : {_webViewObject.PageWidth}");
        if (isAddress)
        {
            _webViewObject.LoadUrl(url, sessionId);
            return;
        }

        var html = url
            .Replace("__DATA_PATH__", "http" + ServerEnvironment.BaseUrl)
            .Replace("\n", "<br />")
            .Replace("__WEBVW__", _webViewObject.PageWidth.ToString(CultureInfo.InvariantCulture));
        DebugLog.Info($"load:{html}");
        _webViewObject.LoadHtml(html);
    }

    protected override void OnUpdate()
    {
        var circle = _loadCircle.Owner;
        circle.SetActive(_webViewObject.IsShown() && _webViewObject.IsLoading);
        circle.Rotation = (circle.Rotation + LoadingOverlay.DegreesPerFrame) % 360;
    }

    protected override void OnDestroy() => _webViewObject.Owner.Destroy();
}
