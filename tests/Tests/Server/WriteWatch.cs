using Microsoft.Data.Sqlite;

namespace Wendra.Tests.Server;

/// <summary>A connection of its own to the saved game, which tells whether another has written to it.</summary>
public sealed class WriteWatch : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _version;
    private object? _seen;

    public WriteWatch(string file)
    {
        _connection = new SqliteConnection($"Data Source={file};Pooling=False");
        _connection.Open();
        _version = _connection.CreateCommand();
        _version.CommandText = "PRAGMA data_version";
        _seen = _version.ExecuteScalar();
    }

    /// <summary>Whether the file has been written since the watch began, or since it was last asked.</summary>
    public bool Written()
    {
        var now = _version.ExecuteScalar();
        var written = !Equals(_seen, now);
        _seen = now;
        return written;
    }

    public void Dispose()
    {
        _version.Dispose();
        _connection.Dispose();
    }
}
