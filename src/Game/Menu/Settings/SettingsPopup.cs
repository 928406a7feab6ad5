namespace Wendra.Game.Menu.Settings;

/// <summary>A pop-up that takes the place of the settings list, which waits unseen behind it.</summary>
public abstract class SettingsPopup(SettingsHost host) : SlidePopup
{
    protected SettingsHost Host => host;

    /// <summary>A window of the settings. The short menu has dimmed the scene already.</summary>
    internal static PopupShape Window(float width, float height) =>
        new(width, height, Layer: LayerName.ShortMenu) { Curtain = PopupCurtain.Clear };

    /// <summary>The way back beside another button. The usual close button says OK, which would read as yes.</summary>
    protected void AddCancel(GuiView view, Place at) => view.Button("button_183", at, "back", BackToList);

    protected void BackToList()
    {
        Hide();
        host.ShortMenuSetting.Reappear();
    }
}
