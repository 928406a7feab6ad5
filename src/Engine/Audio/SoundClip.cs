namespace Wendra.Engine.Audio;

/// <summary>
/// A sound as 16-bit PCM. The samples are made whole on first use, on any thread, and kept until the sound card has
/// its own copy; a clip with a source can also be read from its start in blocks, so that a long tune is never held
/// whole.
/// </summary>
public sealed class SoundClip(string name, int sampleRate, int channels, Func<short[]> render,
    ISampleSource? source = null)
{
    private readonly Lock _making = new();
    private short[]? _samples;
    private bool _isHeldByCard;

    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate;

    /// <summary>1, or 2 with left and right interleaved.</summary>
    public int Channels { get; } = channels;

    /// <summary>The samples, made again if they were let go of.</summary>
    public short[] Samples
    {
        get
        {
            lock (_making)
                return _samples ??= render();
        }
    }

    public double Seconds => (double)Samples.Length / Channels / SampleRate;

    /// <summary>Whether the clip is played as it is read, rather than made whole first.</summary>
    public bool IsStreamed => source is not null;

    /// <summary>Whether playing it can begin without first making anything.</summary>
    public bool IsReady => source?.IsPrepared ?? Volatile.Read(ref _samples) is not null;

    /// <summary>Does ahead, on any thread, the work that would otherwise hold up the first play.</summary>
    public void Prepare()
    {
        if (source is not null)
            source.Prepare();
        else if (!Volatile.Read(ref _isHeldByCard))
            _ = Samples;
    }

    /// <summary>Lets go of the samples made whole, once the sound card holds a copy of its own.</summary>
    public void LetGoOfSamples()
    {
        lock (_making)
            (_samples, _isHeldByCard) = (null, true);
    }

    /// <summary>Reads the clip from its start. Without a source, the whole samples are read.</summary>
    public ISampleReader OpenStream() => source?.Open() ?? new WholeStream(Samples, Channels);

    public override string ToString() => Name;

    private sealed class WholeStream(short[] samples, int channels) : ISampleReader
    {
        private int _at;

        public int Read(Span<short> into, bool loop)
        {
            var written = 0;
            while (written < into.Length && samples.Length > 0)
            {
                if (_at == samples.Length && !loop)
                    break;
                _at %= samples.Length;
                var count = Math.Min(into.Length - written, samples.Length - _at) / channels * channels;
                if (count == 0)
                    break;
                samples.AsSpan(_at, count).CopyTo(into[written..]);
                (_at, written) = (_at + count, written + count);
            }

            return written;
        }
    }
}

/// <summary>What makes a clip's samples a block at a time, as they are played.</summary>
public interface ISampleSource
{
    bool IsPrepared { get; }

    /// <summary>Does, once and on any thread, what must come before the first sample.</summary>
    void Prepare();

    /// <summary>A reader at the start. It prepares on its first read, so it may be opened on any thread.</summary>
    ISampleReader Open();
}

/// <summary>A clip read in order, interleaved as the clip is.</summary>
public interface ISampleReader
{
    /// <summary>
    /// Fills the span with the next whole frames and says how many samples it wrote: fewer only at the end of a clip
    /// that does not loop. A looping read goes on from the start, sample for sample as the clip repeats.
    /// </summary>
    int Read(Span<short> into, bool loop);
}
