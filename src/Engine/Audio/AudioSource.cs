/*
 * Keeps one controlled voice, which survives a pause, beside a list of one-shots that overlap it.
 * Both kinds come from Open, which gives null when the device has no audio output. Volume reaches
 * both kinds, Loop only the controlled voice, and destruction disposes them all.
 */
using Wendra.Engine.Devices;

namespace Wendra.Engine.Audio;

/// <summary>Plays one clip under control and any number of one-shots over it, until its object is destroyed.</summary>
public sealed class AudioSource : Component
{
    private readonly List<IVoice> _oneShots = [];
    private IVoice? _voice;
    private bool _started;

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
            // Math.Clamp would let NaN through, so it becomes 0 first; 1.5 becomes 1.
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            _voice?.Volume = field;
            foreach (var shot in _oneShots)
                shot.Volume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            _voice?.Loop = value;
        }
    }

    /// <summary>
    /// With no audio output there is no voice to end, so this holds until Pause or Stop.
    /// </summary>
    public bool IsPlaying => _started && _voice is not { HasEnded: true };

    /// <summary>Goes on after a pause; otherwise starts from the beginning.</summary>
    public void Play()
    {
        if (Clip is null || IsDestroyed)
            return;
        // Pause clears _started but keeps the voice, which then resumes; a started or ended one is
        // dropped for a new one.
        if (_started || _voice is { HasEnded: true })
            Stop();
        _voice ??= Open(Clip);
        _voice?.Loop = Loop;
        _voice?.Play();
        _started = true;
    }

    public void Pause()
    {
        _voice?.Pause();
        _started = false;
    }

    public void Stop()
    {
        _voice?.Dispose();
        _voice = null;
        _started = false;
    }

    public void PlayOneShot(SoundClip clip)
    {
        // FindAll returns a separate list, so the loop may remove from _oneShots.
        foreach (var ended in _oneShots.FindAll(static shot => shot.HasEnded))
        {
            ended.Dispose();
            _oneShots.Remove(ended);
        }

        if (IsDestroyed || Open(clip) is not { } shot)
            return;
        _oneShots.Add(shot);
        shot.Play();
    }

    protected override void OnDestroy()
    {
        Stop();
        foreach (var shot in _oneShots)
            shot.Dispose();
        _oneShots.Clear();
    }

    private IVoice? Open(SoundClip clip)
    {
        var opened = Device.Current.Audio?.Open(clip);
        opened?.Volume = Volume;
        return opened;
    }
}
