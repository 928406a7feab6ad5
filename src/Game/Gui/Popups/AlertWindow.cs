namespace Wendra.Game.Gui.Popups;

/// <summary>A window of the application that rises over everything else, and ends any wait that was on show.</summary>
public abstract class AlertWindow(float width, float height) : SlidePopup
{
    private const float RestDepth = -20;

    private static readonly Vector2 PortraitSize = new(0.9f, 0.5f);

    /// <summary>
    /// The depth the window stands at while open. One that opens while another alert is up stands a whole unit nearer
    /// than the nearest of them: its curtain, frame, texts and buttons then all lie in front of the other's, and its
    /// curtain keeps taps from the window behind.
    /// </summary>
    private float _depth = RestDepth;

    protected sealed override PopupShape Shape
    {
        get
        {
            var size = ScreenLayout.IsPortrait ? PortraitSize : new Vector2(width, height);
            return new(size.X, size.Y, Layer: LayerName.Error)
            {
                Crest = "crest_alert",
                Depth = RestDepth,
                SlideOut = PopupSlide.AtOnce,
            };
        }
    }

    /// <summary>Wraps the message to the window, and shrinks one that would still reach the buttons.</summary>
    protected static Gui3DTextBase Explain(GuiView view, string text, int size, double y) =>
        view.Text(text, size, (0.5, y)).Plain()
            .Wrapped(view.Width * 0.9f).ShrunkToFit(view.Width * 0.9f, view.Height * 0.6f);

    protected override GuiView Prepare(GuiView screen)
    {
        _depth = OthersOpen().Select(other => other._depth - 1).DefaultIfEmpty(RestDepth).Min();
        return base.Prepare(screen.AtDepth(_depth));
    }

    protected override void OnOpened() => Shell.Loading.HideLoading();

    private IEnumerable<AlertWindow> OthersOpen() =>
        Stage.Roots.SelectMany(root => root.GetInTree<AlertWindow>()).Where(other => other != this && other.IsOpen);
}
