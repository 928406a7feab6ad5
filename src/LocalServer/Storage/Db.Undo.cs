using Microsoft.Data.Sqlite;

namespace Wendra.LocalServer.Storage;

/// <summary>Work undone alone, in the file and in the rows that the transaction holds.</summary>
public sealed partial class Db
{
    /// <summary>
    /// Runs <paramref name="work"/> so that, should it throw, neither the file nor the rows that the transaction holds
    /// keep anything of what it did, and the failure goes on to the caller: the rest of the transaction may carry on
    /// as if the work had not been tried. A failure of the file itself is left to undo the whole transaction.
    /// </summary>
    internal void Undoable(Action work)
    {
        if (_undo is not null)
            throw new InvalidOperationException("Work to be undone by itself is under way already.");
        WillWrite();
        // What came before is saved first, so that a row's values as stored are also those that it held then.
        Flush();
        Command("SAVEPOINT undoable", []).Execute();
        var undo = _undo = new Undo(_held);
        try
        {
            work();
        }
        catch (Exception failure) when (failure is not SqliteException)
        {
            _undo = null;
            Command("ROLLBACK TO SAVEPOINT undoable", []).Execute();
            Command("RELEASE SAVEPOINT undoable", []).Execute();
            Restore(undo);
            throw;
        }
        finally
        {
            _undo = null;
        }

        Command("RELEASE SAVEPOINT undoable", []).Execute();
    }

    /// <summary>Holds again what the transaction held before the undone work, as it stood, and nothing else.</summary>
    private void Restore(Undo undo)
    {
        // The counts kept meanwhile may have counted what was rolled back, and the file tells nothing of a rollback.
        _numbers?.Forget();
        foreach (var rows in _tracked.Values)
        {
            foreach (var (identity, _) in rows.Where(row => row.Value.Order >= undo.Mark).ToList())
                rows.Remove(identity);
        }

        foreach (var arrivals in _arrivals.Values)
            arrivals.RemoveAll(arrival => arrival.Order >= undo.Mark);
        foreach (var (map, identity, entry) in undo.Removed)
            RowsOf(map)[identity] = entry;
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

    /// <summary>Lets go of a row that the transaction holds, as it is removed or no longer wanted.</summary>
    private void Forget(RowMap map, string identity)
    {
        if (RowsOf(map).Remove(identity, out var entry))
            _undo?.Removing(map, identity, entry);
    }

    /// <summary>What work that may be undone has changed of the rows that a transaction held before it began.</summary>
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
