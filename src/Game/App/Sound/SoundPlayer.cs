using Wendra.Engine.Audio;

namespace Wendra.Game.App.Sound;

/// <summary>Plays effects and music by name. Both go on across scene changes.</summary>
public sealed class SoundPlayer : SceneSingleton<SoundPlayer>
{
    /// <summary>A fade too short to hear, with which scenes change their music.</summary>
    public const float QuickFade = 0.00001f;

    private AudioSource? audioSource;
    private BGMPlayer? curBGMPlayer;
    private BGMPlayer? fadeOutBGMPlayer;
    private bool isVolumeSE = true;
    private bool isVolumeBGM = true;

    /// <summary>The effects read so far: each is read once and kept for the run.</summary>
    private readonly HashSet<string> loadedEffects = [];

    /// <summary>Raised with the name of each effect that is played.</summary>
    public event Action<string>? EffectPlayed;

    /// <summary>The name of the chosen track, heard or not; empty after a stop.</summary>
    public static string CurrentMusic => Instance.curBGMPlayer?.fileName ?? "";

    /// <summary>Plays an effect over any others. False when effects are off or the name is unknown.</summary>
    public static bool playSE(string seName)
    {
        var self = Instance;
        if (!self.isVolumeSE || SoundTable.PathOf(seName) is not { } path)
            return false;
        if (self.loadedEffects.Add(path))
            DebugLog.Info("SE load : " + path);
        self.audioSource ??= new SceneObject("audioPlayer", self.Owner).Add<AudioSource>();
        if (Assets.Sound(path) is { } clip)
            self.audioSource.PlayOneShot(clip);
        self.EffectPlayed?.Invoke(seName);
        return true;
    }

    /// <summary>Changes the music, unless that track is already the current one.</summary>
    public static void playBGM(string bgmName, float fadeTime = QuickFade, bool loopFlag = true)
    {
        var self = Instance;
        if (self.curBGMPlayer?.fileName == bgmName)
            return;
        self.fadeOutBGMPlayer?.destory();
        self.fadeOutBGMPlayer = self.curBGMPlayer;
        self.fadeOutBGMPlayer?.stopBGM(fadeTime);
        self.curBGMPlayer = new BGMPlayer(self.Owner, bgmName, loopFlag);
        if (self.isVolumeBGM)
            self.curBGMPlayer.playBGM(fadeTime);
    }

    public static void stopBGM(float fadeTime = 0)
    {
        Instance.curBGMPlayer?.stopBGM(fadeTime);
        Instance.curBGMPlayer?.fileName = "";
        Instance.fadeOutBGMPlayer?.stopBGM(fadeTime);
    }

    /// <summary>Switches the music. Switched on, the chosen track starts from its beginning.</summary>
    public static void setVolumeBGM(bool isVolume)
    {
        var self = Instance;
        self.isVolumeBGM = isVolume;
        if (isVolume)
        {
            self.curBGMPlayer?.playBGM(0);
            return;
        }

        self.curBGMPlayer?.destory();
        self.fadeOutBGMPlayer?.destory();
    }

    public static void setVolumeSE(bool isVolume)
    {
        var self = Instance;
        self.isVolumeSE = isVolume;
        if (isVolume)
            return;
        self.audioSource?.Owner.Destroy();
        self.audioSource = null;
    }

    protected override void OnUpdate()
    {
        curBGMPlayer?.update();
        fadeOutBGMPlayer?.update();
    }
}
