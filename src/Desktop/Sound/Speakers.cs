using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Wendra.Desktop.Platform;
using Wendra.Engine.Audio;

namespace Wendra.Desktop.Sound;

/// <summary>
/// The sound card. Short clips are synthesised whole off the main thread and begin to sound when they are ready;
/// tunes are played as they are made.
/// </summary>
public sealed class Speakers : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, Task<short[]>> _samples = [];
    private readonly Dictionary<string, SoundEffect> _effects = [];
    private readonly List<IVoice> _voices = [];

    /// <summary>
    /// The bytes that each clip is handed to the card in, one after another on the game's thread. The card copies
    /// them, and a clip of half a second or more is a large object, which only a full collection would free.
    /// </summary>
    private byte[] _pcm = [];

    private bool _paused;

    private Speakers()
    {
    }

    /// <summary>Null on a machine without a sound device. What the sound libraries say goes to the log.</summary>
    public static Speakers? TryOpen(LogFile log)
    {
        bool isOpen;
        string said;
        using (var library = new AlsaMessages())
        {
            isOpen = OpenDevice();
            said = library.First;
        }

        if (!isOpen)
            log.Write(LogLevel.Warning, $"No sound device was found, so the game plays silently. {said}".Trim());
        else if (said != "")
            log.Write(LogLevel.Warning, $"The sound device says: {said}");
        return isOpen ? new Speakers() : null;
    }

    /// <summary>
    /// Lets go of speakers that open off the main thread, once they are open. The window shuts the sound device as it
    /// closes: a device still opening then would be opened again after that and kept, or opened as it is shut. So
    /// the opening, which cannot be stopped, is waited for a while, and the speakers are let go before the window
    /// shuts the device; those that open later still are let go as they open.
    /// </summary>
    public static void Close<T>(Task<T> opening, TimeSpan patience) where T : IDisposable?
    {
        if (Task.WaitAny([opening], patience) < 0)
            opening.DisposeWhenMade();
        else if (opening.IsCompletedSuccessfully)
            opening.Result?.Dispose();
    }

    public IVoice Open(SoundClip clip)
    {
        IVoice voice = clip.IsStreamed ? new StreamedVoice(clip) : new Voice(clip, Apply);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Brings the sound card in line with the voices. While the game is paused all of them wait.</summary>
    public void Update(bool paused)
    {
        _paused = paused;
        _voices.RemoveAll(static voice => voice.HasEnded);
        foreach (var voice in _voices)
        {
            if (voice is StreamedVoice streamed)
                streamed.Update(paused);
            else if (voice is Voice whole && EffectOf(whole.Clip) is { } effect)
                whole.Update(effect, paused);
        }
    }

    public void Dispose()
    {
        foreach (var owned in _voices.Concat<IDisposable>(_effects.Values))
            owned.Dispose();
    }

    private static bool OpenDevice()
    {
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (NoAudioHardwareException)
        {
            return false;
        }
    }

    /// <summary>
    /// Starts a voice at once, without waiting for the end of the frame: the rest of the frame that played it, often
    /// the heaviest of a scene, would otherwise stand between a click and its sound.
    /// </summary>
    private void Apply(Voice voice)
    {
        if (EffectOf(voice.Clip) is { } effect)
            voice.Update(effect, _paused);
    }

    private SoundEffect? EffectOf(SoundClip clip)
    {
        if (_effects.TryGetValue(clip.Name, out var effect))
            return effect;
        // A clip already made becomes an effect at once, so that it sounds in the frame that plays it.
        if (!_samples.TryGetValue(clip.Name, out var made))
        {
            _samples[clip.Name] = made = clip.IsReady
                ? Task.FromResult(clip.Samples)
                : Task.Run(() => clip.Samples);
        }

        if (!made.IsCompleted)
            return null;

        _samples.Remove(clip.Name);
        if (made.Exception is { } error)
            Log.Fault(error);
        ReadOnlySpan<short> samples = made is { IsCompletedSuccessfully: true, Result.Length: > 0 }
            ? made.Result
            : stackalloc short[2];
        var bytes = MemoryMarshal.AsBytes(samples);
        if (_pcm.Length < bytes.Length)
            _pcm = GC.AllocateUninitializedArray<byte>(bytes.Length);
        bytes.CopyTo(_pcm);
        _effects[clip.Name] = effect = new SoundEffect(_pcm, 0, bytes.Length, clip.SampleRate,
            (AudioChannels)clip.Channels, loopStart: 0, loopLength: 0);
        // The card keeps its own copy of the samples, and plays the clip from it from now on.
        clip.LetGoOfSamples();
        return effect;
    }
}
