using Wendra.Game.Gui.Web;

namespace Wendra.Game.Notice;

/// <summary>A screen-high window around a web page. It comes and goes at once.</summary>
public abstract class PagePopup : SlidePopup
{
    protected const float NarrowWidth = 0.59859f;
    protected const double ButtonY = 0.14;
    protected const int TitleSize = 52;

    /// <summary>In one line, because the web view turns every line feed into a break.</summary>
    private const string Head =
        """<!DOCTYPE html><html><head><meta http-equiv="content-type" content="text/html; charset=UTF-8">"""
        + """<meta name="format-detection" content="telephone=no" />"""
        + """<meta name="viewport" content="initial-scale=1, user-scalable=no" /><style type="text/css">"""
        + "* { -webkit-touch-callout: none; -webkit-user-select: none; } "
        + "body{ font-size: small; background-color:#FFF9D1; } .outer{ border: 4px #FFcc99 dotted; padding: 8px; }"
        + """</style><title>Mirzel</title></head><body><div class="outer">""";

    private const string Tail = "</div></body></html>";

    protected static PopupShape Tall(float width, int layer, float depth = 5) => new(width, 1, ListSheet.Window, layer)
    {
        Depth = depth,
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
    };

    /// <summary>Makes a whole page of a piece of HTML from the server.</summary>
    protected static string Framed(string fragment) => Head + fragment + Tail;

    protected static void AddPage(GuiView window, Rect area, string source, bool isAddress)
    {
        var page = WebViewBase.Instantiate(area, window.Root);
        page.Load(source, isAddress);
        page.setActive(true);
    }

    /// <summary>Fills a window of <see cref="NarrowWidth"/> with a title, a page and the close button.</summary>
    protected void AddNarrowPage(GuiView window, string panel, string title, string source, bool isAddress)
    {
        ListSheet.Panel(window, 0.57576f).Fill(panel).Solid();
        ListSheet.AddTitle(window, title, TitleSize);
        AddPage(window, new Rect(0.209f, 0.198f, 0.581f, 0.6945f), source, isAddress);
        window.Button("button_118", (0.5, ButtonY), "back", Hide, scale: 1.3f);
    }
}
