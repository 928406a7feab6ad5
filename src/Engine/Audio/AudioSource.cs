using Wendra.Engine.Devices;

namespace Wendra.Engine.Audio;

/// <summary>Plays one clip under control and any number of one-shots over it, until its object is destroyed.</summary>
public sealed class AudioSource : Component
{
    private readonly List<IVoice> oneShots = [];
    private IVoice? voice;
    private bool started;

    /// <summary>Changing it stops the old clip.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1, for the clip and the one-shots alike.</summary>
    public float Volume
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            voice?.Volume = field;
            foreach (var shot in oneShots)
                shot.Volume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loop = value;
        }
    }

    public bool IsPlaying => started && voice is not { HasEnded: true };

    /// <summary>Goes on after a pause; otherwise starts from the beginning.</summary>
    public void Play()
    {
        if (Clip is null || IsDestroyed)
            return;
        if (started || voice is { HasEnded: true })
            Stop();
        voice ??= Open(Clip);
        voice?.Loop = Loop;
        voice?.Play();
        started = true;
    }

    public void Pause()
    {
        voice?.Pause();
        started = false;
    }

    public void Stop()
    {
        voice?.Dispose();
        voice = null;
        started = false;
    }

    public void PlayOneShot(SoundClip clip)
    {
        foreach (var ended in oneShots.FindAll(static shot => shot.HasEnded))
        {
            ended.Dispose();
            oneShots.Remove(ended);
        }

        if (IsDestroyed || Open(clip) is not { } shot)
            return;
        oneShots.Add(shot);
        shot.Play();
    }

    protected override void OnDestroy()
    {
        Stop();
        foreach (var shot in oneShots)
            shot.Dispose();
        oneShots.Clear();
    }

    private IVoice? Open(SoundClip clip)
    {
        var opened = Device.Current.Audio?.Open(clip);
        opened?.Volume = Volume;
        return opened;
    }
}
