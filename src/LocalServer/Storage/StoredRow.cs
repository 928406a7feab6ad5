using System.Text.Json;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The current row of a question, whose columns are read by their places in it, each stored as <see cref="Columns"/>
/// says: a list that shows a few columns of hundreds of rows reads only those, and holds none of the rows.
/// </summary>
public readonly struct StoredRow
{
    private readonly sqlite3_stmt _record;

    internal StoredRow(sqlite3_stmt record) => _record = record;

    public int Int(int column) => checked((int)RowValues.Integer(_record, column));

    public long Long(int column) => RowValues.Integer(_record, column);

    public bool Flag(int column) => RowValues.Integer(_record, column) != 0;

    public string Text(int column) => RowValues.Text(_record, column);

    public DateTimeOffset Moment(int column) => DateTimeOffset.FromUnixTimeSeconds(RowValues.Integer(_record, column));

    public DateOnly Day(int column) => DateOnly.FromDayNumber(Int(column));

    /// <summary>A value stored as its JSON, such as a list.</summary>
    public T Json<T>(int column) => JsonSerializer.Deserialize<T>(RowValues.Text(_record, column))!;
}
