using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wendra.Art.Sounds;

/// <summary>
/// The samples of a note or of a side while a sound is made: in the collected heap, or apart from it in memory that
/// goes back to the system as soon as the block is disposed.
/// </summary>
internal sealed class SampleBlock : IDisposable
{
    private readonly float[]? _array;
    private readonly SKData? _apart;

    private SampleBlock(int frames, float[]? array, SKData? apart) =>
        (Length, this._array, this._apart) = (frames, array, apart);

    public int Length { get; }

    /// <summary>The samples, silent when the block is made.</summary>
    public Span<float> Span =>
        _apart is null ? _array.AsSpan() : MemoryMarshal.Cast<byte, float>(_apart.Span)[..Length];

    public static SampleBlock Collected(int frames) => new(frames, new float[frames], apart: null);

    /// <summary>
    /// A block outside the collected heap, for samples that are made and done with while the game reads ahead: one of
    /// a second or more would be a large object, and those freed in the full collection after the read-ahead left gaps
    /// between the large objects that live on, which stayed for as long as the game ran.
    /// </summary>
    public static SampleBlock Apart(int frames)
    {
        #pragma warning disable CA2000 // The block holds it until disposed.
        var apart = SKData.Create(Math.Max(1L, frames) * sizeof(float));
        #pragma warning restore CA2000
        var block = new SampleBlock(frames, array: null, apart);
        block.Span.Clear();
        return block;
    }

    public void Dispose() => _apart?.Dispose();
}
