using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// What one transaction writes: on the writer at once, and on a reader left for the writer to write in its turn, with
/// the counts that the writes rest on; and whether the transaction needs the writer's turn at all.
/// </summary>
internal sealed class Writes
{
    private readonly StatementCache _statements;

    /// <summary>The rows that the connection had written when the transaction began.</summary>
    private readonly long _writtenBefore;

    /// <summary>
    /// On a reader: the rows that the transaction adds, changes or removes, kept for the writer to write in its turn;
    /// null on the writer, which writes them at once.
    /// </summary>
    private readonly List<Deferred>? _deferred;

    /// <summary>The tables that the transaction has written to, or left writes for.</summary>
    private readonly HashSet<RowMap> _written = [];

    public Writes(StatementCache statements, bool onReader)
    {
        _statements = statements;
        _deferred = onReader ? [] : null;
        _writtenBefore = raw.sqlite3_total_changes(statements.Connection.Handle);
    }

    /// <summary>Whether the writes are left for the writer.</summary>
    public bool OnReader => _deferred is not null;

    /// <summary>
    /// Whether the transaction did what only the writer can: a statement run, or a question asked of a table that it
    /// had written to. One that did not could have read on a reader and left its writes, new numbers among them.
    /// </summary>
    public bool NeedsTurn { get; private set; }

    /// <summary>What the transaction left for the writer to write; a count to ask again is no write.</summary>
    public IReadOnlyList<Deferred> Left => LeftWrites ? _deferred! : [];

    /// <summary>Whether the transaction has written, or left a write for the writer.</summary>
    public bool HasWritten => LeftWrites || raw.sqlite3_total_changes(_statements.Connection.Handle) > _writtenBefore;

    private bool LeftWrites => _deferred?.Exists(write => write.Counted is null) == true;

    /// <inheritdoc cref="Db.Expect"/>
    public void Expect(FormattableString count, long expected) => _deferred?.Add(new Deferred(
        null, [], null, count.Format, [.. count.GetArguments().Select(Columns.ToStored)]) { Counted = expected });

    /// <inheritdoc cref="Db.WillWrite"/>
    public void WillWrite()
    {
        NeedsTurn = true;
        if (_deferred is not null)
            throw new WriteNeededException();
    }

    /// <inheritdoc cref="Db.WillWriteForAll"/>
    public void WillWriteForAll()
    {
        NeedsTurn = true;
        if (_deferred is not null)
            throw new WriteForAllNeededException();
    }

    /// <summary>
    /// Before a question whose statement names a table with writes left for the writer, which it would not see: the
    /// call goes to the writer.
    /// </summary>
    public void WillRead(string statement)
    {
        foreach (var map in _written)
        {
            if (statement.Contains(map.Table, StringComparison.OrdinalIgnoreCase))
                WillWrite();
        }
    }

    /// <summary>
    /// Writes a row at once or, on a reader, leaves it for the writer, which is to find it holding
    /// <paramref name="expected"/> (no row where that is null) before it runs the statement.
    /// </summary>
    public void Write(RowMap map, object?[] key, object?[]? expected, string statement, object?[] values)
    {
        _written.Add(map);
        if (_deferred is not null)
            _deferred.Add(new Deferred(map, key, expected, statement, values));
        else
            _statements.Bound(statement, values).Execute();
    }

    /// <summary>Writes a counter that only goes up, at once or, on a reader, by the writer whatever it finds.</summary>
    public void WriteCounter(RowMap map, string statement, object?[] values)
    {
        if (_deferred is not null)
            _deferred.Add(new Deferred(map, [], null, statement, values) { Always = true });
        else
            _statements.Bound(statement, values).Execute();
    }

    /// <inheritdoc cref="Db.TryWrite"/>
    public bool TryWrite(IReadOnlyList<Deferred> writes)
    {
        _statements.Bound("SAVEPOINT deferred", []).Execute();
        var written = false;
        try
        {
            foreach (var write in writes)
            {
                if (write.Counted is { } counted)
                {
                    // Asked in its place, after the call's own writes that came before it, as the call counted it.
                    if ((_statements.Bound(write.Statement, write.Values).Integer() ?? 0) != counted)
                        return false;
                    continue;
                }

                var map = write.Map!;
                if (!write.Always && !write.Holds(_statements.Bound(map.SelectWhere(map.KeyCondition), write.Key)))
                    return false;
                _statements.Bound(write.Statement, write.Values).Execute();
            }

            written = true;
            return true;
        }
        finally
        {
            if (!written)
                _statements.Bound("ROLLBACK TO SAVEPOINT deferred", []).Execute();
            _statements.Bound("RELEASE SAVEPOINT deferred", []).Execute();
        }
    }
}
