using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// A statement prepared once on its connection and run again and again, its parameters bound by their numbers: the
/// driver's own commands look each parameter up by its name at every run, and build a reader for every question,
/// which in the writer's turn took a tenth of the time. A text of several statements runs them in their order.
/// </summary>
internal sealed class Statement : IDisposable
{
    private const string Library = "e_sqlite3";

    /// <summary>SQLite's counters of a statement: its runs, and the steps of its machine.</summary>
    private const int RunStatus = 6, StepStatus = 4;

    /// <summary>SQLite's sign that it is to copy a value bound, which the caller may let go of at once.</summary>
    private const nint Transient = -1;

    private readonly sqlite3 _connection;
    private readonly sqlite3_stmt[] _parts;

    /// <summary>How many parameters each part takes.</summary>
    private readonly int[] _counts;

    /// <summary>The value bound to each parameter of each part, once it is bound; SQLite keeps it from run to run.
    /// </summary>
    private readonly Bound?[][] _bound;

    /// <summary>Prepares the text, whose parameters are written ?1, ?2 and so on.</summary>
    /// <exception cref="SqliteException">The text does not parse, or names what the file lacks.</exception>
    public Statement(SqliteConnection connection, string text)
    {
        _connection = connection.Handle!;
        List<sqlite3_stmt> parts = [];
        try
        {
            var rest = text;
            while (!string.IsNullOrWhiteSpace(rest))
            {
                var code = raw.sqlite3_prepare_v2(_connection, rest, out var part, out var tail);
                SqliteException.ThrowExceptionForRC(code, _connection);
                // A text that ends in a comment leaves a part of nothing to run.
                if (part is not null && !part.IsInvalid)
                    parts.Add(part);
                else
                    part?.Dispose();
                rest = tail;
            }
        }
        catch
        {
            parts.ForEach(part => part.Dispose());
            throw;
        }

        _parts = [.. parts];
        _counts = [.. parts.Select(raw.sqlite3_bind_parameter_count)];
        _bound = [.. _counts.Select(count => new Bound?[count])];
    }

    /// <summary>
    /// How many times its parts have been run to a first row or an end, and how many steps of SQLite's machine they
    /// took, so far in the connection's life: what a transaction read is told by the difference, without a clock.
    /// </summary>
    public SqlWork Work => new(
        _parts.Sum(part => (long)raw.sqlite3_stmt_status(part, RunStatus, 0)),
        _parts.Sum(part => (long)raw.sqlite3_stmt_status(part, StepStatus, 0)));

    /// <summary>The one statement that answers a question, whose rows <see cref="Next"/> steps through.</summary>
    public sqlite3_stmt Row => _parts.Length == 1
        ? _parts[0]
        : throw new InvalidOperationException("A question is asked in one statement.");

    /// <summary>
    /// Binds the values, each already in stored form, to ?1, ?2 and so on of every part. A value already bound there
    /// is left as it is: a statement whose plan looked at a bound value, as SQLite's does at a bound LIMIT, is
    /// prepared again at its next step whenever that value is bound anew, even to the same, and the pages of every
    /// list were parsed again at each call.
    /// </summary>
    public void Bind(object?[] values)
    {
        for (var p = 0; p < _parts.Length; p++)
        {
            // Asked of SQLite itself, as the values of a row are read: the provider's way costs several times more.
            var part = _parts[p].DangerousGetHandle();
            var bound = _bound[p];
            for (var i = 0; i < values.Length && i < _counts[p]; i++)
            {
                if (bound[i] is { } earlier && Same(earlier.Value, values[i]))
                    continue;
                // Forgotten first, so that a binding that fails is made again the next time.
                bound[i] = null;
                Check(Bind(part, i + 1, values[i]));
                bound[i] = new Bound(values[i]);
            }
        }
    }

