using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The tables as one transaction sees them. A row is a class with [Table] and [Key]; each of its settable properties
/// is the column of the same name in snake_case. A row read twice is one object, and changes to it are saved without
/// further ado. The holes of an interpolated statement are sent as parameters, never as SQL.
/// </summary>
public sealed class Db
{
    /// <summary>
    /// Keeps the highest key given out, which outlives the row. A number that a reader gave out may be written after
    /// a higher one that the writer gave meanwhile, so the counter never goes back.
    /// </summary>
    private const string CountedKey = """
        INSERT INTO key_counters (name, last) VALUES ({0}, {1})
        ON CONFLICT (name) DO UPDATE SET last = MAX(last, excluded.last)
        """;

    private readonly StatementCache _statements;
    private readonly HeldRows _rows = new();
    private readonly Writes _writes;
    private readonly KeptNumbers? _numbers;

    /// <summary>The keys given out beside this transaction, by the writer and the other readers.</summary>
    private readonly KeyNumbers? _keys;

    /// <summary>A transaction on the connection of the statements, which on a reader leaves its writes.</summary>
    internal Db(StatementCache statements, KeptNumbers? numbers = null, KeyNumbers? keys = null, bool onReader = false)
    {
        (_statements, _numbers, _keys) = (statements, numbers, keys);
        _writes = new Writes(statements, onReader);
    }

    /// <summary>The folder of the database file, where what must not be inside it is kept beside it.</summary>
    public string Folder => Path.GetDirectoryName(_statements.Connection.DataSource) ?? "";

    /// <summary>The row with this key (the [Key] properties in their order), or null.</summary>
    public T? Find<T>(params object[] key) where T : class, new() => FindStored<T>(Columns.ToStoredEach(key));

    /// <summary>The row with this key if the transaction has read or added it, without asking; else null.</summary>
    public T? Known<T>(params object[] key) where T : class =>
        _rows.Of(RowMap.Of(typeof(T))).TryGetValue(RowIdentity.Of(Columns.ToStoredEach(key)), out var known)
            ? (T)known.Row
            : null;

    /// <summary>
    /// Tells the transaction that no row has this key, as a question that read the rows of a whole set of keys found:
    /// a later <see cref="Find{T}"/> of it asks nothing.
    /// </summary>
    internal void NoteAbsent<T>(params object[] key) where T : class =>
        _rows.NoteAbsent(RowMap.Of(typeof(T)), RowIdentity.Of(Columns.ToStoredEach(key)));

    /// <summary>
    /// Reads with one question the rows whose key is <paramref name="first"/> and one of the ids, of those that the
    /// transaction has neither read nor found missing, and notes which of them have no row: a later
    /// <see cref="Find{T}"/> of any of them asks nothing. A look that goes through many rows of a list, one
    /// <see cref="Find{T}"/> each, asks once for all of them.
    /// </summary>
    /// <remarks>
    /// As <see cref="Find{T}"/>, it asks the file only of rows that the transaction holds nothing of, so it saves
    /// nothing first, and on a reader a call that has left a change of the table for the writer reads on.
    /// </remarks>
    /// <param name="rows">The condition for the ids left to read, which must match no more than those rows.</param>
    internal void ReadEach<T>(object first, IEnumerable<int> ids, Func<List<int>, FormattableString> rows)
        where T : class, new()
    {
        var map = RowMap.Of(typeof(T));
        var stored = Columns.ToStored(first);
        var held = _rows.Of(map);
        List<int> unread = [.. ids.Distinct().Where(id =>
        {
            var identity = RowIdentity.Of([stored, Columns.ToStored(id)]);
            return !held.ContainsKey(identity) && !_rows.IsAbsent(map, identity);
        })];
        if (unread.Count == 0)
            return;
        var condition = rows(unread);
        _ = Read<T>(condition.Format, condition.GetArguments());
        foreach (var id in unread)
            _rows.NoteAbsent(map, RowIdentity.Of([stored, Columns.ToStored(id)]));
    }

