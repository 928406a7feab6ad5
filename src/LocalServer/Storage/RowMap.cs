using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>The columns of one row class and the statements for its table, with {n} for each parameter.</summary>
internal sealed class RowMap
{
    private static readonly ConcurrentDictionary<Type, RowMap> Maps = new();

    private readonly PropertyInfo[] _columns;
    private readonly PropertyInfo[] _keys;
    private readonly ColumnAccess[] _access;

    /// <summary>The UPDATE of each set of changed columns met so far, by the bits of their numbers.</summary>
    private readonly ConcurrentDictionary<ulong, string> _updates = new();

    /// <summary>The SELECT of each condition met so far, which every call asks again of the same few.</summary>
    private readonly ConcurrentDictionary<string, string> _selects = new(StringComparer.Ordinal);

    private RowMap(Type type)
    {
        Table = type.GetCustomAttribute<TableAttribute>()?.Name
            ?? throw new InvalidOperationException($"{type.Name} names no table.");
        var properties = type.GetProperties().Where(property => property.CanWrite).OrderBy(p => p.MetadataToken);
        _keys = [.. properties.Where(property => property.IsDefined(typeof(KeyAttribute)))];
        // Keys come first, so that {n} means the same column in a key as in a whole row.
        _columns = [.. _keys, .. properties.Except(_keys)];
        _access = [.. _columns.Select(ColumnAccess.For)];

        var names = string.Join(", ", _columns.Select(Name));
        KeyCondition = string.Join(" AND ", _keys.Select(Equation));
        Select = $"SELECT {names} FROM {Table}";
        Insert = $"INSERT INTO {Table} ({names}) VALUES ({string.Join(", ", _columns.Select((_, i) => $"{{{i}}}"))})";
        Update = $"UPDATE {Table} SET {string.Join(", ", _columns.Select(Equation))} WHERE {KeyCondition}";
        Delete = $"DELETE FROM {Table} WHERE {KeyCondition}";
        // The counter keeps the highest key given, and the table the keys that came before the counter did.
        NextKey = $$"""
            SELECT MAX(
                COALESCE(MAX({{Name(_keys[0])}}), 0),
                COALESCE((SELECT last FROM key_counters WHERE name = {0}), 0)) + 1
            FROM {{Table}}
            """;
    }

    public string Table { get; }

    public string KeyCondition { get; }

    public string Select { get; }

    public string Insert { get; }

    public string Update { get; }

    public string Delete { get; }

    public string NextKey { get; }

    /// <summary>The rows' columns where the condition holds, with {n} for each parameter of the condition.</summary>
    public string SelectWhere(string condition) =>
        _selects.GetOrAdd(condition, (condition, select) => $"{select} WHERE {condition}", Select);

    public static RowMap Of(Type type) => Maps.GetOrAdd(type, rowType => new RowMap(rowType));

    /// <summary>How many columns the key has; they come first.</summary>
    public int KeyCount => _keys.Length;

    public object?[] Key(object row) => Stored(row, _keys.Length);

    public object?[] Values(object row) => Stored(row, _columns.Length);

    /// <summary>
    /// The UPDATE of the columns whose stored values differ from <paramref name="saved"/>, and the values that it
    /// takes: SQLite rewrites a row's entries in an index only where the statement sets a column of that index, and a
    /// table such as the boards' has an index for each way it is read.
    /// </summary>
    public RowUpdate UpdateOf(object?[] saved, object?[] values)
    {
        if (_columns.Length > sizeof(ulong) * 8)
            return new(Update, values);
        var changed = 0UL;
        for (var i = _keys.Length; i < _columns.Length; i++)
        {
            if (!Equals(values[i], saved[i]))
                changed |= 1UL << i;
        }

        if (changed == 0)
            return new(Update, values);
        var columns = Enumerable.Range(_keys.Length, _columns.Length - _keys.Length)
            .Where(i => (changed & (1UL << i)) != 0).ToList();
        var statement = _updates.GetOrAdd(changed, _ =>
        {
            var set = columns.Select((column, n) => $"{Name(_columns[column])} = {{{n}}}");
            var key = _keys.Select((column, n) => $"{Name(column)} = {{{columns.Count + n}}}");
            return $"UPDATE {Table} SET {string.Join(", ", set)} WHERE {string.Join(" AND ", key)}";
        });
        return new(statement, [.. columns.Select(column => values[column]), .. values[.._keys.Length]]);
    }

    /// <summary>Whether the row holds what <paramref name="values"/> store, told without copying it.</summary>
    public bool Holds(object row, object?[] values)
    {
        for (var i = 0; i < _columns.Length; i++)
        {
            if (!_access[i].IsStoredAs(row, values[i]))
                return false;
        }

        return true;
    }

