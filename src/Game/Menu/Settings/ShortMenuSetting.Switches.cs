using Wendra.Game.Data.Settings;

namespace Wendra.Game.Menu.Settings;

// The switches. Each is stored at once, so that no way out of the list can lose it.
public sealed partial class ShortMenuSetting
{
    private BulkActionSetting bulkActionSetting = new();

    /// <summary>The stored farm animation setting, which takes effect when the title loads it.</summary>
    private int animaFlag;

    /// <summary>The farm animation setting that is in effect.</summary>
    private static int initAnimaFlag => GameData.m_animationSetting.animationFlag;

    private static int Flipped(int flag) => flag == 1 ? 0 : 1;

    private static void OnBGMSE()
    {
        var sound = GameData.m_bgmSeSetting;
        sound.bgmFlag = sound.seFlag = !sound.bgmFlag;
        ConfigFileSetting.setBgmSeSetting();
        SoundPlayer.setVolumeBGM(sound.bgmFlag);
        SoundPlayer.setVolumeSE(sound.seFlag);
        SoundPlayer.playSE("tap");
    }

    private static void OnTips()
    {
        GameData.m_tipsSetting.viewFlag = Flipped(GameData.m_tipsSetting.viewFlag);
        ConfigFileSetting.Save(TipsSetting.FileName, GameData.m_tipsSetting);
    }

    private static void OnInterior()
    {
        GameData.m_interiorWhiteBGSetting.viewFlag = Flipped(GameData.m_interiorWhiteBGSetting.viewFlag);

        // A room on show behind the menu turns at once.
        SceneObject.Find(IWhiteBackdrop.ObjectName)?.Get<IWhiteBackdrop>()
            ?.setCurtainWhiteRender(GameData.m_interiorWhiteBGSetting.viewFlag != 0);
        ConfigFileSetting.setInteriorWhiteBGSetting();
    }

    private static void OnAllDlMode()
    {
        var mode = GameData.m_allDlModeSetting;
        mode.flag = !mode.flag;
        ConfigFileSetting.Save(AllDlModeSetting.FileName, mode);
        SoundPlayer.playSE("tap");
        if (mode.flag)
            Destinations.Title();
    }

    private void LoadSwitches()
    {
        bulkActionSetting = ConfigFileSetting.LoadOrCreate(BulkActionSetting.FileName, new BulkActionSetting(), false);
        animaFlag = ConfigFileSetting
            .LoadOrCreate(ConfigFileSetting.CFILE_FARM_ANIM_SETTING, GameData.m_animationSetting)
            .animationFlag;
    }

    private void OnAnime()
    {
        SoundPlayer.playSE("tap");
        animaFlag = Flipped(animaFlag);
        ConfigFileSetting.Save(
            ConfigFileSetting.CFILE_FARM_ANIM_SETTING, new FarmAnimationSetting { animationFlag = animaFlag });
    }

    private void OnBulkActionAnimation()
    {
        SoundPlayer.playSE("tap");
        bulkActionSetting.animation = !bulkActionSetting.animation;
        ConfigFileSetting.Save(BulkActionSetting.FileName, bulkActionSetting);
    }
}
