using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// Copies what the write-ahead log holds into the file itself, on a connection and a thread of its own, once the
/// writer's commits have put as many pages in the log as SQLite would let pile up by itself. SQLite would make that
/// copy in the commit that crosses the line, and the call whose commit it was waited for the copy and for the file
/// to reach the disk, some tens of milliseconds, while every call behind it waited for the writer. Each commit still
/// waits for the log to reach the disk, so nothing answered is lost; the copy only no longer holds up an answer.
/// <para>
/// The log starts again from its beginning only at a write that finds it copied whole, which a copy beside a run of
/// commits never leaves: each commit adds to the log while the copy takes what was there when it began. So once the
/// log holds <see cref="Bound"/> pages, as each copy tells its length, the writer copies the rest itself after its
/// commit, in its turn, as SQLite would have done at the first thousand, and the next write starts the log again.
/// </para>
/// </summary>
public sealed class LogFolding : IDisposable
{
    /// <summary>The pages of log after which SQLite itself would copy them into the file.</summary>
    internal const int Pages = 1000;

    /// <summary>
    /// The pages that the log may grow to before the writer copies in its own turn: a run of large commits, such as
    /// a village seeded, leaves a log of about this many pages and one commit's beside the file, some 16 MB.
    /// </summary>
    public const int Bound = 4 * Pages;

    // SQLite's result codes for success and for a file or a connection that holds up the copy.
    private const int Done = 0, Busy = 5, Locked = 6;

    // SQLite's modes of copying: one that waits for no reader and no writer, and one that waits for both and then
    // empties the log.
    private const int Passive = 0, Truncate = 3;

    private readonly string _file;
    private readonly int _busyMilliseconds;
    private readonly SqliteConnection _writer;
    private SqliteConnection? _connection;

    /// <summary>The pages that the writer's commits have put in the log since the last copy began.</summary>
    private int _pages;

    /// <summary>The pages that the last copy left in the log, as readers still needed them.</summary>
    private int _left;

    /// <summary>
    /// How long the log is, in pages, as far as is known: its length when the last copy began, as the copy tells,
    /// and the pages written since. The log may have started again meanwhile, so it is never shorter.
    /// </summary>
    private int _length;

    /// <summary>What the copy beside the calls found, once it is done, until the writer takes it in.</summary>
    private (int Logged, int Copied)? _found;

    private Task _copying = Task.CompletedTask;

    /// <summary>
    /// Copies into the file what a run that was killed left in the log, as the file opens, which is then whole again
    /// on its own and the log empty. Another program that reads the log holds the copy up for the connection's busy
    /// timeout, and then leaves the rest in the log, as SQLite's own copy would. A copy that cannot run now loses
    /// nothing: SQLite reads the log along with the file, and the copies beside the calls and the closing take it in.
    /// So one held up by what the connection itself holds open does not refuse the saved game: it is returned, naming
    /// what held it, to be told.
    /// </summary>
    /// <returns>Why the copy was held up, or null once it is made or left to another program.</returns>
    /// <exception cref="SqliteException">The file itself failed the copy, as a damaged one would.</exception>
    public static LogNotCopiedException? CopyAtOpening(SqliteConnection writer)
    {
        var result = raw.sqlite3_wal_checkpoint_v2(writer.Handle, null, Truncate, out _, out _);
        if (result is Done or Busy)
            return null;
        var held = new SqliteException(
            $"SQLite Error {result}: '{raw.sqlite3_errmsg(writer.Handle).utf8_to_string()}'.",
            result,
            raw.sqlite3_extended_errcode(writer.Handle));
        if (result != Locked)
            throw held;
        return new LogNotCopiedException(
            $"What the log of {writer.DataSource} holds was not copied into the file as it opened, and stays in "
            + $"the log for a later copy: {held.Message} As the copy was tried, {Connections.HeldOpen(writer)}.",
            held);
    }

    /// <summary>Takes the copying over from the writer's own commits.</summary>
    internal LogFolding(string file, int busyMilliseconds, SqliteConnection writer)
    {
        (this._file, this._busyMilliseconds, this._writer) = (file, busyMilliseconds, writer);
        Check(raw.sqlite3_wal_autocheckpoint(writer.Handle, 0));
        _ = PagesWritten();
    }