    /// <summary>Whether the statement's current row, read by <see cref="Select"/>, stores these values.</summary>
    public bool Stores(sqlite3_stmt record, object?[] values)
    {
        for (var i = 0; i < _columns.Length; i++)
        {
            var stored = StoredValue(record, i);
            if (!Equals(stored is DBNull ? null : stored, values[i]))
                return false;
        }

        return true;
    }

    /// <summary>The key of the statement's current row, read by <see cref="Select"/>, as <see cref="Key"/> gives it.
    /// </summary>
    public object?[] StoredKey(sqlite3_stmt record)
    {
        var key = new object?[_keys.Length];
        for (var i = 0; i < key.Length; i++)
        {
            key[i] = StoredValue(record, i) switch
            {
                DBNull => null,
                long number => Columns.Boxed(number),
                var value => value,
            };
        }

        return key;
    }

    /// <summary>
    /// Writes the identity by which a transaction holds the statement's current row, the key's values one a line, when
    /// they are all numbers that fit: a text key is left to <see cref="StoredKey"/>.
    /// </summary>
    public bool TryWriteIdentity(sqlite3_stmt record, Span<char> into, out int length)
    {
        length = 0;
        for (var i = 0; i < _keys.Length; i++)
        {
            if (i > 0)
            {
                if (length == into.Length)
                    return false;
                into[length++] = '\n';
            }

            if (RowValues.Kind(record, i) != raw.SQLITE_INTEGER
                || !RowValues.Integer(record, i).TryFormat(into[length..], out var written, default,
                    CultureInfo.InvariantCulture))
                return false;
            length += written;
        }

        return true;
    }

    /// <summary>
    /// The values of a row just filled from the statement's current row, as <see cref="Values"/> gives them, but a
    /// list stored as JSON is kept as the text that was read rather than written out again: every player read would
    /// write out their outfit.
    /// </summary>
    public object?[] ValuesRead(object row, sqlite3_stmt record)
    {
        var values = new object?[_columns.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = _access[i].StoredRead(row, record, i);
        return values;
    }

    /// <summary>The property that the column of this number holds.</summary>
    public string PropertyOf(int column) => _columns[column].Name;

    /// <exception cref="DamagedRowException">A value does not read as what its column holds.</exception>
    public void Fill(object row, sqlite3_stmt record)
    {
        for (var i = 0; i < _columns.Length; i++)
        {
            try
            {
                if (!_access[i].TryFill(row, record, i))
                    _columns[i].SetValue(row, Columns.FromStored(StoredValue(record, i), _columns[i].PropertyType));
            }
            catch (Exception error) when (DamagedRowException.IsDamage(error))
            {
                var key = string.Join(", ", _keys.Select((_, k) => StoredValue(record, k)));
                var column = Name(_columns[i]).Trim('[', ']');
                throw new DamagedRowException($"the row {key} of the table {Table} has an unreadable {column}", error);
            }
        }
    }

    /// <summary>Sets the row's columns but its key to what <paramref name="values"/> store, as if read so.</summary>
    public void Restore(object row, object?[] values)
    {
        for (var i = _keys.Length; i < _columns.Length; i++)
            _columns[i].SetValue(row, Columns.FromStored(values[i] ?? DBNull.Value, _columns[i].PropertyType));
    }

    /// <summary>
    /// The value as it is stored, of the kind that SQLite keeps it in, read with one question for its kind and one
    /// for the value: a list reads thousands of them.
    /// </summary>
    private static object StoredValue(sqlite3_stmt record, int column) => RowValues.Kind(record, column) switch
    {
        raw.SQLITE_INTEGER => RowValues.Integer(record, column),
        raw.SQLITE_FLOAT => RowValues.Real(record, column),
        raw.SQLITE_TEXT => RowValues.Text(record, column),
        raw.SQLITE_NULL => DBNull.Value,
        _ => raw.sqlite3_column_blob(record, column).ToArray(),
    };

    /// <summary>The first so many columns, which are the keys and then the others, in stored form.</summary>
    private object?[] Stored(object row, int count)
    {
        var values = new object?[count];
        for (var i = 0; i < count; i++)
            values[i] = _access[i].Stored(row);
        return values;
    }

    private static string Name(PropertyInfo column) => $"[{JsonNamingPolicy.SnakeCaseLower.ConvertName(column.Name)}]";

    private static string Equation(PropertyInfo column, int index) => $"{Name(column)} = {{{index}}}";
}

/// <summary>An UPDATE of a row, and the values that it takes in the order of its places.</summary>
internal readonly record struct RowUpdate(string Statement, object?[] Values);
