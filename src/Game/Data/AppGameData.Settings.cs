using Wendra.Game.Data.Settings;

namespace Wendra.Game.Data;

// The settings of the device. ConfigFileSetting loads them at the title and saves them when a screen changes one.
public sealed partial class AppGameData
{
    public BgmSeSetting m_bgmSeSetting = new();
    public FarmAnimationSetting m_animationSetting = new();
    public TipsSetting m_tipsSetting = new();
    public List<TelopSetting> m_telopSettings = [];
    public InteriorWhiteBGSetting m_interiorWhiteBGSetting = new();
    public AllDlModeSetting m_allDlModeSetting = new();
    public LocalNotice m_localNotice = new();
    public PopUpData m_popupData = new();
}
