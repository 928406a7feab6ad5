using Wendra.Game.Data.Settings;

namespace Wendra.Game.Farm.Hud.Windows;

/// <summary>A short message over the farm, with a button that closes it and one that leads somewhere.</summary>
public sealed class FarmPopup : SlidePopup
{
    /// <summary>The link of the message that presents are waiting.</summary>
    public const int PresentLink = 10;

    private FarmPopUpData _data = new();
    private Action? _link;

    protected override PopupShape Shape => new(0.47535f, 0.57291f, Layer: LayerName.Gui) { HidesStatusButtons = true };

    /// <summary>Shows a message. Unless another action is given, its link leads to the presents.</summary>
    public void Show(FarmPopUpData message, Action onClosed, Action? onLink = null)
    {
        (_data, _link) = (message, onLink);
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        var isPresent = _data.LinkId == PresentLink;
        if (isPresent)
            view.Picture("parts_present_notice", (0.5, 0.78));
        view.Text(_data.Text, 52, (0.5, 0.55)).Wrapped(view.Width * 0.9f);
        view.Button(isPresent ? "button_340" : "button_118", (0.25, 0.2), "ok", Hide);
        view.Button(isPresent ? "button_241" : "button_080", (0.75, 0.2), "tap", _link ?? Destinations.Gifts);
    }
}
