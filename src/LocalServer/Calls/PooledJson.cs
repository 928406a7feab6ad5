using System.Buffers;

namespace Wendra.LocalServer.Calls;

/// <summary>
/// JSON written into an array lent by the shared pool, which grows by taking a larger one. A list of hundreds of
/// friends is some 160 KB, which in an array of its own would go to the large-object heap on every call.
/// </summary>
public sealed class PooledJson : IBufferWriter<byte>, IDisposable
{
    private const int FirstRoom = 4096;

    private byte[] _array = ArrayPool<byte>.Shared.Rent(FirstRoom);
    private int _length;

    /// <summary>What has been written so far; it stays valid only until the buffer is disposed.</summary>
    public ReadOnlyMemory<byte> Written => _array.AsMemory(0, _length);

    public void Advance(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count > _array.Length - _length)
            throw new InvalidOperationException("More was advanced than there was room for.");
        _length += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        // The room is made first, as it may put a larger array in the place of the one there.
        var start = Room(sizeHint);
        return _array.AsMemory(start);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        var start = Room(sizeHint);
        return _array.AsSpan(start);
    }

    public void Dispose()
    {
        var array = _array;
        (_array, _length) = ([], 0);
        if (array.Length > 0)
            ArrayPool<byte>.Shared.Return(array);
    }

    /// <summary>Makes room for the hint, or a byte, after what is written, and tells where that room begins.</summary>
    private int Room(int sizeHint)
    {
        ObjectDisposedException.ThrowIf(_array.Length == 0, this);
        var needed = _length + Math.Max(sizeHint, 1);
        if (needed > _array.Length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(needed, _array.Length * 2));
            _array.AsSpan(0, _length).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(_array);
            _array = larger;
        }

        return _length;
    }
}
