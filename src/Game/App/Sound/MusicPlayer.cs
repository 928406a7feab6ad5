using Wendra.Engine.Audio;

namespace Wendra.Game.App.Sound;

/// <summary>One music track with its fades. It holds an audio object only from its first play on.</summary>
internal sealed class MusicPlayer(SceneObject parent, string name, bool loops)
{
    private AudioSource? _source;
    private State _state;
    private float _fadeLength;
    private float _elapsed;
    private float _initVolume;

    private enum State { Wait, FadeIn, Playing, FadeOut }

    /// <summary>The track's name in the sound table. Emptied, the track cannot be started again.</summary>
    public string FileName { get; set; } = name;

    public void Play(float fadeTime)
    {
        _source ??= CreateAudioSource();
        if (_source is null || _state != State.Wait)
            return;
        // A fade too short to hear starts at full volume, or the track's first frame would be lost to it.
        var fades = fadeTime > SoundPlayer.QuickFade;
        _source.Volume = fades ? 0 : 1;
        _source.Play();
        Enter(fades ? State.FadeIn : State.Playing, fadeTime);
    }

    public void Stop(float fadeTime)
    {
        if (_source is null || _state is not (State.FadeIn or State.Playing))
            return;
        _initVolume = _source.Volume;
        Enter(State.FadeOut, fadeTime);
    }

    public void Update()
    {
        if (_source is null || _state is not (State.FadeIn or State.FadeOut))
            return;
        _elapsed += Stage.Current.DeltaTime;
        var progress = _elapsed >= _fadeLength ? 1 : _elapsed / _fadeLength;
        _source.Volume = _state == State.FadeIn ? progress : _initVolume * (1 - progress);
        if (progress < 1)
            return;
        if (_state == State.FadeOut)
            _source.Stop();
        _state = _state == State.FadeIn ? State.Playing : State.Wait;
    }

    /// <summary>Silences the track at once and gives up its audio object.</summary>
    public void Destroy()
    {
        _source?.Stop();
        _source?.Owner.Destroy();
        _source = null;
        _state = State.Wait;
    }

    private void Enter(State next, float fadeTime) => (_state, _fadeLength, _elapsed) = (next, fadeTime, 0);

    private AudioSource? CreateAudioSource()
    {
        if (SoundTable.PathOf(FileName) is not { } path)
            return null;
        DebugLog.Info("BGM load : " + path);
        if (Assets.Sound(path) is { } clip)
            return new SceneObject("audioPlayer", parent).Add(new AudioSource { Clip = clip, Loop = loops });
        DebugLog.Warning($"BGM {path} is not found.");
        return null;
    }
}
