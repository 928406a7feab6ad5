using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>A reader's writes, left for the writer to make in its turn, and the rows held let go.</summary>
public sealed partial class Db
{
    /// <summary>
    /// Tells that what the transaction writes from here on rests on a count that it found to be
    /// <paramref name="expected"/>, such as the friends of a list with one slot left or the filled slots of a
    /// warehouse. On a reader the writer asks the count again in its place among the writes left for it, and has the
    /// call made again unless it finds the same: two calls beside each other, each adding a row of its own, would
    /// each find the last slot free, and the writer would find every row they wrote as they found it.
    /// </summary>
    internal void Expect(FormattableString count, long expected) => _deferred?.Add(new Deferred(
        null, [], null, count.Format, [.. count.GetArguments().Select(Columns.ToStored)]) { Counted = expected });

    /// <summary>
    /// As <see cref="Number"/>, for a count on which what the transaction then writes rests, which
    /// <see cref="Expect"/> has the writer ask again.
    /// </summary>
    internal long Deciding(FormattableString count)
    {
        var number = Number(count);
        Expect(count, number);
        return number;
    }

    /// <summary>
    /// Tells that the transaction is sure to write, before the work that comes to it: on a reader the call goes to the
    /// writer at once, without doing that work twice.
    /// </summary>
    internal void WillWrite()
    {
        NeedsTurn = true;
        if (_deferred is not null)
            throw new WriteNeededException();
    }

    /// <summary>
    /// As <see cref="WillWrite"/>, for work that any call that came now would do first and the same, such as the
    /// residents' moves due: on a reader the call waits for one call to have done it, and then reads again.
    /// </summary>
    internal void WillWriteForAll()
    {
        NeedsTurn = true;
        if (_deferred is not null)
            throw new WriteForAllNeededException();
    }

    /// <summary>
    /// Whether the transaction did what only the writer can: a statement run, or a question asked of a table that it
    /// had written to. One that did not could have read on a reader and left its writes, new numbers among them.
    /// </summary>
    internal bool NeedsTurn { get; private set; }

    /// <summary>What the transaction left for the writer to write, once every row changed has been noted.</summary>
    internal IReadOnlyList<Deferred> Deferred()
    {
        Flush();
        return LeftWrites ? _deferred! : [];
    }

    /// <summary>Whether the transaction left a write for the writer: a count to ask again is none by itself.</summary>
    private bool LeftWrites => _deferred?.Exists(write => write.Counted is null) == true;

    /// <summary>
    /// Writes what a transaction on a reader left, in a savepoint of its own, as long as each row is as that
    /// transaction found it. When one is not, nothing is written and the call is to be made again.
    /// </summary>
    internal bool TryWrite(IReadOnlyList<Deferred> writes)
    {
        Command("SAVEPOINT deferred", []).Execute();
        var written = false;
        try
        {
            foreach (var write in writes)
            {
                if (write.Counted is { } counted)
                {
                    // Asked in its place, after the call's own writes that came before it, as the call counted it.
                    if ((Command(write.Statement, write.Values).Integer() ?? 0) != counted)
                        return false;
                    continue;
                }

                var map = write.Map!;
                if (!write.Always && !write.Holds(Command(map.SelectWhere(map.KeyCondition), write.Key)))
                    return false;
                Command(write.Statement, write.Values).Execute();
            }

            written = true;
            return true;
        }
        finally
        {
            if (!written)
                Command("ROLLBACK TO SAVEPOINT deferred", []).Execute();
            Command("RELEASE SAVEPOINT deferred", []).Execute();
        }
    }

    /// <summary>Whether the transaction has changed any row, once what it changed in rows read is saved.</summary>
    internal bool HasWritten()
    {
        Flush();
        return LeftWrites || raw.sqlite3_total_changes(_connection.Handle) > _writtenBefore;
    }

    /// <summary>A mark of the rows held so far, for <see cref="LetGo"/>.</summary>
    internal long Held => _held;

    /// <summary>
    /// Saves what has changed in the rows read or added since <paramref name="mark"/>, and forgets them but those of
    /// the tables kept: a move made for every player lets go of what each player's turn read or added once the turn
    /// is done, where every later question on those tables would go through it all. A row let go is read again as
    /// another object, so nothing may hold one on.
    /// </summary>
    internal void LetGo(long mark, params Type[] kept)
    {
        var keep = kept.Select(RowMap.Of).ToHashSet();
        foreach (var (map, arrivals) in _arrivals)
        {
            if (keep.Contains(map))
                continue;
            var rows = RowsOf(map);
            while (arrivals.Count > 0 && arrivals[^1].Order >= mark)
            {
                var (order, identity) = arrivals[^1];
                arrivals.RemoveAt(arrivals.Count - 1);
                // A row removed, or removed and added again, has left its first arrival behind.
                if (!rows.TryGetValue(identity, out var entry) || entry.Order != order)
                    continue;
                Save(map, entry);
                Forget(map, identity);
            }
        }
    }
}