    /// <summary>The stored row with the key of this one, which is inserted when there is none.</summary>
    public T FindOrAdd<T>(T blank) where T : class, new() =>
        FindStored<T>(RowMap.Of(typeof(T)).Key(blank)) ?? Add(blank);

    /// <summary>
    /// The stored row with the key of this one or, when there is none, this one, which is inserted only once it has
    /// changed: a look at what every player has from the start, such as their friend slots, writes nothing.
    /// </summary>
    public T FindOrBlank<T>(T blank) where T : class, new()
    {
        var map = RowMap.Of(typeof(T));
        var key = map.Key(blank);
        if (FindStored<T>(key) is { } stored)
            return stored;
        _ = _rows.Hold(map, RowIdentity.Of(key), blank, map.Values(blank), isStored: false);
        return blank;
    }

    /// <summary>The rows that match; the condition may end in ORDER BY and LIMIT.</summary>
    public List<T> Where<T>(FormattableString condition) where T : class, new()
    {
        var map = RowMap.Of(typeof(T));
        Flush(map.SelectWhere(condition.Format));
        return Read<T>(condition.Format, condition.GetArguments());
    }

    public List<T> All<T>() where T : class, new() => Where<T>($"TRUE");

    /// <summary>The row's columns as they would be stored now, for <see cref="Holds"/> to tell later.</summary>
    internal static object?[] Snapshot(object row) => RowMap.Of(row.GetType()).Values(row);

    /// <summary>Whether the row still holds what <see cref="Snapshot"/> took of it.</summary>
    internal static bool Holds(object row, object?[] snapshot) => RowMap.Of(row.GetType()).Holds(row, snapshot);

    /// <summary>Inserts the row, whose key must be set and stays fixed from here on.</summary>
    public T Add<T>(T row) where T : class
    {
        var map = RowMap.Of(typeof(T));
        var values = map.Values(row);
        var key = map.Key(row);
        _writes.Write(map, key, expected: null, map.Insert, values);
        var identity = RowIdentity.Of(key);
        _ = _rows.Hold(map, identity, row, values);
        _rows.NoteStored(map, identity);
        (row as IResting)?.Stored();
        return row;
    }

    public void Remove<T>(T row) where T : class
    {
        var map = RowMap.Of(typeof(T));
        var key = map.Key(row);
        var identity = RowIdentity.Of(key);
        if (_writes.OnReader)
        {
            // The writer is to find the row as it was read, or no row where none was stored.
            if (!_rows.Of(map).TryGetValue(identity, out var known))
                throw new WriteNeededException();
            _writes.Write(map, key, known.IsStored ? known.Saved : null, map.Delete, key);
            _rows.Forget(map, identity);
            // The reader's file still holds the row, which the transaction must not find again.
            _rows.NoteAbsent(map, identity);
        }
        else
        {
            _writes.Write(map, key, expected: null, map.Delete, key);
            _rows.Forget(map, identity);
        }
    }

    /// <summary>
    /// A number for the table's single integer key that it has never given before, not even to a row since deleted:
    /// what pointed at that row must not come to point at a newcomer. On a reader the number is held for the call,
    /// and the counter left for the writer with its row, so that a post need not wait for the writer's turn to be
    /// made; the counter is written whatever the writer finds, as it only ever goes up.
    /// </summary>
    public int NextId<T>() where T : class
    {
        var map = RowMap.Of(typeof(T));
        var free = _statements.Bound(map.NextKey, [map.Table]).Integer()!.Value;
        var next = checked((int)(_keys is null ? free
            : _writes.OnReader ? _keys.ForReader(map.Table, free)
            : _keys.ForWriter(map.Table, free)));
        _writes.WriteCounter(map, CountedKey, [Columns.ToStored(map.Table), Columns.ToStored(next)]);
        return next;
    }

