using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// A transaction begun and ended by statements kept on its connection, as the calls' own are: the driver's own
/// parses its BEGIN and its COMMIT or ROLLBACK again for every transaction, two statements a call. Undone when let
/// go of before it is committed.
/// </summary>
internal sealed class KeptTransaction : IDisposable
{
    private readonly StatementCache _statements;
    private bool _committed;

    /// <summary>
    /// Unless <paramref name="deferred"/>, the transaction takes the right to write at once, waiting for another
    /// program that holds it as long as the connection's busy timeout.
    /// </summary>
    public KeptTransaction(StatementCache statements, bool deferred)
    {
        _statements = statements;
        statements.Kept(deferred ? "BEGIN" : "BEGIN IMMEDIATE").Execute();
    }

    public void Commit()
    {
        _statements.Kept("COMMIT").Execute();
        _committed = true;
    }

    public void Dispose()
    {
        // A failed statement may have ended the transaction by itself already.
        if (!_committed && raw.sqlite3_get_autocommit(_statements.Connection.Handle) == 0)
            _statements.Kept("ROLLBACK").Execute();
    }
}
