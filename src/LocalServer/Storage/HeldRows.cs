namespace Wendra.LocalServer.Storage;

/// <summary>
/// The rows that one transaction holds, each by its table and key, in the order in which they came, and the keys it
/// found no row for; and what some work that may be undone alone changed of them, so that they stand again as before.
/// </summary>
internal sealed class HeldRows
{
    private readonly Dictionary<RowMap, Dictionary<string, Tracked>> _tracked = [];

    /// <summary>
    /// The keys looked for and not found: a transaction such as a move asks again and again whether there is a row,
    /// such as an entry on a black list, and is told so without asking the file once more. Only a row added or a
    /// statement run can make one of them exist.
    /// </summary>
    private readonly Dictionary<RowMap, HashSet<string>> _absent = [];

    /// <summary>The rows of each table in the order in which they came, for the latest to be let go.</summary>
    private readonly Dictionary<RowMap, List<(long Order, string Identity)>> _arrivals = [];

    /// <summary>What the work under way that may be undone has changed of what was held before it.</summary>
    private Undo? _undo;

    /// <summary>How many rows have come to be held, counted as they come: a mark for <see cref="LetGo"/>.</summary>
    public long Count { get; private set; }

    /// <summary>Whether work that may be undone alone is under way.</summary>
    public bool Undoing => _undo is not null;

    /// <summary>The rows of each table, for <c>foreach</c>.</summary>
    public Dictionary<RowMap, Dictionary<string, Tracked>>.Enumerator GetEnumerator() => _tracked.GetEnumerator();

    /// <summary>The rows held of the table, by their identity.</summary>
    public Dictionary<string, Tracked> Of(RowMap map)
    {
        if (!_tracked.TryGetValue(map, out var rows))
            _tracked[map] = rows = [];
        return rows;
    }

    /// <summary>Holds a row that was not held before, or holds again one let go.</summary>
    public Tracked Hold(RowMap map, string identity, object row, object?[] saved, bool isStored = true)
    {
        var entry = new Tracked(row, saved, Count++) { IsStored = isStored };
        Of(map)[identity] = entry;
        if (!_arrivals.TryGetValue(map, out var arrivals))
            _arrivals[map] = arrivals = [];
        arrivals.Add((entry.Order, identity));
        return entry;
    }

    /// <summary>Lets go of a row, as it is removed or no longer wanted.</summary>
    public void Forget(RowMap map, string identity)
    {
        if (Of(map).Remove(identity, out var entry))
            _undo?.Removing(map, identity, entry);
    }

    /// <summary>Whether the key was looked for and found missing.</summary>
    public bool IsAbsent(RowMap map, string identity) =>
        _absent.TryGetValue(map, out var absent) && absent.Contains(identity);

    /// <summary>Notes that no row has the key, unless one is held.</summary>
    public void NoteAbsent(RowMap map, string identity)
    {
        if (Of(map).ContainsKey(identity))
            return;
        if (!_absent.TryGetValue(map, out var absent))
            _absent[map] = absent = [];
        if (absent.Add(identity))
            _undo?.Absent.Add(new AbsentRow(map, identity));
    }

    /// <summary>Tells that the key has a row now, which is to be found.</summary>
    public void NoteStored(RowMap map, string identity) => _absent.GetValueOrDefault(map)?.Remove(identity);

    /// <summary>Forgets every key found missing, as a statement may have filled any table.</summary>
    public void ForgetAbsent() => _absent.Clear();

    /// <summary>Tells that the row is to be stored as it holds now, which undone work would take back.</summary>
    public void Storing(Tracked entry) => _undo?.Saving(entry);

    /// <summary>
    /// Lets go of the rows that came since <paramref name="mark"/> but those of the tables kept, latest first, each
    /// once <paramref name="save"/> has saved what changed in it.
    /// </summary>
    public void LetGo(long mark, HashSet<RowMap> keep, Action<RowMap, Tracked> save)
    {
        foreach (var (map, arrivals) in _arrivals)
        {
            if (keep.Contains(map))
                continue;
            var rows = Of(map);
            while (arrivals.Count > 0 && arrivals[^1].Order >= mark)
            {
                var (order, identity) = arrivals[^1];
                arrivals.RemoveAt(arrivals.Count - 1);
                // A row removed, or removed and added again, has left its first arrival behind.
                if (!rows.TryGetValue(identity, out var entry) || entry.Order != order)
                    continue;
                save(map, entry);
                Forget(map, identity);
            }
        }
    }

    /// <summary>
    /// Begins to note what work that may be undone changes of the rows held before it; none may be under way.
    /// </summary>
    public void BeginUndoable() => _undo = new Undo(Count);

    /// <summary>Ends the work that may be undone, and keeps what it did.</summary>
    public void EndUndoable() => _undo = null;

    /// <summary>
    /// Ends the work that may be undone, and holds again what was held before it, as it stood, and nothing else.
    /// </summary>
    public void Undone()
    {
        var undo = _undo ?? throw new InvalidOperationException("No work to be undone by itself is under way.");
        _undo = null;
        foreach (var rows in _tracked.Values)
        {
            foreach (var (identity, _) in rows.Where(row => row.Value.Order >= undo.Mark).ToList())
                rows.Remove(identity);
        }

        foreach (var arrivals in _arrivals.Values)
            arrivals.RemoveAll(arrival => arrival.Order >= undo.Mark);
        foreach (var (map, identity, entry) in undo.Removed)
            Of(map)[identity] = entry;
        foreach (var (entry, (saved, isStored)) in undo.Saved)
            (entry.Saved, entry.IsStored) = (saved, isStored);
        foreach (var (map, identity) in undo.Absent)
            _absent.GetValueOrDefault(map)?.Remove(identity);
        foreach (var (map, rows) in _tracked)
        {
            foreach (var entry in rows.Values.Where(entry => !map.Holds(entry.Row, entry.Saved)))
            {
                map.Restore(entry.Row, entry.Saved);
                (entry.Row as IResting)?.Stored();
            }
        }
    }

    /// <summary>What work that may be undone has changed of the rows held before it began.</summary>
    private sealed class Undo(long mark)
    {
        /// <summary>The rows that came after this many had been held came with the work, and go with it.</summary>
        public long Mark { get; } = mark;

        /// <summary>The values stored of each row held before, as they were before the work first wrote it.</summary>
        public Dictionary<Tracked, (object?[] Saved, bool IsStored)> Saved { get; } = [];

        /// <summary>The rows held before that the work let go of.</summary>
        public List<ForgottenRow> Removed { get; } = [];

        /// <summary>The rows that the work found missing from the file, which may be there once it is undone.</summary>
        public List<AbsentRow> Absent { get; } = [];

        public void Saving(Tracked entry)
        {
            if (entry.Order < Mark)
                Saved.TryAdd(entry, (entry.Saved, entry.IsStored));
        }

        public void Removing(RowMap map, string identity, Tracked entry)
        {
            if (entry.Order < Mark)
                Removed.Add(new ForgottenRow(map, identity, entry));
        }
    }

    /// <summary>A row held before some undoable work, which the work let go of.</summary>
    private sealed record ForgottenRow(RowMap Map, string Identity, Tracked Entry);

    /// <summary>A row that some undoable work found missing from the file.</summary>
    private readonly record struct AbsentRow(RowMap Map, string Identity);
}