    /// <summary>Saves every row read or added that has changed since.</summary>
    internal void Flush()
    {
        foreach (var (map, rows) in _rows)
            Save(map, rows);
    }

    /// <summary>
    /// Saves what has changed in the tables that a statement names, before it runs: only those can it read, as the
    /// schema has no views, and the name of a table that triggers keep begins with that of the table they follow. A
    /// transaction may hold thousands of rows, and a call that goes through them asks a question for each.
    /// </summary>
    private void Flush(string statement)
    {
        foreach (var (map, rows) in _rows)
        {
            if (statement.Contains(map.Table, StringComparison.OrdinalIgnoreCase))
                Save(map, rows);
        }

        // A question of a table with writes left for the writer would not see them.
        _writes.WillRead(statement);
    }

    private void Save(RowMap map, Dictionary<string, Tracked> rows)
    {
        foreach (var entry in rows.Values)
            Save(map, entry);
    }

    private void Save(RowMap map, Tracked entry)
    {
        if (map.Holds(entry.Row, entry.Saved))
            return;
        var values = map.Values(entry.Row);
        if (IsResting(map, entry, values))
            return;
        if (entry.IsStored)
        {
            var (update, changed) = map.UpdateOf(entry.Saved, values);
            _writes.Write(map, values[..map.KeyCount], entry.Saved, update, changed);
        }
        else
        {
            _writes.Write(map, values[..map.KeyCount], expected: null, map.Insert, values);
            // The look that found no row noted it missing: the row let go and asked for again is to be found.
            _rows.NoteStored(map, RowIdentity.Of(values[..map.KeyCount]));
        }

        _rows.Storing(entry);
        (entry.Saved, entry.IsStored) = (values, true);
        (entry.Row as IResting)?.Stored();
    }

    /// <summary>Whether the row differs from what is stored only where it is at rest.</summary>
    private static bool IsResting(RowMap map, Tracked entry, object?[] values) =>
        entry.Row is IResting { Resting: { Count: > 0 } resting } && values.Select((value, column) =>
            Equals(value, entry.Saved[column]) || resting.Contains(map.PropertyOf(column))).All(same => same);

    private T? FindStored<T>(object?[] key) where T : class, new()
    {
        var map = RowMap.Of(typeof(T));
        var identity = RowIdentity.Of(key);
        if (_rows.Of(map).TryGetValue(identity, out var known))
            return (T)known.Row;
        if (_rows.IsAbsent(map, identity))
            return null;
        if (Read<T>(map.KeyCondition, key).FirstOrDefault() is { } stored)
            return stored;
        _rows.NoteAbsent(map, identity);
        return null;
    }

    private List<T> Read<T>(string condition, object?[] arguments) where T : class, new()
    {
        var map = RowMap.Of(typeof(T));
        var statement = _statements.Bound(map.SelectWhere(condition), arguments);
        var rows = new List<T>();
        var known = _rows.Of(map);
        var byText = known.GetAlternateLookup<ReadOnlySpan<char>>();
        Span<char> identityText = stackalloc char[RowIdentity.Room];
        foreach (var record in statement.Rows())
        {
            // A row held already is told by its key alone, written where it costs no new text: a list read again
            // in a call, such as its players, makes no new object of any of them.
            Tracked? entry;
            if (map.TryWriteIdentity(record, identityText, out var length))
                _ = byText.TryGetValue(identityText[..length], out entry);
            else
                _ = known.TryGetValue(RowIdentity.Of(map.StoredKey(record)), out entry);
            if (entry is null)
            {
                var row = new T();
                map.Fill(row, record);
                (row as IResting)?.Stored();
                var identity = RowIdentity.Of(map.Key(row));
                if (!known.TryGetValue(identity, out entry))
                    entry = _rows.Hold(map, identity, row, map.ValuesRead(row, record));
            }

            rows.Add((T)entry.Row);
        }

        return rows;
    }

