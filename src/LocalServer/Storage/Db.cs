using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The tables as one transaction sees them. A row is a class with [Table] and [Key]; each of its settable properties
/// is the column of the same name in snake_case. A row read twice is one object, and changes to it are saved without
/// further ado. The holes of an interpolated statement are sent as parameters, never as SQL.
/// </summary>
public sealed partial class Db : IDisposable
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
            // The look that found no row noted it missing: the row let go and asked for again is to be found.
            _absent.GetValueOrDefault(map)?.Remove(RowIdentity.Of(values[..map.KeyCount]));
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
            _undo?.Absent.Add(new AbsentRow(map, identity));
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
}
