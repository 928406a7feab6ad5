using Wendra.Engine.Audio;

namespace Wendra.Game.App.Sound;

/// <summary>Plays effects and music by name. Both go on across scene changes.</summary>
public sealed class SoundPlayer : SceneSingleton<SoundPlayer>
{
    /// <summary>A fade too short to hear, with which scenes change their music.</summary>
    public const float QuickFade = 0.00001f;

    private AudioSource? _audioSource;
    private MusicPlayer? _currentMusicPlayer;
    private MusicPlayer? _fadeOutMusicPlayer;
    private bool _isVolumeSE = true;
    private bool _isMusicOn = true;

    /// <summary>The effects read so far: each is read once and kept for the run.</summary>
    private readonly HashSet<string> _loadedEffects = [];

    /// <summary>
    /// The effects started in the frame under way. The same one started twice at once, as by a swipe over several
    /// cells in one frame, would only sound louder.
    /// </summary>
    private readonly HashSet<string> _startedInFrame = [];
    private long _startFrame = -1;

    /// <summary>The name of the chosen track, heard or not; empty after a stop.</summary>
    public static string CurrentMusic => Instance._currentMusicPlayer?.FileName ?? "";

    /// <summary>Plays an effect over any others. False when effects are off or the name is unknown.</summary>
    public static bool PlaySE(string seName)
    {
        var self = Instance;
        if (!self._isVolumeSE || SoundTable.PathOf(seName) is not { } path)
            return false;
        if (self._loadedEffects.Add(path))
            DebugLog.Info("SE load : " + path);
        if (Stage.Current.Frame != self._startFrame)
        {
            self._startFrame = Stage.Current.Frame;
            self._startedInFrame.Clear();
        }

        if (!self._startedInFrame.Add(path))
            return true;
        self._audioSource ??= new SceneObject("audioPlayer", self.Owner).Add<AudioSource>();
        if (Assets.Sound(path) is { } clip)
            self._audioSource.PlayOneShot(clip);
        return true;
    }

    /// <summary>Changes the music, unless that track is already the current one.</summary>
    public static void PlayMusic(string bgmName, float fadeTime = QuickFade, bool loops = true)
    {
        var self = Instance;
        if (self._currentMusicPlayer?.FileName == bgmName)
            return;
        self._fadeOutMusicPlayer?.Destroy();
        self._fadeOutMusicPlayer = self._currentMusicPlayer;
        self._fadeOutMusicPlayer?.Stop(fadeTime);
        self._currentMusicPlayer = new MusicPlayer(self.Owner, bgmName, loops);
        if (self._isMusicOn)
            self._currentMusicPlayer.Play(fadeTime);
    }

    public static void StopMusic(float fadeTime = 0)
    {
        Instance._currentMusicPlayer?.Stop(fadeTime);
        Instance._currentMusicPlayer?.FileName = "";
        Instance._fadeOutMusicPlayer?.Stop(fadeTime);
    }

    /// <summary>Switches the music. Switched on, the chosen track starts from its beginning.</summary>
    public static void SetMusicOn(bool isVolume)
    {
        var self = Instance;
        self._isMusicOn = isVolume;
        if (isVolume)
        {
            self._currentMusicPlayer?.Play(0);
            return;
        }

        self._currentMusicPlayer?.Destroy();
        self._fadeOutMusicPlayer?.Destroy();
    }

    public static void SetVolumeSE(bool isVolume)
    {
        var self = Instance;
        self._isVolumeSE = isVolume;
        if (isVolume)
            return;
        self._audioSource?.Owner.Destroy();
        self._audioSource = null;
    }

    protected override void OnUpdate()
    {
        _currentMusicPlayer?.Update();
        _fadeOutMusicPlayer?.Update();
    }
}
