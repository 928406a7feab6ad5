using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The connections on which transactions that only read run side by side. The write-ahead log lets each see the file
/// as the last commit left it while the writer goes on. They are opened as the calls come to need them.
/// </summary>
internal sealed class Readers(string file, int busyMilliseconds) : IDisposable
{
    /// <summary>As many as there are cores to run them, and a few for a machine of one or two.</summary>
    private static readonly int Most = Math.Clamp(Environment.ProcessorCount, 2, 16);

    #pragma warning disable CA2213 // Late takers must find the readers closed; it has no handle unless asked.
    private readonly SemaphoreSlim _free = new(Most, Most);
    #pragma warning restore CA2213
    private readonly ConcurrentBag<Reader> _idle = [];
    private readonly ConcurrentBag<Reader> _opened = [];
    private volatile bool _closed;

    /// <summary>An idle reader, or a new one; waits, without holding a thread, while all are busy.</summary>
    public async Task<Reader> TakeAsync()
    {
        await _free.WaitAsync().ConfigureAwait(false);
        if (_closed)
        {
            _free.Release();
            throw new ObjectDisposedException(nameof(Readers));
        }

        if (_idle.TryTake(out var reader))
            return reader;
        try
        {
            reader = new Reader(file, busyMilliseconds);
            _opened.Add(reader);
            return reader;
        }
        catch
        {
            _free.Release();
            throw;
        }
    }

    public void Return(Reader reader)
    {
        _idle.Add(reader);
        _free.Release();
    }

    /// <summary>Waits for every reader to come back, so that none is closed under a call.</summary>
    public void Dispose()
    {
        for (var taken = 0; taken < Most; taken++)
            _free.Wait();
        _closed = true;
        while (_opened.TryTake(out var reader))
            reader.Dispose();
        _idle.Clear();
        _free.Release(Most);
    }

    internal sealed class Reader : IDisposable
    {
        private readonly SqliteConnection _connection;

        public Reader(string file, int busyMilliseconds)
        {
            // SQLite itself turns back any write that the readers' own check would miss.
            _connection = Connections.Open(
                file, driverTimeoutSeconds: 1, $"PRAGMA busy_timeout = {busyMilliseconds}; PRAGMA query_only = ON;");
            Statements = new StatementCache(_connection);
        }

        /// <summary>The connection with the statements prepared on it, as the writer keeps its own.</summary>
        public StatementCache Statements { get; }

        public void Dispose()
        {
            Statements.Dispose();
            _connection.Dispose();
        }
    }
}

/// <summary>A transaction on a reader came to write, and is to be done again by the writer.</summary>
internal class WriteNeededException(string message) : Exception(message)
{
    public WriteNeededException()
        : this("The transaction writes.")
    {
    }
}

/// <summary>
/// A transaction on a reader came to write what any call that came now would write first, such as the residents'
/// moves due: one call is made by the writer, and the others read again once it is kept.
/// </summary>
internal sealed class WriteForAllNeededException()
    : WriteNeededException("The transaction writes what every call would.");