    /// <summary>The first column of the first row, such as a count or a sum; 0 when there is none.</summary>
    /// <remarks>
    /// The answer may come from an earlier transaction in which the tables that the question names were as they are
    /// now, so it must depend on nothing else, such as the clock or chance.
    /// </remarks>
    public long Number(FormattableString query)
    {
        Flush(query.Format);
        var arguments = query.GetArguments();
        var key = _numbers?.Key(query.Format, arguments);
        if (key is not null && _numbers!.TryRecall(query.Format, key, out var known))
            return known;
        var number = _statements.Bound(query.Format, arguments).Integer() ?? 0;
        if (key is not null)
            _numbers!.Keep(key, number);
        return number;
    }

    /// <summary>
    /// The first two columns of each row, such as an id and its count, or a key and its latest moment in stored form.
    /// A list in a hole is sent as JSON, which <c>IN (SELECT value FROM json_each({ids}))</c> reads as a list of ids.
    /// </summary>
    public Dictionary<long, long> Numbers(FormattableString query)
    {
        var statement = Question(query);
        var numbers = new Dictionary<long, long>();
        foreach (var row in statement.Rows())
        {
            numbers[RowValues.Integer(row, 0)] =
                RowValues.Kind(row, 1) == raw.SQLITE_NULL ? 0 : RowValues.Integer(row, 1);
        }

        return numbers;
    }

    /// <summary>
    /// Every row's columns, each an integer such as an id or a moment in stored form, without reading the rows whole:
    /// a question that weighs thousands of rows and acts on a few keeps none of them in the transaction.
    /// </summary>
    public List<long[]> Integers(FormattableString query)
    {
        var statement = Question(query);
        var rows = new List<long[]>();
        var columns = raw.sqlite3_column_count(statement.Row);
        foreach (var row in statement.Rows())
        {
            var values = new long[columns];
            for (var column = 0; column < columns; column++)
                values[column] = RowValues.Integer(row, column);
            rows.Add(values);
        }

        return rows;
    }

    /// <summary>
    /// Every row of a question, each made by <paramref name="read"/> from the columns that it names, without reading
    /// the rows whole or holding them in the transaction: a list of hundreds that shows a few columns of each keeps
    /// nothing to compare or save. What the transaction has changed in the tables that it names is saved first.
    /// </summary>
    public List<T> Select<T>(FormattableString query, Func<StoredRow, T> read)
    {
        var statement = Question(query);
        var rows = new List<T>();
        foreach (var record in statement.Rows())
            rows.Add(read(new StoredRow(record)));
        return rows;
    }

    /// <summary>Runs a statement and tells how many rows it changed. Rows already read do not see the change.</summary>
    public int Execute(FormattableString statement)
    {
        Flush(statement.Format);
        // A statement may empty a table at once, which SQLite does not tell of row by row, or fill one.
        _numbers?.Forget();
        _rows.ForgetAbsent();
        return Run(statement.Format, statement.GetArguments());
    }

    /// <summary>Changes whenever another program has written to the file.</summary>
    internal long DataVersion() => _statements.Bound("PRAGMA data_version", []).Integer()!.Value;

    /// <summary>The first column of every row, outside any transaction.</summary>
    internal List<string> Texts(string query)
    {
        using var command = _statements.Connection.CreateCommand();
        command.CommandText = query;
        using var reader = command.ExecuteReader();
        List<string> texts = [];
        while (reader.Read())
            texts.Add(reader.GetString(0));
        return texts;
    }

    internal void RunScript(string script)
    {
        using var command = _statements.Connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }

    /// <summary>The statement of a question, once what the transaction has changed in the tables it names is saved.
    /// </summary>
    private Statement Question(FormattableString query)
    {
        Flush(query.Format);
        return _statements.Bound(query.Format, query.GetArguments());
    }

    private int Run(string format, object?[] arguments)
    {
        WillWrite();
        return _statements.Bound(format, arguments).Execute();
    }

