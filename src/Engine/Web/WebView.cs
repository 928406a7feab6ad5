using AngleSharp.Html.Dom;
using AngleSharp.Html.Parser;
using Wendra.Engine.Devices;
using Wendra.Engine.Http;
using Wendra.Engine.Touch;

namespace Wendra.Engine.Web;

/// <summary>A scrolling web page at a fixed place of the screen. It runs no scripts.</summary>
public sealed class WebView : Renderer, ITouchListener
{
    private const float WheelStep = 60;
    private const float TapSlack = 8;
    private const float GlideKept = 0.88f;
    private const float ThumbWidth = 6;
    private const float ShortestThumb = 36;

    private readonly Vector2 _size;
    private readonly Collider _collider;
    private readonly PageTheme _theme;
    private PageLayout? _page;
    private float _glide;
    private float _dragged;

    private Uri? _address;
    private string _cookie = "";

    /// <summary>Whether a page has been asked for.</summary>
    private bool _isBegun;

    private WebView(Collider collider, PageTheme theme)
    {
        _collider = collider;
        _theme = theme;
        _size = collider.Size;
    }

    /// <summary>Asked every frame. A hidden page goes on loading.</summary>
    public Func<bool> IsShown { get; set; } = () => true;

    /// <summary>How far the page has moved up, in screen pixels.</summary>
    public float Scroll
    {
        get;
        private set => field = Math.Clamp(value, 0, Overflow);
    }

    /// <summary>Whether a page is being fetched or laid out and none is there to show yet.</summary>
    public bool IsLoading => _isBegun && _page is null;

    /// <summary>The width of the view in a page's own pixels.</summary>
    public int PageWidth => (int)(_size.X / Css.Pixel);

    public override Rect LocalBounds => Rect.Around(Vector2.Zero, _size);

    private float Overflow => Math.Max(0, (_page?.Height ?? 0) - _size.Y);

    /// <summary>Makes an empty view over an area in screen pixels, on a root object of its own.</summary>
    public static WebView Create(Rect screenArea, int layer, PageTheme theme)
    {
        var owner = new SceneObject(nameof(WebView)) { Layer = layer };
        owner.MoveTo(screenArea.Center - owner.Stage.ScreenSize / 2);
        owner.Add(new ClipArea { Size = screenArea.Size });
        var view = owner.Add(new WebView(owner.Add(new Collider { Size = screenArea.Size, Touchable = false }), theme));
        view.Visible = false;
        return view;
    }

    /// <summary>
    /// Lays out a small page with the usual parts once, on any thread. The first page that a player opens would
    /// otherwise wait, in its frame, for the parser and the style rules to be set up.
    /// </summary>
    public static void Rehearse()
    {
        const string Rehearsal = """
            <html><body style="color: #000000"><h2>a</h2><p>b <b>c</b><br>d</p><ul><li>e</li></ul>
            <table><tr><td>f</td><td>g</td></tr></table></body></html>
            """;
        using var document = new HtmlParser().ParseDocument(Rehearsal);
        _ = new PageLayout(document, width: 600, _ => null, theme: "a { color: #0000ff }");
    }

    /// <summary>Shows the page at an address. The cookie goes to that server only.</summary>
    public void LoadUrl(string url, string cookie = "")
    {
        Begin(Network.WebAddress(url), cookie);
        StartRoutine(Fetch(url));
    }

    public void LoadHtml(string html)
    {
        Begin(null, "");
        StartRoutine(Show(html));
    }

    public void OnTouch(TouchEvent touch)
    {
        if (Stage.Touch.Finger is not { } finger)
            return;
        switch (touch)
        {
            case TouchEvent.Down:
                _dragged = 0;
                break;
            case TouchEvent.Drag:
                _dragged += finger.Delta.Length();
                Scroll += _glide = finger.Delta.Y;
                break;
            case TouchEvent.UpAsButton when _dragged < TapSlack && LinkAt(finger.Position) is { } link:
                Follow(link);
                break;
        }
    }

    protected internal override void Draw(DrawList list)
    {
        // Until a page is there, what lies behind the view shows, rather than a blank box.
        if (_page is null)
            return;
        list.Add(SolidTexture.White, LocalBounds, Rect.Unit, _page.Background);
        foreach (var item in _page.Items)
            list.Add(item.Texture, ToLocal(item.Area), Rect.Unit, item.Tint);
        // The bar says that there is more to see: a page whose margins alone reach beyond the view has none.
        if (Overflow == 0 || _page.ContentHeight <= _size.Y)
            return;

        var length = Math.Max(ShortestThumb, _size.Y * _size.Y / _page.Height);
        var y = _size.Y / 2 - length - (_size.Y - length) * Scroll / Overflow;
        var thumb = new Rect(_size.X / 2 - ThumbWidth * 1.5f, y, ThumbWidth, length);
        list.Add(SolidTexture.White, thumb, Rect.Unit, _theme.Thumb);
    }

