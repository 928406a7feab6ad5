using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The tables as one transaction sees them. A row is a class with [Table] and [Key]; each of its settable properties
/// is the column of the same name in snake_case. A row read twice is one object, and changes to it are saved without
/// further ado. The holes of an interpolated statement are sent as parameters, never as SQL.
/// </summary>
public sealed class Db : IDisposable
{
    /// <summary>
    /// Keeps the highest key given out, which outlives the row. A number that a reader gave out may be written after
    /// a higher one that the writer gave meanwhile, so the counter never goes back.
    /// </summary>
    private const string CountedKey = """
        INSERT INTO key_counters (name, last) VALUES ({0}, {1})
        ON CONFLICT (name) DO UPDATE SET last = MAX(last, excluded.last)
        """;

    private readonly SqliteConnection _connection;
    private readonly Dictionary<RowMap, Dictionary<string, Tracked>> _tracked = [];

    /// <summary>
    /// The keys looked for and not found: a transaction such as a move asks again and again whether there is a row,
    /// such as an entry on a black list, and is told so without asking the file once more. Only a row added or a
    /// statement run can make one of them exist.
    /// </summary>
    private readonly Dictionary<RowMap, HashSet<string>> _absent = [];

    /// <summary>
    /// Each statement is prepared once: a transaction may ask the same question many times, and the database keeps
    /// the statements of its transactions for the next ones, as every call asks much the same.
    /// </summary>
    private readonly Dictionary<string, Statement> _commands;

    private readonly bool _ownsCommands;

    private readonly KeptNumbers? _numbers;

    /// <summary>The keys given out beside this transaction, by the writer and the other readers.</summary>
    private readonly KeyNumbers? _keys;

    /// <summary>The rows that the connection had written when the transaction began.</summary>
    private readonly long _writtenBefore;

    /// <summary>
    /// On a reader: the rows that the transaction adds, changes or removes, kept for the writer to write in its turn;
    /// null on the writer, which writes them at once.
    /// </summary>
    private readonly List<Deferred>? _deferred;

    /// <summary>The tables that the transaction has written to, or left writes for.</summary>
    private readonly HashSet<RowMap> _written = [];

    /// <summary>How many rows the transaction has come to hold, counted as they come.</summary>
    private long _held;

    /// <summary>The rows of each table in the order in which they came, for the latest to be let go.</summary>
    private readonly Dictionary<RowMap, List<(long Order, string Identity)>> _arrivals = [];

    /// <summary>What the work under way in <see cref="Undoable"/> has changed of what the transaction held before.
    /// </summary>
    private Undo? _undo;

    internal Db(SqliteConnection connection)
    {
        this._connection = connection;
        (_commands, _ownsCommands) = ([], true);
    }

    internal Db(
        SqliteConnection connection,
        Dictionary<string, Statement> commands,
        KeptNumbers? numbers,
        KeyNumbers? keys = null,
        bool readOnly = false)
    {
        (this._connection, this._commands, this._numbers, this._keys) = (connection, commands, numbers, keys);
        _deferred = readOnly ? [] : null;
        _writtenBefore = raw.sqlite3_total_changes(connection.Handle);
    }

    /// <summary>The folder of the database file, where what must not be inside it is kept beside it.</summary>
    public string Folder => Path.GetDirectoryName(_connection.DataSource) ?? "";

    /// <summary>The row with this key (the [Key] properties in their order), or null.</summary>
    public T? Find<T>(params object[] key) where T : class, new() => FindStored<T>(Columns.ToStoredEach(key));

    /// <summary>The row with this key if the transaction has read or added it, without asking; else null.</summary>
    public T? Known<T>(params object[] key) where T : class =>
        RowsOf(RowMap.Of(typeof(T))).TryGetValue(RowIdentity.Of(Columns.ToStoredEach(key)), out var known)
            ? (T)known.Row
            : null;

