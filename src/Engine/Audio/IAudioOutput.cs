namespace Wendra.Engine.Audio;

/// <summary>The speakers.</summary>
public interface IAudioOutput
{
    /// <summary>A voice that stands at the start of the clip, not yet playing.</summary>
    IVoice Open(SoundClip clip);
}

/// <summary>One sounding of a clip. Disposing it silences it.</summary>
public interface IVoice : IDisposable
{
    float Volume { set; }
    bool Loop { set; }

    /// <summary>Whether the clip has played to its end.</summary>
    bool HasEnded { get; }

    /// <summary>Starts, or goes on after a pause.</summary>
    void Play();

    void Pause();
}
