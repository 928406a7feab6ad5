namespace Wendra.Art.Sounds;

/// <summary>
/// Arrays that the sounds lend each other as they are made, one after another, while the game reads ahead: a note of
/// a second or more, or a sound's side, is a large object, which the runtime frees only in a full collection, and a
/// fresh one for each brought those on. While a read-ahead holds them they are kept; otherwise they are held weakly,
/// so the next full collection takes those left unused, as it would have taken them anyway.
/// </summary>
internal sealed class LentArrays
{
    private readonly Lock _gate = new();
    private readonly List<float[]> _kept = [];
    private readonly List<WeakReference<float[]>> _left = [];
    private int _holders;

    /// <summary>Keeps the arrays given back until the hold is disposed, for the sounds made meanwhile.</summary>
    public IDisposable Hold()
    {
        lock (_gate)
            _holders++;
        return new Holding(this);
    }

    /// <summary>Takes every array left and not yet collected, for the caller alone.</summary>
    public List<float[]> Borrow()
    {
        lock (_gate)
        {
            var arrays = new List<float[]>(_kept);
            foreach (var left in _left)
            {
                if (left.TryGetTarget(out var array))
                    arrays.Add(array);
            }

            _kept.Clear();
            _left.Clear();
            return arrays;
        }
    }

    public void GiveBack(IEnumerable<float[]> arrays)
    {
        lock (_gate)
        {
            foreach (var array in arrays)
            {
                if (_holders > 0)
                    _kept.Add(array);
                else
                    _left.Add(new WeakReference<float[]>(array));
            }
        }
    }

    private void Release()
    {
        lock (_gate)
        {
            if (--_holders > 0)
                return;
            _left.AddRange(_kept.Select(static array => new WeakReference<float[]>(array)));
            _kept.Clear();
        }
    }

    private sealed class Holding(LentArrays lent) : IDisposable
    {
        private int _isReleased;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isReleased, 1) == 0)
                lent.Release();
        }
    }
}
