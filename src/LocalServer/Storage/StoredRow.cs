using System.Text.Json;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The current row of a question, whose columns are read by their places in it, each stored as <see cref="Columns"/>
/// says: a list that shows a few columns of hundreds of rows reads only those, and holds none of the rows. A value
/// that does not read as its column holds is damage, named as a whole row's would be.
/// </summary>
public readonly struct StoredRow
{
    private readonly sqlite3_stmt _record;

    internal StoredRow(sqlite3_stmt record) => _record = record;

    public int Int(int column) => Read(column, static (record, at) => checked((int)RowValues.Integer(record, at)));

    public long Long(int column) => Read(column, RowValues.Integer);

    public bool Bool(int column) => Long(column) != 0;

    public string Text(int column) => Read(column, RowValues.Text);

    public DateTimeOffset Moment(int column) =>
        Read(column, static (record, at) => DateTimeOffset.FromUnixTimeSeconds(RowValues.Integer(record, at)));

    public DateOnly Day(int column) => Read(column, static (record, at) => DateOnly.FromDayNumber(
        checked((int)RowValues.Integer(record, at))));

    /// <summary>A value stored as its JSON, such as a list.</summary>
    public T Json<T>(int column) where T : class => Read(column, static (record, at) =>
        JsonSerializer.Deserialize<T>(RowValues.Text(record, at)) ?? throw new JsonException("The value is null."));

    private T Read<T>(int column, Func<sqlite3_stmt, int, T> read)
    {
        try
        {
            return read(_record, column);
        }
        catch (Exception error) when (DamagedRowException.IsDamage(error))
        {
            var table = raw.sqlite3_column_table_name(_record, column).utf8_to_string();
            var name = raw.sqlite3_column_origin_name(_record, column).utf8_to_string();
            var key = raw.sqlite3_column_text(_record, 0).utf8_to_string();
            throw new DamagedRowException($"the row {key} of the table {table} has an unreadable {name}", error);
        }
    }
}
