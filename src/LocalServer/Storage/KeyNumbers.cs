namespace Wendra.LocalServer.Storage;

/// <summary>
/// The numbers given out for the tables' single integer keys since the file was opened. A call on a reader takes its
/// number here, beside the writer and the other readers, and leaves the row and the table's counter for the writer:
/// no two calls are given one number, whichever of them is kept first. The writer goes on giving the number that the
/// file leaves next, past any that a reader holds, so a player's calls one after another number their rows as ever.
/// </summary>
internal sealed class KeyNumbers
{
    private readonly Lock _gate = new();

    /// <summary>The highest number of each table that the writer and that the readers have given out.</summary>
    private readonly Dictionary<string, (long Writer, long Readers)> _given = new(StringComparer.Ordinal);

    /// <summary>The number for a row that the writer adds, of which the file leaves <paramref name="next"/> free.
    /// </summary>
    public long ForWriter(string table, long next)
    {
        lock (_gate)
        {
            var given = _given.GetValueOrDefault(table);
            next = Math.Max(next, given.Readers + 1);
            _given[table] = (Math.Max(given.Writer, next), given.Readers);
            return next;
        }
    }

    /// <summary>
    /// The number for a row that a call on a reader adds, where the file as the reader sees it leaves
    /// <paramref name="next"/> free: the writer may have given out more since, kept or undone, and other readers too.
    /// </summary>
    public long ForReader(string table, long next)
    {
        lock (_gate)
        {
            var given = _given.GetValueOrDefault(table);
            next = Math.Max(next, Math.Max(given.Writer, given.Readers) + 1);
            _given[table] = (given.Writer, next);
            return next;
        }
    }
}
