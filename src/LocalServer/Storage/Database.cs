using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Wendra.Engine.Text;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The SQLite file. Transactions that write take turns on its one writing connection; a call's transaction that only
/// reads runs beside them, on one of a few reading connections, each seeing the file as the last commit left it, unless
/// it comes alone, when the writer makes it.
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

    private const long ClaimedByte = 0x7000_0000;

    /// <summary>How many of a kind's last answers must all have written for the next to go straight to the writer.
    /// </summary>
    private const int WritingAnswers = 4;

    private const int AllWrote = (1 << WritingAnswers) - 1;

    /// <summary>The writer's turn, which a call awaits without holding a thread.</summary>
    private readonly SemaphoreSlim _turn = new(1, 1);

    private readonly string _file;
    private readonly FileStream _claim;
    private readonly SqliteConnection _connection;
    private readonly TimeProvider _clock;

    /// <summary>The statements prepared so far, which every transaction uses again.</summary>
    private readonly Dictionary<string, SqliteCommand> _statements = [];

    /// <summary>Counts and such kept between transactions while their tables stay as they were.</summary>
    private readonly KeptNumbers? _numbers;

    private readonly Readers _readers;

    private readonly QuietStretch _quietStretch = new();

    /// <summary>The calls that wait for the writer's turn, in the order they came.</summary>
    private readonly ConcurrentQueue<Waiting> _waiting = new();

    /// <summary>
    /// Whether each of the last few answers of a kind of call wrote, a bit for each, the latest lowest. A kind whose
    /// every one of them wrote goes straight to the writer, as on a reader it would only find out when it came to
    /// write and do its work twice. One that writes now and then, such as a look at a farm that is one's own or
    /// another's, tries a reader first: the work done twice costs less than a wait among the writer's calls.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> _wrote = new(StringComparer.Ordinal);

    /// <summary>The calls being made now.</summary>
    private int _calls;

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
            _connection.CreateFunction("pieces", (string folded) => TextPieces.Json(folded), isDeterministic: true);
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
            _readers = new Readers(file, BusyMilliseconds);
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

    /// <summary>
    /// As <see cref="Transact{T}(Func{World, T})"/>, for the calls of one kind. A call that comes while no other is
    /// being made, as a player's calls come one after another, is made at once on the writer, whose caches and kept
    /// counts are warm, and which writes only if the call comes to. Among others, it runs on a reader, beside the
    /// other readers and the writer, unless the work comes to write, when it is undone and done again in the writer's
    /// turn. The calls that wait for the writer are made together when their turn comes, each undone alone should it
    /// fail, and kept by one commit: it is the wait for the disk that takes the writer longest, and each answer still
    /// waits for the disk to hold it.
    /// </summary>
    internal async Task<T> TransactAsync<T>(string kind, Func<World, T> work)
    {
        Interlocked.Increment(ref _calls);
        try
        {
            return Volatile.Read(ref _calls) == 1 && _turn.Wait(0)
                ? Alone(kind, work)
                : await AmongOthersAsync(kind, work).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _calls);
        }
    }

    /// <summary>
    /// A call made in the writer's turn, which the caller holds. Its transaction takes the right to write only when
    /// the work comes to write, so that another program that holds it, such as a backup, holds up no call that reads.
    /// </summary>
    private T Alone<T>(string kind, Func<World, T> work)
    {
        try
        {
            var (result, wrote) = Write(work, deferred: true);
            Remember(kind, wrote);
            return result;
        }
        finally
        {
            _turn.Release();
        }
    }

    private async Task<T> AmongOthersAsync<T>(string kind, Func<World, T> work)
    {
        if (_wrote.GetValueOrDefault(kind) != AllWrote)
        {
            var reader = await _readers.TakeAsync().ConfigureAwait(false);
            try
            {
                var result = Guarded(() => Read(reader, work));
                Remember(kind, wrote: false);
                return result;
            }
            catch (WriteNeededException)
            {
                // Made again by the writer, which tells whether it wrote.
            }
            finally
            {
                _readers.Return(reader);
            }
        }

        var waiting = new Waiting<T>(kind, work);
        _waiting.Enqueue(waiting);
        await _turn.WaitAsync().ConfigureAwait(false);
        try
        {
            // Whoever held the turn before may have made this call among theirs.
            if (!waiting.Answer.IsCompleted)
                WriteWaiting();
        }
        finally
        {
            _turn.Release();
        }

        return await waiting.Answer.ConfigureAwait(false);
    }

    public void Transact(Action<World> work) => Transact(world =>
    {
        work(world);
        return true;
    });

    public void Dispose()
    {
        _turn.Wait();
        try
        {
            _readers.Dispose();
            Db.Dispose(_statements);
            _connection.Dispose();
            _claim.Dispose();
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <summary>
    /// Unless <paramref name="deferred"/>, the transaction takes the right to write at once, so another program's hold
    /// is met at its beginning.
    /// </summary>
    private (T Result, bool Wrote) Write<T>(Func<World, T> work, bool deferred = false) => Guarded(() =>
    {
        using var transaction = _connection.BeginTransaction(deferred);
        using var db = new Db(_connection, transaction, _statements, _numbers);
        var kept = false;
        try
        {
            _numbers?.Outside(db.DataVersion());
            var result = work(new World(db, _clock, _quietStretch));
            var wrote = db.HasWritten();
            transaction.Commit();
            kept = true;
            return (result, wrote);
        }
        finally
        {
            // What was counted inside the transaction is undone with it.
            if (!kept)
                _numbers?.Forget();
        }
    });

    /// <summary>
    /// Makes every call that waits in one transaction, each in a savepoint of its own, and answers them once it is
    /// committed. Should the file itself fail one of them, none is kept, and each is made again in a transaction of
    /// its own, so that the failure meets only the call that met it.
    /// </summary>
    private void WriteWaiting()
    {
        List<Waiting> calls = [];
        while (_waiting.TryDequeue(out var waiting))
            calls.Add(waiting);
        try
        {
            Guarded(() =>
            {
                using var transaction = _connection.BeginTransaction();
                using (var outside = new Db(_connection, transaction, _statements, _numbers))
                    _numbers?.Outside(outside.DataVersion());
                foreach (var call in calls)
                    MakeAlone(transaction, call);
                transaction.Commit();
                return true;
            });
        }
        catch (SqliteException)
        {
            _numbers?.Forget();
            calls.ForEach(call => call.MakeAgainAlone(this));
        }
        catch (Exception failure)
        {
            // Another program holds the file, or it is damaged: no call was kept.
            _numbers?.Forget();
            calls.ForEach(call => call.Failure = failure);
        }

        foreach (var call in calls)
        {
            if (call.Failure is null)
                Remember(call.Kind, call.Wrote);
            call.Settle();
        }
    }

    private void Remember(string kind, bool wrote) => _wrote.AddOrUpdate(
        kind, wrote ? 1 : 0, (_, answers) => ((answers << 1) | (wrote ? 1 : 0)) & AllWrote);

    /// <summary>One waiting call in the shared transaction: a failure of its own undoes only what it did.</summary>
    private void MakeAlone(SqliteTransaction transaction, Waiting call)
    {
        Run(transaction, "SAVEPOINT call");
        using var db = new Db(_connection, transaction, _statements, _numbers);
        try
        {
            call.Make(new World(db, _clock, _quietStretch));
            call.Wrote = db.HasWritten();
        }
        catch (Exception failure) when (failure is not SqliteException)
        {
            Run(transaction, "ROLLBACK TO SAVEPOINT call");
            // What was counted inside the call is undone with it.
            _numbers?.Forget();
            call.Failure = failure is DamagedRowException damage
                ? SavedGameException.Damaged(_file, damage.Message)
                : failure;
        }
        finally
        {
            Run(transaction, "RELEASE SAVEPOINT call");
        }
    }

    /// <summary>
    /// A statement of the writer's own, prepared once as the calls' are: a savepoint is taken and let go for every call
    /// that waited, in the writer's turn, and parsing them again for each call took a fifteenth of that turn.
    /// </summary>
    private void Run(SqliteTransaction transaction, string statement)
    {
        if (!_statements.TryGetValue(statement, out var command))
        {
            command = _connection.CreateCommand();
            command.CommandText = statement;
            _statements[statement] = command;
        }

        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    /// <summary>A call that waits for the writer, with what became of it.</summary>
    private abstract class Waiting(string kind)
    {
        public string Kind { get; } = kind;

        public bool Wrote { get; set; }

        public Exception? Failure { get; set; }

        public abstract void Make(World world);

        /// <summary>Makes the call in a transaction of its own, whatever became of it before.</summary>
        public abstract void MakeAgainAlone(Database database);

        /// <summary>Answers the call, once what it did is kept.</summary>
        public abstract void Settle();
    }

    private sealed class Waiting<T>(string kind, Func<World, T> work) : Waiting(kind)
    {
        private readonly TaskCompletionSource<T> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;

        public Task<T> Answer => _answer.Task;

        public override void Make(World world) => _result = work(world);

        public override void MakeAgainAlone(Database database)
        {
            Failure = null;
            try
            {
                (_result, Wrote) = database.Write(work);
            }
            catch (Exception failure)
            {
                Failure = failure;
            }
        }

        public override void Settle()
        {
            if (Failure is { } failure)
                _answer.SetException(failure);
            else
                _answer.SetResult(_result!);
        }
    }

    /// <summary>A transaction that only reads, and is undone at its end: a read counts nothing to keep.</summary>
    private T Read<T>(Readers.Reader reader, Func<World, T> work)
    {
        using var transaction = reader.Connection.BeginTransaction(deferred: true);
        using var db = new Db(reader.Connection, transaction, reader.Statements, numbers: null, readOnly: true);
        try
        {
            var result = work(new World(db, _clock, _quietStretch));
            // Rows read and changed in memory, such as HP counted up, must be saved, and so need the writer.
            _ = db.HasWritten();
            return result;
        }
        catch (SqliteException refused) when (refused.SqliteErrorCode is ReadOnly)
        {
            throw new WriteNeededException();
        }
    }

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
