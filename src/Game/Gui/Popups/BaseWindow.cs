namespace Wendra.Game.Gui.Popups;

/// <summary>A plain message with a close button, shown and hidden at once.</summary>
public class BaseWindow : SlidePopup
{
    private string _explain0 = "ポップアップ文章";

    protected override PopupShape Shape => new(0.62f, 0.65875f)
    {
        Depth = -15,
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
        HidesStatusButtons = true,
        KeepsLoadMask = true,
    };

    // It only shows and hides, and says nothing of it.
    protected override bool LogsRiseAndHide => false;

    public void Show(string message)
    {
        _explain0 = message;
        Open();
    }

    protected override void InitView(GuiView view)
    {
        view.Text(_explain0, 56, (0.5, 0.85), Anchor.UpperCenter).ShrunkToFit(view.Width * 0.9f, view.Height * 0.55f);
        view.CloseButton((0.5, 0.2), Hide).SettlesOnTap();
    }
}