    /// <summary>
    /// Tells the transaction that no row has this key, as a question that read the rows of a whole set of keys found:
    /// a later <see cref="Find{T}"/> of it asks nothing.
    /// </summary>
    internal void NoteAbsent<T>(params object[] key) where T : class =>
        NoteAbsent(RowMap.Of(typeof(T)), RowIdentity.Of(Columns.ToStoredEach(key)));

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
        var absent = _absent.GetValueOrDefault(map);
        List<int> unread = [.. ids.Distinct().Where(id =>
        {
            var identity = RowIdentity.Of([stored, Columns.ToStored(id)]);
            return !RowsOf(map).ContainsKey(identity) && absent?.Contains(identity) != true;
        })];
        if (unread.Count == 0)
            return;
        var condition = rows(unread);
        _ = Read<T>(condition.Format, condition.GetArguments());
        foreach (var id in unread)
            NoteAbsent(map, RowIdentity.Of([stored, Columns.ToStored(id)]));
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
        Hold(map, RowIdentity.Of(key), new Tracked(blank, map.Values(blank), _held++) { IsStored = false });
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
        Write(map, key, expected: null, map.Insert, values);
        var identity = RowIdentity.Of(key);
        Hold(map, identity, new Tracked(row, values, _held++));
        _absent.GetValueOrDefault(map)?.Remove(identity);
        (row as IResting)?.Stored();
        return row;
    }

    public void Remove<T>(T row) where T : class
    {
        var map = RowMap.Of(typeof(T));
        var key = map.Key(row);
        var identity = RowIdentity.Of(key);
        if (_deferred is not null)
        {
            // The writer is to find the row as it was read, or no row where none was stored.
            if (!RowsOf(map).TryGetValue(identity, out var known))
                throw new WriteNeededException();
            Write(map, key, known.IsStored ? known.Saved : null, map.Delete, key);
            Forget(map, identity);
            // The reader's file still holds the row, which the transaction must not find again.
            NoteAbsent(map, identity);
        }
        else
        {
            Write(map, key, expected: null, map.Delete, key);
            Forget(map, identity);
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
        var free = Command(map.NextKey, [map.Table]).Integer()!.Value;
        var next = checked((int)(_keys is null ? free
            : _deferred is null ? _keys.ForWriter(map.Table, free)
            : _keys.ForReader(map.Table, free)));
        object?[] counted = [Columns.ToStored(map.Table), Columns.ToStored(next)];
        if (_deferred is not null)
            _deferred.Add(new Deferred(map, [], null, CountedKey, counted) { Always = true });
        else
            Command(CountedKey, counted).Execute();
        return next;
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
        var number = Command(query.Format, arguments).Integer() ?? 0;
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
        _absent.Clear();
        return Run(statement.Format, statement.GetArguments());
    }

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

    /// <summary>Changes whenever another program has written to the file.</summary>
    internal long DataVersion() => Command("PRAGMA data_version", []).Integer()!.Value;

    /// <summary>The first column of every row, outside any transaction.</summary>
    internal List<string> Texts(string query)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = query;
        using var reader = command.ExecuteReader();
        List<string> texts = [];
        while (reader.Read())
            texts.Add(reader.GetString(0));
        return texts;
    }

    internal void RunScript(string script)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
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

    /// <summary>Saves every row read or added that has changed since.</summary>
    internal void Flush()
    {
        foreach (var (map, rows) in _tracked)
            Save(map, rows);
    }

    /// <summary>
    /// Saves what has changed in the tables that a statement names, before it runs: only those can it read, as the
    /// schema has no views, and the name of a table that triggers keep begins with that of the table they follow. A
    /// transaction may hold thousands of rows, and a call that goes through them asks a question for each.
    /// </summary>
    private void Flush(string statement)
    {
        foreach (var (map, rows) in _tracked)
        {
            if (statement.Contains(map.Table, StringComparison.OrdinalIgnoreCase))
                Save(map, rows);
        }

        // A question of a table with writes left for the writer would not see them.
        foreach (var map in _written)
        {
            if (statement.Contains(map.Table, StringComparison.OrdinalIgnoreCase))
                WillWrite();
        }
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
            Write(map, values[..map.KeyCount], entry.Saved, update, changed);
        }
        else
        {
            Write(map, values[..map.KeyCount], expected: null, map.Insert, values);
        }

        _undo?.Saving(entry);
        (entry.Saved, entry.IsStored) = (values, true);
        (entry.Row as IResting)?.Stored();
    }

    /// <summary>Holds a row that the transaction has not held before, or holds again after letting it go.</summary>
    private void Hold(RowMap map, string identity, Tracked entry)
    {
        RowsOf(map)[identity] = entry;
        if (!_arrivals.TryGetValue(map, out var arrivals))
            _arrivals[map] = arrivals = [];
        arrivals.Add((entry.Order, identity));
    }

    /// <summary>Whether the row differs from what is stored only where it is at rest.</summary>
    private static bool IsResting(RowMap map, Tracked entry, object?[] values) =>
        entry.Row is IResting { Resting: { Count: > 0 } resting } && values.Select((value, column) =>
            Equals(value, entry.Saved[column]) || resting.Contains(map.PropertyOf(column))).All(same => same);

    private Dictionary<string, Tracked> RowsOf(RowMap map)
    {
        if (!_tracked.TryGetValue(map, out var rows))
            _tracked[map] = rows = [];
        return rows;
    }

    private T? FindStored<T>(object?[] key) where T : class, new()
    {
        var map = RowMap.Of(typeof(T));
        var identity = RowIdentity.Of(key);
        if (RowsOf(map).TryGetValue(identity, out var known))
            return (T)known.Row;
        if (_absent.TryGetValue(map, out var absent) && absent.Contains(identity))
            return null;
        if (Read<T>(map.KeyCondition, key).FirstOrDefault() is { } stored)
            return stored;
        NoteAbsent(map, identity);
        return null;
    }

    private void NoteAbsent(RowMap map, string identity)
    {
        if (RowsOf(map).ContainsKey(identity))
            return;
        if (!_absent.TryGetValue(map, out var absent))
            _absent[map] = absent = [];
        if (absent.Add(identity))
            _undo?.Absent.Add((map, identity));
    }

    private List<T> Read<T>(string condition, object?[] arguments) where T : class, new()
    {
        var map = RowMap.Of(typeof(T));
        var statement = Command(map.SelectWhere(condition), arguments);
        var rows = new List<T>();
        var known = RowsOf(map);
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
                    Hold(map, identity, entry = new Tracked(row, map.ValuesRead(row, record), _held++));
            }

            rows.Add((T)entry.Row);
        }

        return rows;
    }

    /// <summary>
    /// Writes a row at once or, on a reader, leaves it for the writer, which is to find it holding
    /// <paramref name="expected"/> (no row where that is null) before it runs the statement.
    /// </summary>
    private void Write(RowMap map, object?[] key, object?[]? expected, string statement, object?[] values)
    {
        _written.Add(map);
        if (_deferred is not null)
            _deferred.Add(new Deferred(map, key, expected, statement, values));
        else
            Command(statement, values).Execute();
    }

    /// <summary>The statement of a question, once what the transaction has changed in the tables it names is saved.
    /// </summary>
    private Statement Question(FormattableString query)
    {
        Flush(query.Format);
        return Command(query.Format, query.GetArguments());
    }

    private int Run(string format, object?[] arguments)
    {
        WillWrite();
        return Command(format, arguments).Execute();
    }

    /// <summary>
    /// The statement of the format, prepared at its first use, with the arguments bound to it. It runs in the
    /// connection's transaction, which is this one's, as a connection has one at a time.
    /// </summary>
    private Statement Command(string format, object?[] arguments)
    {
        if (!_commands.TryGetValue(format, out var statement))
        {
            object?[] numbers = [.. Enumerable.Range(1, arguments.Length).Select(number => $"?{number}")];
            statement = new Statement(_connection, string.Format(CultureInfo.InvariantCulture, format, numbers));
            _commands[format] = statement;
        }

        statement.Bind(Columns.ToStoredEach(arguments));
        return statement;
    }

    /// <summary>
    /// The statements run and the steps of SQLite's machine that the connection's kept statements have taken so far,
    /// triggers included: told before and after some work, the difference is what it read, whatever the machine's load.
    /// </summary>
    public SqlWork Work => _commands.Values.Aggregate(default(SqlWork), (sum, statement) => sum + statement.Work);

    public void Dispose()
    {
        if (_ownsCommands)
            Dispose(_commands);
    }

    internal static void Dispose(Dictionary<string, Statement> commands)
    {
        foreach (var command in commands.Values)
            command.Dispose();
        commands.Clear();
    }

    /// <summary>What work that may be undone has changed of the rows that a transaction held before it began.</summary>
    private sealed class Undo(long mark)
    {
        /// <summary>The rows that came after this many had been held came with the work, and go with it.</summary>
        public long Mark { get; } = mark;

        /// <summary>The values stored of each row held before, as they were before the work first wrote it.</summary>
        public Dictionary<Tracked, (object?[] Saved, bool IsStored)> Saved { get; } = [];

        public List<(RowMap Map, string Identity, Tracked Entry)> Removed { get; } = [];

        public List<(RowMap Map, string Identity)> Absent { get; } = [];

        public void Saving(Tracked entry)
        {
            if (entry.Order < Mark)
                Saved.TryAdd(entry, (entry.Saved, entry.IsStored));
        }

        public void Removing(RowMap map, string identity, Tracked entry)
        {
            if (entry.Order < Mark)
                Removed.Add((map, identity, entry));
        }
    }
}

/// <summary>
/// Statements run to a first row or an end, and the steps of SQLite's machine that they took: what some work read,
/// told as the difference of two counts, whatever the machine's load.
/// </summary>
public readonly record struct SqlWork(long Runs, long Steps)
{
    public static SqlWork operator +(SqlWork one, SqlWork other) => new(one.Runs + other.Runs, one.Steps + other.Steps);

    public static SqlWork operator -(SqlWork after, SqlWork before) =>
        new(after.Runs - before.Runs, after.Steps - before.Steps);
}

