using Microsoft.Data.Sqlite;
using SQLitePCL;
using Wendra.Engine.Text;

namespace Wendra.LocalServer.Storage;

/// <summary>The SQLite file. Transactions take turns on its one connection.</summary>
public sealed class Database : IDisposable
{
    // SQLite's result codes for a file that another connection holds, and for a damaged one.
    private const int Busy = 5, Locked = 6, Corrupt = 11, NotADatabase = 26;

    /// <summary>
    /// How long a call waits for another program that writes to the file, such as a repair tool or a backup. Every
    /// player's call waits behind it, and the client sends a call that was turned back again by itself.
    /// </summary>
    private const int BusyMilliseconds = 1000;

    /// <summary>The least that the driver takes, in seconds; by itself it tries again for half a minute.</summary>
    private const int DriverTimeoutSeconds = 1;

    private const long ClaimedByte = 0x7000_0000;

    private readonly Lock _turn = new();
    private readonly string _file;
    private readonly FileStream _claim;
    private readonly SqliteConnection _connection;
    private readonly TimeProvider _clock;

    /// <summary>The statements prepared so far, which every transaction uses again.</summary>
    private readonly Dictionary<string, SqliteCommand> _statements = [];

    /// <summary>Counts and such kept between transactions while their tables stay as they were.</summary>
    private readonly KeptNumbers? _numbers;

    internal Database(string file, TimeProvider clock)
    {
        (this._file, this._clock) = (file, clock);
        _claim = Claim(file);
        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = file, Pooling = false, DefaultTimeout = DriverTimeoutSeconds,
            }.ToString());
        try
        {
            _connection.Open();
            // For the steps of the schema that keep a text folded beside it, as the searches compare words.
            _connection.CreateFunction("fold", (string text) => TextFold.Fold(text), isDeterministic: true);
            CheckIntact();
            using var db = new Db(_connection);
            db.RunScript($"PRAGMA busy_timeout = {BusyMilliseconds}; PRAGMA synchronous = FULL;");
            // A damaged row undoes the upgrade too, so that the file stays as it was found.
            Transact(world =>
            {
                Schema.Upgrade(world.Db);
                Schema.ReadAll(world.Db);
            });
            _numbers = new KeptNumbers(db.Texts("SELECT name FROM sqlite_master WHERE type = 'table'"));
            raw.sqlite3_update_hook(
                _connection.Handle, new strdelegate_update((_, _, _, table, _) => _numbers.Changed(table)), null);
            // Readers, such as a backup, no longer hold up the calls, and each answer waits for the disk.
            using var journal = _connection.CreateCommand();
            journal.CommandText = "PRAGMA journal_mode = WAL";
            if (journal.ExecuteScalar() is not "wal")
                throw new IOException($"The saved game {file} cannot keep a write-ahead log here.");
            // What a killed run left in the log goes into the file itself, which is then whole again on its own.
            db.RunScript("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (Exception error)
        {
            Db.Dispose(_statements);
            _connection.Dispose();
            _claim.Dispose();
            if (error is SqliteException { SqliteErrorCode: Corrupt or NotADatabase })
                throw SavedGameException.Damaged(file);
            throw;
        }
    }

    /// <summary>Keeps everything that <paramref name="work"/> changed, or nothing if it throws.</summary>
    /// <exception cref="SavedGameException">A row that the work reads is damaged.</exception>
    /// <exception cref="HeldElsewhereException">Another program kept the file from being written.</exception>
    public T Transact<T>(Func<World, T> work)
    {
        lock (_turn)
        {
            try
            {
                return Run(work);
            }
            catch (SqliteException held) when (held.SqliteErrorCode is Busy or Locked)
            {
                throw new HeldElsewhereException(_file, held);
            }
        }
    }

    public void Transact(Action<World> work) => Transact(world =>
    {
        work(world);
        return true;
    });

    public void Dispose()
    {
        lock (_turn)
        {
            Db.Dispose(_statements);
            _connection.Dispose();
            _claim.Dispose();
        }
    }

    // Each transaction takes the right to write at once, so another program's hold is met at its beginning.
    private T Run<T>(Func<World, T> work)
    {
        using var transaction = _connection.BeginTransaction();
        using var db = new Db(_connection, transaction, _statements, _numbers);
        var kept = false;
        try
        {
            _numbers?.Outside(db.DataVersion());
            var result = work(new World(db, _clock));
            db.Flush();
            transaction.Commit();
            kept = true;
            return result;
        }
        catch (DamagedRowException damage)
        {
            throw SavedGameException.Damaged(_file, damage.Message);
        }
        finally
        {
            // What was counted inside the transaction is undone with it.
            if (!kept)
                _numbers?.Forget();
        }
    }

    /// <summary>
    /// Locks the file itself, so that two copies of the game never share it, whatever became of their other files.
    /// SQLite's own locks are of another kind and are not disturbed; readers that take no lock may still copy it.
    /// </summary>
    private static FileStream Claim(string file)
    {
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(file))
            {
                throw SavedGameException.InUse(file);
            }
        }

        // Windows would keep SQLite itself out of a file shared with nobody, so one byte far past SQLite's is locked.
        var claim = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        try
        {
            claim.Lock(ClaimedByte, 1);
            return claim;
        }
        catch (IOException)
        {
            claim.Dispose();
            throw SavedGameException.InUse(file);
        }
    }

    /// <summary>SQLite itself would fill a cut-off last page with zeros, and meet other damage only in play.</summary>
    private void CheckIntact()
    {
        using var db = new Db(_connection);
        if (db.Number($"SELECT COUNT(*) FROM pragma_quick_check WHERE quick_check <> 'ok'") > 0
            || new FileInfo(_file).Length % db.Number($"PRAGMA page_size") != 0)
            throw SavedGameException.Damaged(_file);
    }
}
