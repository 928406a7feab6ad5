using Microsoft.Data.Sqlite;

namespace Wendra.LocalServer.Storage;

/// <summary>The SQLite file. Transactions take turns on its one connection.</summary>
public sealed class Database : IDisposable
{
    private readonly Lock turn = new();
    private readonly SqliteConnection connection;
    private readonly TimeProvider clock;

    internal Database(string file, TimeProvider clock)
    {
        this.clock = clock;
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        new Db(connection).RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
        Transact(world => Schema.Upgrade(world.Db));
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
}
