namespace Wendra.Engine.Audio;

/// <summary>A sound as 16-bit PCM. The samples are made on first use, on any thread.</summary>
public sealed class SoundClip(string name, int sampleRate, int channels, Func<short[]> render)
{
    private readonly Lazy<short[]> _samples = new(render);

    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate;

    /// <summary>1, or 2 with left and right interleaved.</summary>
    public int Channels { get; } = channels;

    public short[] Samples => _samples.Value;
    public double Seconds => (double)Samples.Length / Channels / SampleRate;

    public override string ToString() => Name;
}
