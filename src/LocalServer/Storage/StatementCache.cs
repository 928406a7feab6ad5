using Microsoft.Data.Sqlite;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The statements prepared on one connection, each once: a transaction may ask the same question many times, and
/// the statements of its transactions are kept for the next ones, as every call asks much the same. They run in the
/// connection's transaction, as a connection has one at a time. The connection stays its opener's to close.
/// </summary>
internal sealed class StatementCache(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, Statement> _statements = [];

    public SqliteConnection Connection { get; } = connection;

    /// <summary>
    /// The statements run and the steps of SQLite's machine that the kept statements have taken so far, triggers
    /// included: told before and after some work, the difference is what it read, whatever the machine's load.
    /// </summary>
    public SqlWork Work => _statements.Values.Aggregate(default(SqlWork), (sum, statement) => sum + statement.Work);

    /// <summary>The statement of the text prepared before, or prepared now and kept.</summary>
    public Statement Kept(string text)
    {
        if (!_statements.TryGetValue(text, out var statement))
            _statements[text] = statement = new Statement(Connection, text);
        return statement;
    }

    /// <summary>
    /// The statement of the format, whose holes {0}, {1} and so on are parameters, prepared at its first use, with
    /// the arguments bound to it.
    /// </summary>
    public Statement Bound(string format, object?[] arguments)
    {
        if (!_statements.TryGetValue(format, out var statement))
        {
            object?[] numbers = [.. Enumerable.Range(1, arguments.Length).Select(number => $"?{number}")];
            statement = new Statement(Connection, string.Format(CultureInfo.InvariantCulture, format, numbers));
            _statements[format] = statement;
        }

        statement.Bind(Columns.ToStoredEach(arguments));
        return statement;
    }

    public void Dispose()
    {
        foreach (var statement in _statements.Values)
            statement.Dispose();
        _statements.Clear();
    }
}
