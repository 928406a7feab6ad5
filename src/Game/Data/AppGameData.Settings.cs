using Wendra.Game.Data.Settings;

namespace Wendra.Game.Data;

// The settings of the device. ConfigFileSetting loads them at the title and saves them when a screen changes one.
public sealed partial class AppGameData
{
    public BgmSeSetting BgmSeSetting = new();
    public FarmAnimationSetting AnimationSetting = new();
    public TipsSetting TipsSetting = new();
    public List<TelopSetting> TelopSettings = [];
    public InteriorWhiteBGSetting InteriorWhiteBGSetting = new();
    public AllDlModeSetting AllDlModeSetting = new();
    public LocalNotice LocalNotice = new();
    public PopUpData PopupData = new();
}
