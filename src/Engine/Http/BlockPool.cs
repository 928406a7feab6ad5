namespace Wendra.Engine.Http;

/// <summary>
/// Blocks of memory lent out in turn to hold answers, such as a run of downloaded archives. An answer read into an
/// array of its own size lands on the large object heap, whose churn the collector clears with full, compacting
/// collections that stop every thread; blocks that go back and out again are made once.
/// </summary>
/// <remarks>A pool goes with its blocks once its run is over; a block that is never given back is garbage.</remarks>
public sealed class BlockPool
{
    /// <summary>Below the size at which an array goes to the large object heap.</summary>
    public const int BlockSize = 64 * 1024;

    private readonly Lock _gate = new();
    private readonly Stack<byte[]> _free = [];

    /// <summary>How many blocks the pool has made so far.</summary>
    public int Made { get; private set; }

    /// <summary>How many of them are back in the pool.</summary>
    public int Free
    {
        get
        {
            lock (_gate)
                return _free.Count;
        }
    }

    /// <summary>An empty body, whose blocks come from this pool as it fills.</summary>
    public PooledBytes Hold() => new(this);

    internal byte[] Take()
    {
        lock (_gate)
        {
            if (_free.TryPop(out var block))
                return block;
            Made++;
        }

        return GC.AllocateUninitializedArray<byte>(BlockSize);
    }

    internal void Give(List<byte[]> blocks)
    {
        lock (_gate)
        {
            foreach (var block in blocks)
                _free.Push(block);
        }
    }
}

/// <summary>
/// Bytes held in blocks of a <see cref="BlockPool"/>. Disposing gives the blocks back, after which nothing may read or
/// write them: whoever disposes must be the last to touch them.
/// </summary>
public sealed class PooledBytes : IDisposable
{
    private readonly BlockPool _pool;
    private readonly List<byte[]> _blocks = [];
    private int _isGivenBack;

    internal PooledBytes(BlockPool pool) => this._pool = pool;

    public long Length { get; private set; }

    /// <summary>The bytes in order, block by block.</summary>
    public IReadOnlyList<ReadOnlyMemory<byte>> Segments
    {
        get
        {
            var segments = new ReadOnlyMemory<byte>[_blocks.Count];
            var left = Length;
            for (var index = 0; index < segments.Length; index++, left -= BlockPool.BlockSize)
                segments[index] = _blocks[index].AsMemory(0, (int)Math.Min(BlockPool.BlockSize, left));
            return segments;
        }
    }

    /// <summary>
    /// Reads the bytes where they lie, as a stream that can seek, such as for an archive that is unpacked without
    /// being written to a file first. It must be done with before the blocks are given back.
    /// </summary>
    public Stream OpenRead() => new Reader(this);

    /// <summary>Room after the bytes so far for the next ones, which <see cref="Advance"/> then counts.</summary>
    public Memory<byte> Room()
    {
        ObjectDisposedException.ThrowIf(_isGivenBack != 0, this);
        var used = (int)(Length % BlockPool.BlockSize);
        if (used == 0 && Length == (long)_blocks.Count * BlockPool.BlockSize)
        {
            _blocks.Add(_pool.Take());
            return _blocks[^1];
        }

        return _blocks[^1].AsMemory(used);
    }

    /// <summary>Counts bytes written into the <see cref="Room"/>.</summary>
    public void Advance(int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(
            Length + count, (long)_blocks.Count * BlockPool.BlockSize, nameof(count));
        Length += count;
    }

    /// <summary>Gives the blocks back, once however often it is called.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _isGivenBack, 1) == 0)
            _pool.Give(_blocks);
    }

    private sealed class Reader(PooledBytes bytes) : Stream
    {
        private long _position;

        public override bool CanRead => true;
        public override bool CanSeek => true;
        public override bool CanWrite => false;
        public override long Length => bytes.Length;

        public override long Position
        {
            get => _position;
            set
            {
                ArgumentOutOfRangeException.ThrowIfNegative(value);
                _position = value;
            }
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            ObjectDisposedException.ThrowIf(bytes._isGivenBack != 0, bytes);
            var read = 0;
            while (read < buffer.Length && _position < bytes.Length)
            {
                var at = (int)(_position % BlockPool.BlockSize);
                var piece = (int)Math.Min(
                    Math.Min(buffer.Length - read, BlockPool.BlockSize - at), bytes.Length - _position);
                bytes._blocks[(int)(_position / BlockPool.BlockSize)].AsSpan(at, piece).CopyTo(buffer[read..]);
                read += piece;
                _position += piece;
            }

            return read;
        }

        public override long Seek(long offset, SeekOrigin origin) => Position = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => _position + offset,
            SeekOrigin.End => bytes.Length + offset,
            _ => throw new ArgumentOutOfRangeException(nameof(origin)),
        };

        public override void Flush()
        {
        }

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
