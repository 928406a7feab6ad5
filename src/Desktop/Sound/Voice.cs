using Microsoft.Xna.Framework.Audio;
using Wendra.Engine.Audio;

namespace Wendra.Desktop.Sound;

/// <summary>What the game wants of one sounding, applied to the sound card as it is played and once a frame.</summary>
internal sealed class Voice(SoundClip clip, Action<Voice> apply) : IVoice
{
    private SoundEffectInstance? _instance;
    private bool _wanted;

    public SoundClip Clip { get; } = clip;
    public float Volume { private get; set; } = 1;
    public bool Loop { private get; set; }
    public bool HasEnded { get; private set; }

    public void Play()
    {
        _wanted = true;
        apply(this);
    }

    public void Pause() => _wanted = false;

    public void Update(SoundEffect effect, bool gamePaused)
    {
        var sounding = _wanted && !gamePaused;
        if (_instance is null && !sounding)
            return;
        if (_instance is { State: SoundState.Stopped })
        {
            Dispose();
            return;
        }

        _instance ??= effect.CreateInstance();
        _instance.Volume = Volume;
        _instance.IsLooped = Loop;
        if (!sounding)
            _instance.Pause();
        else if (_instance.State != SoundState.Playing)
            Start(_instance);
    }

    public void Dispose()
    {
        _instance?.Dispose();
        _instance = null;
        HasEnded = true;
    }

    private void Start(SoundEffectInstance sound)
    {
        try
        {
            sound.Play();
        }
        catch (InstancePlayLimitException)
        {
            // With every channel busy, nobody would hear one more effect.
            Dispose();
        }
    }
}
