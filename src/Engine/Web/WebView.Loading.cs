using AngleSharp.Html.Dom;
using AngleSharp.Html.Parser;
using Wendra.Engine.Devices;
using Wendra.Engine.Http;

namespace Wendra.Engine.Web;

public sealed partial class WebView
{
    private Uri? _address;
    private string _cookie = "";

    /// <summary>Whether a page has been asked for.</summary>
    private bool _isBegun;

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
