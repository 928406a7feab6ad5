namespace Wendra.Art.Sounds;

/// <summary>
/// Arrays that the sounds of one file lend each other as they are made, one after another, while the game reads
/// ahead: a note of a second or more, or a sound's side, is a large object, which the runtime frees only in a full
/// collection, and a fresh one for each brought those on. They are held weakly, so the next full collection takes
/// those left unused as it would have taken them anyway.
/// </summary>
internal sealed class LentArrays
{
    private readonly Lock _gate = new();
    private readonly List<WeakReference<float[]>> _left = [];

    /// <summary>Takes every array left and not yet collected, for the caller alone.</summary>
    public List<float[]> Borrow()
    {
        lock (_gate)
        {
            var arrays = new List<float[]>(_left.Count);
            foreach (var left in _left)
            {
                if (left.TryGetTarget(out var array))
                    arrays.Add(array);
            }

            _left.Clear();
            return arrays;
        }
    }

    public void GiveBack(IEnumerable<float[]> arrays)
    {
        lock (_gate)
        {
            foreach (var array in arrays)
                _left.Add(new WeakReference<float[]>(array));
        }
    }
}