    /// <summary>
    /// After each of the writer's commits, in its turn: starts a copy once the log holds enough, or copies itself once
    /// the log has grown past its bound. A copy that failed is told on the error stream and made again with the next:
    /// the commit it follows is kept, and the log keeps every page until a copy takes it, so the call is not answered
    /// as failed for it.
    /// </summary>
    internal void Committed()
    {
        var written = PagesWritten();
        (_pages, _length) = (_pages + written, _length + written);
        if (_copying.IsCompleted)
            TakeFound();
        if (_length >= Bound)
        {
            ((IAsyncResult)_copying).AsyncWaitHandle.WaitOne();
            TakeFound();
            if (_length < Bound)
                return;
            // Nothing is written while the writer copies, so a copy that takes every page lets the next write start
            // the log again; pages that a reader still needs wait for the next commit.
            _pages = 0;
            if (Copy(_writer, out var result) is var (logged, copied))
                (_length, _left) = (copied >= logged ? 0 : logged, Math.Max(logged - copied, 0));
            else
                TellFailure($"SQLite's code {result}");
            return;
        }

        if (_pages + _left < Pages || !_copying.IsCompleted)
            return;
        _pages = 0;
        _copying = Task.Run(CopyBeside);
    }

    /// <summary>Takes in what the copy beside the calls found, which is done, or tells why it failed.</summary>
    private void TakeFound()
    {
        TellFailure();
        if (_found is var (logged, copied))
            (_length, _left) = (logged + _pages, Math.Max(logged - copied, 0));
        _found = null;
        _copying = Task.CompletedTask;
    }

    /// <summary>
    /// Waits for the copy under way; the writer's own closing, which follows whether or not it failed, copies the rest
    /// and removes the log.
    /// </summary>
    public void Dispose()
    {
        ((IAsyncResult)_copying).AsyncWaitHandle.WaitOne();
        TellFailure();
        _connection?.Dispose();
    }

    /// <summary>Tells on the error stream why the last copy, if it has failed, failed.</summary>
    private void TellFailure()
    {
        if (_copying.Exception is { } failed)
            TellFailure(failed.GetBaseException().ToString());
    }

    private static void TellFailure(string why) =>
        Console.Error.WriteLine($"local server: the log was not copied into the file: {why}");

    /// <summary>The pages written by the writer since the last time it was asked.</summary>
    private int PagesWritten()
    {
        Check(raw.sqlite3_db_status(_writer.Handle, raw.SQLITE_DBSTATUS_CACHE_WRITE, out var written, out _, 1));
        return written;
    }

    /// <summary>
    /// Copies without waiting for anybody, as SQLite's own copy does: pages that a reader still needs stay in the log,
    /// and count towards the next copy, so it comes as soon as the log has grown again. A copy that another program
    /// kept from the file leaves them all to the next.
    /// </summary>
    private void CopyBeside()
    {
        _connection ??= Open();
        _found = Copy(_connection, out var result);
        Check(result);
    }

    /// <summary>The pages in the log and those of them now in the file, unless SQLite refused the copy.</summary>
    private static (int Logged, int Copied)? Copy(SqliteConnection connection, out int result)
    {
        result = raw.sqlite3_wal_checkpoint_v2(connection.Handle, null, Passive, out var logged, out var copied);
        return result == Done ? (logged, copied) : null;
    }

    // A connection finds the log only as it first reads, and until then would take the file for one without.
    private SqliteConnection Open() => Connections.Open(
        _file, 1, $"PRAGMA busy_timeout = {_busyMilliseconds}; SELECT COUNT(*) FROM sqlite_master");

    private static void Check(int result)
    {
        if (result != Done)
            throw new InvalidOperationException($"SQLite refused to copy the log: {result}.");
    }
}

/// <summary>
/// What the log held was not copied into the file as it opened; nothing of it is lost, as SQLite reads the log along
/// with the file until a later copy takes it in.
/// </summary>
public sealed class LogNotCopiedException(string message, Exception cause) : Exception(message, cause);
