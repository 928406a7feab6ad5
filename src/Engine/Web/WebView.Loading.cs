using AngleSharp.Html.Parser;
using Wendra.Engine.Devices;
using Wendra.Engine.Http;

namespace Wendra.Engine.Web;

public sealed partial class WebView
{
    private Uri? _address;
    private string _cookie = "";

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
        (_address, _cookie, _page) = (newAddress, newCookie, null);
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

    /// <summary>Shows the text at once, and lays it out again as each picture arrives.</summary>
    private IEnumerator<Wait> Show(string html)
    {
        using var document = new HtmlParser().ParseDocument(html);
        var pictures = new Dictionary<string, Texture?>();
        _page = new PageLayout(document, _size.X, pictures.GetValueOrDefault, _theme.StyleSheet);
        foreach (var source in document.Images.Select(image => image.GetAttribute("src")).OfType<string>().Distinct())
        {
            using var transfer = Get(Resolve(source));
            yield return Wait.Until(() => transfer.IsDone);
            pictures[source] = transfer.Error is null ? ImageTexture.Decode(source, transfer.Bytes) : null;
            _page = new PageLayout(document, _size.X, pictures.GetValueOrDefault, _theme.StyleSheet);
        }
    }
}
