using Microsoft.Xna.Framework.Audio;
using Wendra.Engine.Audio;

namespace Wendra.Desktop.Sound;

/// <summary>What the game wants of one sounding, applied to the sound card once a frame.</summary>
internal sealed class Voice(SoundClip clip) : IVoice
{
    private SoundEffectInstance? instance;
    private bool wanted;

    public SoundClip Clip { get; } = clip;
    public float Volume { private get; set; } = 1;
    public bool Loop { private get; set; }
    public bool HasEnded { get; private set; }

    public void Play() => wanted = true;

    public void Pause() => wanted = false;

    public void Update(SoundEffect effect, bool gamePaused)
    {
        var sounding = wanted && !gamePaused;
        if (instance is null && !sounding)
            return;
        if (instance is { State: SoundState.Stopped })
        {
            Dispose();
            return;
        }

        instance ??= effect.CreateInstance();
        instance.Volume = Volume;
        instance.IsLooped = Loop;
        if (!sounding)
            instance.Pause();
        else if (instance.State != SoundState.Playing)
            Start(instance);
    }

    public void Dispose()
    {
        instance?.Dispose();
        instance = null;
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
