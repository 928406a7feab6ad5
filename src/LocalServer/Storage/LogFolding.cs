using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// Copies what the write-ahead log holds into the file itself, on a connection and a thread of its own, once the
/// writer's commits have put as many pages in the log as SQLite would let pile up by itself. SQLite would make that
/// copy in the commit that crosses the line, and the call whose commit it was waited for the copy and for the file
/// to reach the disk, some tens of milliseconds, while every call behind it waited for the writer. Each commit still
/// waits for the log to reach the disk, so nothing answered is lost; the copy only no longer holds up an answer.
/// </summary>
internal sealed class LogFolding : IDisposable
{
    /// <summary>The pages of log after which SQLite itself would copy them into the file.</summary>
    internal const int Pages = 1000;

    // SQLite's result code for success, and its mode of copying that waits for no reader and no writer.
    private const int Done = 0, Passive = 0;

    private readonly string _file;
    private readonly int _busyMilliseconds;
    private readonly SqliteConnection _writer;
    private SqliteConnection? _connection;

    /// <summary>The pages that the writer's commits have put in the log since the last copy began, or that it left.
    /// </summary>
    private int _pages;

    private Task _copying = Task.CompletedTask;

    /// <summary>Takes the copying over from the writer's own commits.</summary>
    public LogFolding(string file, int busyMilliseconds, SqliteConnection writer)
    {
        (this._file, this._busyMilliseconds, this._writer) = (file, busyMilliseconds, writer);
        Check(raw.sqlite3_wal_autocheckpoint(writer.Handle, 0));
        _ = PagesWritten();
    }

    /// <summary>
    /// After each of the writer's commits, in its turn: starts a copy once the log holds enough. A copy that failed is
    /// told on the error stream and made again with the next: the commit it follows is kept, and the log keeps every
    /// page until a copy takes it, so the call is not answered as failed for it.
    /// </summary>
    public void Committed()
    {
        if (Interlocked.Add(ref _pages, PagesWritten()) < Pages || !_copying.IsCompleted)
            return;
        TellFailure();
        _pages = 0;
        _copying = Task.Run(Copy);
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
            Console.Error.WriteLine($"local server: the log was not copied into the file: {failed.GetBaseException()}");
    }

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
    private void Copy()
    {
        _connection ??= Open();
        var result = raw.sqlite3_wal_checkpoint_v2(_connection.Handle, null, Passive, out var logged, out var copied);
        var left = result == Done ? Math.Max(logged - copied, 0) : Pages;
        Interlocked.Add(ref _pages, left);
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = _file, Pooling = false, DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            using var setup = connection.CreateCommand();
            // A connection finds the log only as it first reads, and until then would take the file for one without.
            setup.CommandText = $"PRAGMA busy_timeout = {_busyMilliseconds}; SELECT COUNT(*) FROM sqlite_master";
            setup.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Check(int result)
    {
        if (result != Done)
            throw new InvalidOperationException($"SQLite refused to hand over the log's copying: {result}.");
    }
}