    protected override void OnUpdate()
    {
        Visible = _collider.Touchable = IsShown();
        var touch = Stage.Touch;
        if (touch.Wheel != 0 && touch.HitAt(touch.Position) == _collider)
            Scroll -= touch.Wheel * WheelStep;
        if (!touch.IsHeld)
            Scroll += _glide = Math.Abs(_glide) < 1 ? 0 : _glide * GlideKept;
    }

    private Rect ToLocal(Rect area) => area with { X = area.X - _size.X / 2, Y = _size.Y / 2 + Scroll - area.Top };

    private string? LinkAt(Vector2 screenPoint) => _page?.Items
        .FindLast(item => item.Link is not null && ToLocal(item.Area).Contains(screenPoint - ScreenArea.Center)).Link;

    private void Begin(Uri? newAddress, string newCookie)
    {
        StopRoutines();
        (_address, _cookie, _page, _isBegun) = (newAddress, newCookie, null, true);
        Scroll = _glide = 0;
    }

    /// <summary>Pages of the same server open here; any other link is the browser's.</summary>
    private void Follow(string link)
    {
        if (link.StartsWith('#'))
            return;
        var target = Resolve(link);
        if (IsSameServer(target))
            LoadUrl(target, _cookie);
        else
            Device.Current.OpenLink(target);
    }

    private string Resolve(string link) => Uri.TryCreate(_address, link, out var full) ? full.AbsoluteUri : link;

    private bool IsSameServer(string url) => _address is not null
        && Network.WebAddress(url)?.GetLeftPart(UriPartial.Authority) == _address.GetLeftPart(UriPartial.Authority);

    private HttpTransfer Get(string url) =>
        HttpTransfer.Get(url, _cookie.Length > 0 && IsSameServer(url) ? [new("Cookie", _cookie)] : null);

    private IEnumerator<Wait> Fetch(string url)
    {
        using var transfer = Get(url);
        yield return Wait.Until(() => transfer.IsDone);
        yield return Wait.For(Show(transfer.Error is null ? transfer.Text : _theme.FailurePage));
    }

    /// <summary>
    /// Shows the text as soon as it is laid out, and lays it out again as each picture arrives. The parser and the
    /// layout work on a worker: the terms took the frame that showed them 11 ms of the game's thread.
    /// </summary>
    private IEnumerator<Wait> Show(string html)
    {
        var pictures = new Dictionary<string, Texture?>();
        var parsing = Device.Current.Workers.Run(() => new HtmlParser().ParseDocument(html));
        Task<PageLayout>? laying = null;
        try
        {
            yield return Wait.Until(() => parsing.IsCompleted);
            if (parsing.Exception is { } unread)
            {
                Fail(unread, html);
                yield break;
            }

            var document = parsing.Result;
            string?[] steps = [null, .. document.Images.Select(image => image.GetAttribute("src")).OfType<string>()];
            foreach (var source in steps.Distinct())
            {
                if (source is not null)
                {
                    using var transfer = Get(Resolve(source));
                    yield return Wait.Until(() => transfer.IsDone);
                    pictures[source] = transfer.Error is null ? ImageTexture.Decode(source, transfer.Bytes) : null;
                }

                laying = LayOut(document, pictures);
                yield return Wait.Until(() => laying.IsCompleted);
                if (laying.Exception is { } unlaid)
                {
                    Fail(unlaid, html);
                    yield break;
                }

                _page = laying.Result;
            }
        }
        finally
        {
            // A page left while a worker still reads its document lets go of it once the worker is done.
            Task[] readers = laying is null ? [parsing] : [parsing, laying];
            _ = Task.WhenAll(readers).ContinueWith(done =>
            {
                // A fault is the routine's to report; a page already left has no one to show it to.
                _ = done.Exception;
                if (parsing.IsCompletedSuccessfully)
                    parsing.Result.Dispose();
            }, TaskScheduler.Default);
        }
    }

    /// <summary>
    /// A page that cannot be shown says so, as one that cannot be fetched does; one already shown without its later
    /// pictures stays as it is. Should the words themselves fail, the view stops loading and shows nothing.
    /// </summary>
    private void Fail(AggregateException fault, string html)
    {
        var error = fault.GetBaseException();
        Log.Fault($"A page could not be shown: {error.GetType().Name}: {error.Message}");
        if (_page is not null)
            return;
        if (html == _theme.FailurePage)
            _isBegun = false;
        else
            StartRoutine(Show(_theme.FailurePage));
    }

    private Task<PageLayout> LayOut(IHtmlDocument document, Dictionary<string, Texture?> pictures)
    {
        var (width, styles) = (_size.X, _theme.StyleSheet);
        return Device.Current.Workers.Run(() => new PageLayout(document, width, pictures.GetValueOrDefault, styles));
    }
}
