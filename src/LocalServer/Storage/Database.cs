using Microsoft.Data.Sqlite;

namespace Wendra.LocalServer.Storage;

/// <summary>The SQLite file. Transactions take turns on its one connection.</summary>
public sealed class Database : IDisposable
{
    // SQLite's result codes for a damaged file.
    private const int Corrupt = 11, NotADatabase = 26;

    private readonly Lock turn = new();
    private readonly SqliteConnection connection;
    private readonly TimeProvider clock;

    internal Database(string file, TimeProvider clock)
    {
        this.clock = clock;
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            connection.Open();
            CheckIntact(file);

            // No write-ahead log: after a kill it would hold the latest saves, and its loss would go unnoticed.
            new Db(connection).RunScript("PRAGMA journal_mode = DELETE; PRAGMA synchronous = NORMAL;");
            Transact(world => Schema.Upgrade(world.Db));
        }
        catch (Exception error)
        {
            connection.Dispose();
            if (error is SqliteException { SqliteErrorCode: Corrupt or NotADatabase })
                throw SavedGameException.Damaged(file);
            throw;
        }
    }

    /// <summary>Keeps everything that <paramref name="work"/> changed, or nothing if it throws.</summary>
    public T Transact<T>(Func<World, T> work)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction();
            var db = new Db(connection);
            var result = work(new World(db, clock));
            db.Flush();
            transaction.Commit();
            return result;
        }
    }

    public void Transact(Action<World> work) => Transact(world =>
    {
        work(world);
        return true;
    });

    public void Dispose()
    {
        lock (turn)
            connection.Dispose();
    }

    /// <summary>SQLite itself would fill a cut-off last page with zeros, and meet other damage only in play.</summary>
    private void CheckIntact(string file)
    {
        var db = new Db(connection);
        if (db.Number($"SELECT COUNT(*) FROM pragma_quick_check WHERE quick_check <> 'ok'") > 0
            || new FileInfo(file).Length % db.Number($"PRAGMA page_size") != 0)
            throw SavedGameException.Damaged(file);
    }
}
