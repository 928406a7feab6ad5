using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// A transaction begun and ended by statements kept on its connection, as the calls' own are: the driver's own
/// parses its BEGIN and its COMMIT or ROLLBACK again for every transaction, two statements a call. Undone when let
/// go of before it is committed.
/// </summary>
internal sealed class KeptTransaction : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, Statement> _statements;
    private bool _committed;

    /// <summary>
    /// Unless <paramref name="deferred"/>, the transaction takes the right to write at once, waiting for another
    /// program that holds it as long as the connection's busy timeout.
    /// </summary>
    public KeptTransaction(SqliteConnection connection, Dictionary<string, Statement> statements, bool deferred)
    {
        (_connection, _statements) = (connection, statements);
        Statement.Kept(connection, statements, deferred ? "BEGIN" : "BEGIN IMMEDIATE").Execute();
    }

    public void Commit()
    {
        Statement.Kept(_connection, _statements, "COMMIT").Execute();
        _committed = true;
    }

    public void Dispose()
    {
        // A failed statement may have ended the transaction by itself already.
        if (!_committed && raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            Statement.Kept(_connection, _statements, "ROLLBACK").Execute();
    }
}
