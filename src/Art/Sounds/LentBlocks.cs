namespace Wendra.Art.Sounds;

/// <summary>
/// Blocks of samples that the sounds lend each other as they are made, one after another, while the game reads ahead:
/// a note of a second or more, or a sound's side, made afresh for each sound took memory anew each time. While a
/// read-ahead holds them they are kept; otherwise, and once it is over, they go back to the system at once.
/// </summary>
internal sealed class LentBlocks
{
    private readonly Lock _gate = new();
    private readonly List<SampleBlock> _kept = [];
    private int _holders;

    /// <summary>Keeps the blocks given back until the hold is disposed, for the sounds made meanwhile.</summary>
    public IDisposable Hold()
    {
        lock (_gate)
            _holders++;
        return new Holding(this);
    }

    /// <summary>Takes every block kept, for the caller alone.</summary>
    public List<SampleBlock> Borrow()
    {
        lock (_gate)
        {
            var blocks = new List<SampleBlock>(_kept);
            _kept.Clear();
            return blocks;
        }
    }

    public void GiveBack(IEnumerable<SampleBlock> blocks)
    {
        lock (_gate)
        {
            foreach (var block in blocks)
            {
                if (_holders > 0)
                    _kept.Add(block);
                else
                    block.Dispose();
            }
        }
    }

    private void Release()
    {
        lock (_gate)
        {
            if (--_holders > 0)
                return;
            foreach (var block in _kept)
                block.Dispose();
            _kept.Clear();
        }
    }

    private sealed class Holding(LentBlocks lent) : IDisposable
    {
        private int _isReleased;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isReleased, 1) == 0)
                lent.Release();
        }
    }
}
