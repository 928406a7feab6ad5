namespace Wendra.Game.Gui.Views;

/// <summary>Buttons after whose tap the screen takes no taps for a moment.</summary>
public static class SettlingButtons
{
    /// <summary>
    /// Lays a <see cref="SettlingSheet"/> over the whole screen as the button acts, for one that takes its window away
    /// at once: the second tap of a double tap would otherwise land on whatever the window gave back under it.
    /// </summary>
    public static T SettlesOnTap<T>(this T button) where T : GuiElement
    {
        var tapped = button.OnMouse.OnUpAsButton;
        button.SetOnMouseFunc(button.OnMouse with
        {
            OnUpAsButton = element =>
            {
                SettlingSheet.OverScreen(Shell.Owner, LayerName.Error);
                tapped?.Invoke(element);
            },
        });
        return button;
    }
}
