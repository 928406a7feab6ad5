using Microsoft.Data.Sqlite;
using SQLitePCL;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The SQLite file: its one writing connection and a few reading connections, each seeing the file as the last commit
/// left it, and the transactions made on them. Which connection makes a call, and when, is for
/// <see cref="CallTurns"/> to say.
/// </summary>
public sealed class Database : IDisposable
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

    private readonly string _file;
    private readonly FileStream _claim;
    private readonly SqliteConnection _connection;
    private readonly TimeProvider _clock;

    /// <summary>The statements prepared so far on the writer, which every transaction uses again.</summary>
    private readonly StatementCache _statements;

    /// <summary>Counts and such kept between transactions while their tables stay as they were.</summary>
    private readonly KeptNumbers? _numbers;

    /// <summary>Which connection makes each transaction, and when.</summary>
    private readonly CallTurns _turns;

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
            _statements = new StatementCache(_connection);
        }
        catch
        {
            _claim.Dispose();
            throw;
        }

        try
        {
            CheckIntact();
            var db = new Db(_statements);
            db.RunScript($"PRAGMA busy_timeout = {BusyMilliseconds}; PRAGMA synchronous = FULL;");
            // A damaged row undoes the upgrade too, so that the file stays as it was found. No call can come yet.
            _ = Write(world =>
            {
                Schema.Upgrade(world.Db);
                Schema.ReadAll(world.Db);
                return true;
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
            Readers = new Readers(file, BusyMilliseconds);
            _turns = new CallTurns(this);
        }
        catch (Exception error)
        {
            CloseFile();
            if (error is SqliteException { SqliteErrorCode: Corrupt or NotADatabase })
                throw SavedGameException.Damaged(file);
            throw;
        }
    }

    /// <summary>How many kinds of call the database has learnt where to make.</summary>
    internal int KindsKnown => _turns.KindsKnown;

    /// <summary>How many calls wait for the writer's turn now (<see cref="CallTurns.CallsWaiting"/>).</summary>
    internal int CallsWaiting => _turns.CallsWaiting;

    /// <summary>The connections on which the calls that only read run beside the writer.</summary>
    internal Readers Readers { get; }

    /// <summary>Keeps everything that <paramref name="work"/> changed, or nothing if it throws.</summary>
    /// <exception cref="SavedGameException">A row that the work reads is damaged.</exception>
    /// <exception cref="HeldElsewhereException">Another program kept the file from being written.</exception>
    public T Transact<T>(Func<World, T> work) => _turns.Transact(work);

    public void Transact(Action<World> work) => Transact(world =>
    {
        work(world);
        return true;
    });

    /// <inheritdoc cref="CallTurns.TransactAsync"/>
    internal Task<T> TransactAsync<T>(string kind, Func<World, T> work) => _turns.TransactAsync(kind, work);

    public void Dispose() => _turns.Close(() =>
    {
        Readers.Dispose();
        _folding?.Dispose();
        CloseFile();
    });

    /// <summary>Lets go of the writing connection with its statements, and then of the claim on the file.</summary>
    private void CloseFile()
    {
        _statements.Dispose();
        _connection.Dispose();
        _claim.Dispose();
    }

    /// <summary>
    /// A transaction on the writer, in the writer's turn, which the caller holds. Unless <paramref name="deferred"/>,
    /// it takes the right to write at once, so another program's hold is met at its beginning.
    /// </summary>
    internal (T Result, bool NeededTurn) Write<T>(Func<World, T> work, bool deferred = false) => Guarded(() =>
    {
        using var transaction = new KeptTransaction(_statements, deferred);
        var db = new Db(_statements, _numbers, _keys);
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

    /// <summary>
    /// A transaction on a reader, undone at its end: a read counts nothing to keep. What it writes, such as HP counted
    /// up or a thread marked read, is returned for the writer.
    /// </summary>
    /// <exception cref="WriteNeededException">The work came to do what only the writer can.</exception>
    internal (T Result, IReadOnlyList<Deferred> Writes) Read<T>(Readers.Reader reader, Func<World, T> work) =>
        Guarded(() =>
        {
            using var transaction = new KeptTransaction(reader.Statements, deferred: true);
            var db = new Db(reader.Statements, numbers: null, _keys, onReader: true);
            try
            {
                var result = work(new World(db, _clock, _quietStretch, MoveFaults));
                return (result, db.Deferred());
            }
            catch (SqliteException refused) when (refused.SqliteErrorCode is ReadOnly)
            {
                throw new WriteNeededException();
            }
        });

    /// <summary>
    /// Makes the calls in one transaction on the writer, in the writer's turn, which the caller holds: each in a
    /// savepoint of its own, so that a failure of its own undoes only what it did and is kept as its
    /// <see cref="WaitingCall.Failure"/>. Should the file itself fail one of them, none is kept and that failure is
    /// thrown.
    /// </summary>
    internal void WriteTogether(IReadOnlyList<WaitingCall> calls)
    {
        try
        {
            _ = Guarded(() =>
            {
                using var transaction = new KeptTransaction(_statements, deferred: false);
                _numbers?.Outside(new Db(_statements, _numbers).DataVersion());
                foreach (var call in calls)
                    MakeAlone(call);
                transaction.Commit();
                _folding?.Committed();
                return true;
            });
        }
        catch
        {
            _numbers?.Forget();
            throw;
        }
    }

    /// <summary>One waiting call in the shared transaction: a failure of its own undoes only what it did.</summary>
    private void MakeAlone(WaitingCall call)
    {
        Run("SAVEPOINT call");
        var db = new Db(_statements, _numbers, _keys);
        try
        {
            call.Make(new World(db, _clock, _quietStretch, MoveFaults));
            db.Flush();
            call.NeededTurn = db.NeedsTurn;
        }
        catch (Exception failure) when (failure is not SqliteException)
        {
            Run("ROLLBACK TO SAVEPOINT call");
            // What was counted inside the call is undone with it.
            _numbers?.Forget();
            call.Failure = failure is DamagedRowException damage
                ? SavedGameException.Damaged(_file, damage.Message)
                : failure;
        }
        finally
        {
            Run("RELEASE SAVEPOINT call");
        }
    }

    /// <summary>
    /// A statement of the writer's own, prepared once as the calls' are: a savepoint is taken and let go for every call
    /// that waited, in the writer's turn, and parsing them again for each call took a fifteenth of that turn.
    /// </summary>
    private void Run(string statement) => _statements.Kept(statement).Execute();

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
        using var statements = new StatementCache(_connection);
        var db = new Db(statements);
        if (db.Number($"SELECT COUNT(*) FROM pragma_quick_check WHERE quick_check <> 'ok'") > 0
            || new FileInfo(_file).Length % db.Number($"PRAGMA page_size") != 0)
            throw SavedGameException.Damaged(_file);
    }
}