    /// <summary>
    /// The statements run and the steps of SQLite's machine that the connection's kept statements have taken so far,
    /// triggers included: told before and after some work, the difference is what it read, whatever the machine's load.
    /// </summary>
    public SqlWork Work => _statements.Work;

    /// <summary>
    /// Tells that what the transaction writes from here on rests on a count that it found to be
    /// <paramref name="expected"/>, such as the friends of a list with one slot left or the filled slots of a
    /// warehouse. On a reader the writer asks the count again in its place among the writes left for it, and has the
    /// call made again unless it finds the same: two calls beside each other, each adding a row of its own, would
    /// each find the last slot free, and the writer would find every row they wrote as they found it.
    /// </summary>
    internal void Expect(FormattableString count, long expected) => _writes.Expect(count, expected);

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
    internal void WillWrite() => _writes.WillWrite();

    /// <summary>
    /// As <see cref="WillWrite"/>, for work that any call that came now would do first and the same, such as the
    /// residents' moves due: on a reader the call waits for one call to have done it, and then reads again.
    /// </summary>
    internal void WillWriteForAll() => _writes.WillWriteForAll();

    /// <inheritdoc cref="Writes.NeedsTurn"/>
    internal bool NeedsTurn => _writes.NeedsTurn;

    /// <summary>What the transaction left for the writer to write, once every row changed has been noted.</summary>
    internal IReadOnlyList<Deferred> Deferred()
    {
        Flush();
        return _writes.Left;
    }

    /// <summary>
    /// Writes what a transaction on a reader left, in a savepoint of its own, as long as each row is as that
    /// transaction found it. When one is not, nothing is written and the call is to be made again.
    /// </summary>
    internal bool TryWrite(IReadOnlyList<Deferred> writes) => _writes.TryWrite(writes);

    /// <summary>Whether the transaction has changed any row, once what it changed in rows read is saved.</summary>
    internal bool HasWritten()
    {
        Flush();
        return _writes.HasWritten;
    }

    /// <summary>A mark of the rows held so far, for <see cref="LetGo"/>.</summary>
    internal long Held => _rows.Count;

    /// <summary>
    /// Saves what has changed in the rows read or added since <paramref name="mark"/>, and forgets them but those of
    /// the tables kept: a move made for every player lets go of what each player's turn read or added once the turn
    /// is done, where every later question on those tables would go through it all. A row let go is read again as
    /// another object, so nothing may hold one on.
    /// </summary>
    internal void LetGo(long mark, params Type[] kept) => _rows.LetGo(mark, kept.Select(RowMap.Of).ToHashSet(), Save);

    /// <summary>
    /// Runs <paramref name="work"/> so that, should it throw, neither the file nor the rows that the transaction holds
    /// keep anything of what it did, and the failure goes on to the caller: the rest of the transaction may carry on
    /// as if the work had not been tried. A failure of the file itself is left to undo the whole transaction.
    /// </summary>
    internal void Undoable(Action work)
    {
        if (_rows.Undoing)
            throw new InvalidOperationException("Work to be undone by itself is under way already.");
        WillWrite();
        // What came before is saved first, so that a row's values as stored are also those that it held then.
        Flush();
        _statements.Bound("SAVEPOINT undoable", []).Execute();
        _rows.BeginUndoable();
        try
        {
            work();
        }
        catch (Exception failure) when (failure is not SqliteException)
        {
            _statements.Bound("ROLLBACK TO SAVEPOINT undoable", []).Execute();
            _statements.Bound("RELEASE SAVEPOINT undoable", []).Execute();
            // The counts kept meanwhile may have counted what was rolled back, and the file tells nothing of it.
            _numbers?.Forget();
            _rows.Undone();
            throw;
        }
        finally
        {
            _rows.EndUndoable();
        }

        _statements.Bound("RELEASE SAVEPOINT undoable", []).Execute();
    }
}
