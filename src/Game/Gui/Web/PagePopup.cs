namespace Wendra.Game.Gui.Web;

/// <summary>A screen-high window around a web page. It comes and goes at once.</summary>
public abstract class PagePopup : SlidePopup
{
    protected const float NarrowWidth = 0.59859f;
    protected const float WideWidth = 0.89859f;
    protected const double ButtonY = 0.14;
    protected const int TitleSize = 52;

    private const float ButtonInvalidTime = 0.6f;

    protected static PopupShape Tall(float width, int layer, float depth = 5) => new(width, 1, ListSheet.Window, layer)
    {
        Depth = depth,
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
    };

    /// <summary>Makes a whole page of a piece of HTML from the server.</summary>
    protected static string Framed(string fragment) => CommonTexts.WebviewHeader + fragment + CommonTexts.WebviewFooter;

    protected static WebViewBase AddPage(GuiView window, Rect area, string source, bool isAddress, string session = "")
    {
        var page = WebViewBase.Instantiate(area, window.Root);
        page.Load(source, isAddress, session);
        page.SetActive(true);
        return page;
    }

    /// <summary>A group for buttons that come late, so that a tap meant for the screen before misses them.</summary>
    protected GuiView AddLateButtons(GuiView window)
    {
        var buttons = window.Group("Buttons");
        buttons.Shown = false;
        StopRoutines();
        After(Wait.Seconds(ButtonInvalidTime), () => buttons.Shown = true);
        return buttons;
    }

    /// <summary>
    /// Fills a window of <see cref="NarrowWidth"/> with a title broken into lines at 0.95 of it, a page unless there is
    /// none, and the close button.
    /// </summary>
    protected void AddNarrowPage(GuiView window, string panel, string title, string? source, bool isAddress)
    {
        ListSheet.Panel(window, 0.57576f).Fill(panel).Solid();
        ListSheet.AddTitle(window, title, TitleSize, wrapShare: 0.95f);
        if (source is not null)
            AddPage(window, new Rect(0.209f, 0.198f, 0.581f, 0.6945f), source, isAddress);
        window.Button("button_118", (0.5, ButtonY), "back", Hide, scale: 1.3f);
    }
}
