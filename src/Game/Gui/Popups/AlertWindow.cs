namespace Wendra.Game.Gui.Popups;

/// <summary>A window of the application that rises over everything else, and ends any wait that was on show.</summary>
public abstract class AlertWindow(float width, float height) : SlidePopup
{
    private static readonly Vector2 PortraitSize = new(0.9f, 0.5f);

    protected sealed override PopupShape Shape
    {
        get
        {
            var size = ScreenLayout.IsPortrait ? PortraitSize : new Vector2(width, height);
            return new(size.X, size.Y, Layer: LayerName.Error)
            {
                Crest = "crest_alert",
                Depth = -20,
                SlideOut = PopupSlide.AtOnce,
            };
        }
    }

    /// <summary>Wraps the message to the window, and shrinks one that would still reach the buttons.</summary>
    protected static Gui3DTextBase Explain(GuiView view, string text, int size, double y) =>
        view.Text(text, size, (0.5, y)).Plain()
            .Wrapped(view.Width * 0.9f).ShrunkToFit(view.Width * 0.9f, view.Height * 0.6f);

    protected override void OnOpened() => Shell.HideLoading();
}
