/*
 * Flips, applies and saves the on/off settings behind the list's rows. The static handlers change
 * the shared objects in GameData.Settings directly, while the farm animation and bulk action
 * handlers work on fields of this instance. LoadSwitches fills those fields and has to run before
 * the rows read them. The farm animation is only stored here: when it differs from the value in
 * force, Leave goes to the title instead of closing the list.
 */
using Wendra.Game.Data.Settings;

namespace Wendra.Game.Menu.Settings;

// The switches. Each is stored at once, so that no way out of the list can lose it.
public sealed partial class ShortMenuSetting
{
    private BulkActionSetting _bulkActionSetting = new();

    /// <summary>The stored farm animation setting, which takes effect when the title loads it.</summary>
    private int _farmAnimation;

    /// <summary>The farm animation setting that is in effect.</summary>
    private static int FarmAnimationInForce => GameData.Settings.AnimationSetting.AnimationFlag;

    /// <summary>
    /// Turns 1 into 0 and any other value into 1, so the result is a clean 0 or 1 even if the
    /// stored number was, say, 2.
    /// </summary>
    private static int Flipped(int flag) => flag == 1 ? 0 : 1;

    private static void OnBgmSe()
    {
        var sound = GameData.Settings.BgmSeSetting;
        // One row governs both sounds. Both take the inverse of BgmFlag, so music on with effects
        // off becomes both off.
        sound.BgmFlag = sound.SeFlag = !sound.BgmFlag;
        ConfigFileSetting.SaveBgmSeSetting();
        SoundPlayer.SetMusicOn(sound.BgmFlag);
        SoundPlayer.SetVolumeSE(sound.SeFlag);
        SoundPlayer.PlaySE("tap");
    }

    private static void OnTips()
    {
        GameData.Settings.TipsSetting.ViewFlag = Flipped(GameData.Settings.TipsSetting.ViewFlag);
        ConfigFileSetting.Save(TipsSetting.FileName, GameData.Settings.TipsSetting);
    }

    private static void OnInterior()
    {
        var setting = GameData.Settings.InteriorWhiteBackgroundSetting;
        setting.ViewFlag = Flipped(setting.ViewFlag);

        // A room on show behind the menu turns at once.
        SceneObject.Find(IWhiteBackdrop.ObjectName)?.Get<IWhiteBackdrop>()
            ?.SetCurtainWhiteRender(GameData.Settings.InteriorWhiteBackgroundSetting.ViewFlag != 0);
        ConfigFileSetting.SaveInteriorWhiteBackgroundSetting();
    }

    private static void OnAllDownloadMode()
    {
        var mode = GameData.Settings.AllDownloadMode;
        mode.Flag = !mode.Flag;
        ConfigFileSetting.Save(AllDlModeSetting.FileName, mode);
        SoundPlayer.PlaySE("tap");
        // Only switching on leaves for the title, and by then the flag has been saved.
        if (mode.Flag)
            Destinations.Title();
    }

    private void LoadSwitches()
    {
        _bulkActionSetting = ConfigFileSetting.LoadOrCreate(BulkActionSetting.FileName, new BulkActionSetting(), false);
        _farmAnimation = ConfigFileSetting
            .LoadOrCreate(ConfigFileSetting.CfileFarmAnimSetting, GameData.Settings.AnimationSetting)
            .AnimationFlag;
    }

    private void OnAnime()
    {
        SoundPlayer.PlaySE("tap");
        _farmAnimation = Flipped(_farmAnimation);
        // Saves a new object and leaves the one in GameData.Settings alone, so that Leave can
        // still compare the two values. Two taps, 1 to 0 to 1, make them equal again and the list
        // closes normally.
        ConfigFileSetting.Save(
            ConfigFileSetting.CfileFarmAnimSetting, new FarmAnimationSetting { AnimationFlag = _farmAnimation });
    }

    private void OnBulkActionAnimation()
    {
        SoundPlayer.PlaySE("tap");
        _bulkActionSetting.Animation = !_bulkActionSetting.Animation;
        ConfigFileSetting.Save(BulkActionSetting.FileName, _bulkActionSetting);
    }
}
