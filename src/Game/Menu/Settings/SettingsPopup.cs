namespace Wendra.Game.Menu.Settings;

/// <summary>A pop-up that takes the place of the settings list, which waits unseen behind it.</summary>
public abstract class SettingsPopup(SettingsHost host) : SlidePopup
{
    protected static AppManager App => AppManager.GetAppManager();

    protected SettingsHost Host => host;

    /// <summary>A window of the settings. The short menu has dimmed the scene already.</summary>
    protected static PopupShape Window(float width, float height) =>
        new(width, height, Layer: LayerName.ShortMenu) { Curtain = PopupCurtain.Clear };

    protected void BackToList()
    {
        Hide();
        host.shortMenuSetting.Reappear();
    }
}
