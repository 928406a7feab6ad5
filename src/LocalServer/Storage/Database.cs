using Microsoft.Data.Sqlite;
using SQLitePCL;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The SQLite file. Transactions that write take turns on its one writing connection; a call's transaction that only
/// reads runs beside them, on one of a few reading connections, each seeing the file as the last commit left it, unless
/// it comes alone, when the writer makes it.
/// </summary>
public sealed partial class Database : IDisposable
{
    // SQLite's result codes for a file that another connection holds, and for a damaged one.
    private const int Busy = 5, Locked = 6, ReadOnly = 8, Corrupt = 11, NotADatabase = 26;

    /// <summary>
    /// How long a call waits for another program that writes to the file, such as a repair tool or a backup. Every
    /// player's call waits behind it, and the client sends a call that was turned back again by itself.
    /// </summary>
    private const int BusyMilliseconds = 1000;

    /// <summary>The least that the driver takes, in seconds; by itself it tries again for half a minute.</summary>
    private const int DriverTimeoutSeconds = 1;

    /// <summary>The writer's turn, which a call awaits without holding a thread.</summary>
    #pragma warning disable CA2213 // Late calls must still find the file closed; it has no handle unless asked.
    private readonly SemaphoreSlim _turn = new(1, 1);
    #pragma warning restore CA2213

    private readonly string _file;
    private readonly FileStream _claim;
    private readonly SqliteConnection _connection;
    private readonly TimeProvider _clock;

    /// <summary>The statements prepared so far, which every transaction uses again.</summary>
    private readonly Dictionary<string, Statement> _statements = [];

    /// <summary>Counts and such kept between transactions while their tables stay as they were.</summary>
    private readonly KeptNumbers? _numbers;

    private readonly Readers _readers;

    /// <summary>The keys given out by the writer and by calls on the readers, which leave their rows for it.</summary>
    private readonly KeyNumbers _keys = new();

    /// <summary>Copies the log into the file beside the calls; none while the file is opened and upgraded.</summary>
    private readonly LogFolding? _folding;

    private readonly QuietStretch _quietStretch = new();

    /// <summary>
    /// Why what a killed run left in the log was not copied into the file as it opened, if it was not: the saved game
    /// opens all the same, with nothing lost, and the server tells why.
    /// </summary>
    internal LogNotCopiedException? LogLeft { get; }

    /// <summary>The residents' moves that failed while the file was open, each told once.</summary>
    internal MoveFaults MoveFaults { get; } = new();

    internal Database(string file, TimeProvider clock)
    {
        (this._file, this._clock) = (file, clock);
        _claim = FileClaim.Take(file);
        try
        {
            _connection = Connections.Open(file, DriverTimeoutSeconds);
        }
        catch
        {
            _claim.Dispose();
            throw;
        }

        try
        {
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
            // In a write-ahead log, readers such as a backup do not hold up the calls; each answer waits for the disk.
            using var journal = _connection.CreateCommand();
            journal.CommandText = "PRAGMA journal_mode = WAL";
            if (journal.ExecuteScalar() is not "wal")
                throw new IOException($"The saved game {file} cannot keep a write-ahead log here.");
            // What a killed run left in the log goes into the file itself, which is then whole again on its own.
            LogLeft = LogFolding.CopyAtOpening(_connection);
            _folding = new LogFolding(file, BusyMilliseconds, _connection);
            _readers = new Readers(file, BusyMilliseconds);
            _writing = Task.Run(WriteInTurnsAsync);
        }
        catch (Exception error)
        {
            CloseFile();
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
        _turn.Wait();
        try
        {
            return Write(work).Result;
        }
        finally
        {
            _turn.Release();
        }
    }

    public void Transact(Action<World> work) => Transact(world =>
    {
        work(world);
        return true;
    });

    public void Dispose()
    {
        // The calls that wait still have their turn.
        _waiting.Writer.TryComplete();
        _writing.Wait();
        _turn.Wait();
        try
        {
            _readers.Dispose();
            _folding?.Dispose();
            CloseFile();
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <summary>Lets go of the writing connection with its statements, and then of the claim on the file.</summary>
    private void CloseFile()
    {
        Db.Dispose(_statements);
        _connection.Dispose();
        _claim.Dispose();
    }

    /// <summary>
    /// Unless <paramref name="deferred"/>, the transaction takes the right to write at once, so another program's hold
    /// is met at its beginning.
    /// </summary>
    private (T Result, bool NeededTurn) Write<T>(Func<World, T> work, bool deferred = false) => Guarded(() =>
    {
        using var transaction = new KeptTransaction(_connection, _statements, deferred);
        using var db = new Db(_connection, _statements, _numbers, _keys);
        var kept = false;
        try
        {
            _numbers?.Outside(db.DataVersion());
            var result = work(new World(db, _clock, _quietStretch, MoveFaults));
            db.Flush();
            transaction.Commit();
            kept = true;
            _folding?.Committed();
            return (result, db.NeedsTurn);
        }
        finally
        {
            // What was counted inside the transaction is undone with it.
            if (!kept)
                _numbers?.Forget();
        }
    });

    private T Guarded<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (DamagedRowException damage)
        {
            throw SavedGameException.Damaged(_file, damage.Message);
        }
        catch (SqliteException held) when (held.SqliteErrorCode is Busy or Locked)
        {
            throw new HeldElsewhereException(_file, held);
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
