namespace Wendra.Game.Notice;

/// <summary>A window as high as the screen, with a title bar over a panel. It comes and goes at once.</summary>
public abstract class TitledPopup : SlidePopup
{
    protected const double ButtonY = 0.14;

    private const float PanelHeight = 0.69258f;

    /// <summary>How far the title bar stays from each side of the window, in pixels.</summary>
    private const float TitleInset = 5;

    protected static PopupShape Tall(float width, int layer, float depth = 5) => new(width, 1, "window_023", layer)
    {
        Depth = depth,
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
    };

    /// <summary>The area under the title bar; its width is a fraction of the screen's.</summary>
    protected static GuiView Panel(GuiView window, float width) =>
        window.Part(CommonFunc.ScreenSize * new Vector2(width, PanelHeight), (0.5, 0.5468));

    protected static void AddTitle(GuiView window, string title, int size = 52, string ornament = "parts_115")
    {
        var height = Pictures.Get("parts_096_4").Size.Y * CommonFunc.ScaleGUI;
        var bar = window.Over(window.Frame("parts_096_4", new(window.Width - 2 * TitleInset, height), (0.5, 0.9431)));
        var words = bar.Over(bar.Text(title, size, Place.Center).ShrunkToFit(0.8f * bar.Width));
        words.Picture(ornament, (0, 0.5), Anchor.MiddleRight);
        words.Picture(ornament, (1, 0.5), Anchor.MiddleLeft).Scaled(-1, 1);
    }
}
