using Wendra.Game.Data.Settings;

namespace Wendra.Game.Data.Stores;

/// <summary>
/// The settings of the device. ConfigFileSetting loads them at the title and saves them when a screen changes one.
/// </summary>
public sealed class DeviceSettings
{
    public BgmSeSetting BgmSeSetting { get; set; } = new();
    public FarmAnimationSetting AnimationSetting { get; set; } = new();
    public TipsSetting TipsSetting { get; set; } = new();
    public List<TelopSetting> TelopSettings { get; set; } = [];
    public InteriorWhiteBGSetting InteriorWhiteBackgroundSetting { get; set; } = new();
    public AllDlModeSetting AllDownloadMode { get; set; } = new();
    public LocalNotice LocalNotice { get; set; } = new();
    public PopUpData PopupData { get; set; } = new();
}