    /// <summary>Runs every part to its end and tells how many rows they changed.</summary>
    public int Execute()
    {
        var changed = 0;
        try
        {
            foreach (var part in _parts)
            {
                while (Step(part))
                {
                }

                if (raw.sqlite3_stmt_readonly(part) == 0)
                    changed += raw.sqlite3_changes(_connection);
            }
        }
        finally
        {
            Reset();
        }

        return changed;
    }

    /// <summary>Steps the question to its next row; false at its end. <see cref="Reset"/> ends it early.</summary>
    public bool Next() => Step(Row);

    /// <summary>Each row of a question in one statement, which is reset once the rows are read or left.</summary>
    public IEnumerable<sqlite3_stmt> Rows()
    {
        try
        {
            var row = Row;
            while (Next())
                yield return row;
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>The first column of the first row if it is an integer, else null; the question is then reset.</summary>
    public long? Integer()
    {
        try
        {
            return Next() && RowValues.Kind(Row, 0) == raw.SQLITE_INTEGER ? RowValues.Integer(Row, 0) : null;
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>Makes the statement ready to run again, and lets go of what it read.</summary>
    public void Reset()
    {
        foreach (var part in _parts)
            raw.sqlite3_reset(part);
    }

    public void Dispose()
    {
        foreach (var part in _parts)
            part.Dispose();
    }

    /// <summary>Whether a stored value is the one bound before. A blob is bound again, as its bytes may have changed.
    /// </summary>
    private static bool Same(object? earlier, object? value) => (earlier, value) switch
    {
        (null or DBNull, null or DBNull) => true,
        (long a, long b) => a == b,
        (double a, double b) => BitConverter.DoubleToInt64Bits(a) == BitConverter.DoubleToInt64Bits(b),
        (string a, string b) => string.Equals(a, b, StringComparison.Ordinal),
        _ => false,
    };

    /// <summary>A value bound, null among them.</summary>
    private readonly record struct Bound(object? Value);

    /// <summary>A text is bound as it is held, in UTF-16, and SQLite takes a copy of its own.</summary>
    private static int Bind(nint part, int number, object? value) => value switch
    {
        null or DBNull => BindNull(part, number),
        long integer => BindInt64(part, number, integer),
        double real => BindDouble(part, number, real),
        string text => BindText16(part, number, text, text.Length * sizeof(char), Transient),
        byte[] blob => BindBlob(part, number, blob, blob.Length, Transient),
        _ => throw new ArgumentException($"{value.GetType().Name} is not a stored kind.", nameof(value)),
    };

    [DllImport(Library, EntryPoint = "sqlite3_bind_null", ExactSpelling = true), SuppressGCTransition]
    private static extern int BindNull(nint statement, int number);

    [DllImport(Library, EntryPoint = "sqlite3_bind_int64", ExactSpelling = true), SuppressGCTransition]
    private static extern int BindInt64(nint statement, int number, long value);

    [DllImport(Library, EntryPoint = "sqlite3_bind_double", ExactSpelling = true), SuppressGCTransition]
    private static extern int BindDouble(nint statement, int number, double value);

    [DllImport(Library, EntryPoint = "sqlite3_bind_text16", ExactSpelling = true)]
    private static extern int BindText16(
        nint statement, int number, [MarshalAs(UnmanagedType.LPWStr)] string text, int bytes, nint destructor);

    [DllImport(Library, EntryPoint = "sqlite3_bind_blob", ExactSpelling = true)]
    private static extern int BindBlob(nint statement, int number, byte[] blob, int bytes, nint destructor);

    private bool Step(sqlite3_stmt part)
    {
        var code = raw.sqlite3_step(part);
        if (code == raw.SQLITE_ROW)
            return true;
        if (code == raw.SQLITE_DONE)
            return false;
        // The statement's own code and message, as the driver would tell them.
        var failure = raw.sqlite3_reset(part);
        Check(failure == raw.SQLITE_OK ? code : failure);
        return false;
    }

    private void Check(int code) => SqliteException.ThrowExceptionForRC(code, _connection);
}
