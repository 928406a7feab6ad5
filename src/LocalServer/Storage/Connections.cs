using Microsoft.Data.Sqlite;
using SQLitePCL;
using Wendra.Engine.Text;

namespace Wendra.LocalServer.Storage;

/// <summary>What the writer's connection and every reader's are given once they are open.</summary>
internal static class Connections
{
    /// <summary>
    /// SQLite counts every allocation of every connection under one lock of the process, unless it is told not to
    /// before its first connection: a hundred clients' calls on the readers waited there for a tenth of their time.
    /// Nothing here reads the counts. Told once, as the library's settings are its own; a program that opened SQLite
    /// before, such as a test's, keeps it counting, which costs only time.
    /// </summary>
    private static readonly int Counting = CountNoAllocations();

    /// <summary>Opens the file.</summary>
    public static SqliteConnection Open(string file, int driverTimeoutSeconds)
    {
        GC.KeepAlive(Counting);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file, Pooling = false, DefaultTimeout = driverTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            // For the steps of the schema that keep a text folded beside it, as the searches compare words.
            connection.CreateFunction("fold", (string text) => TextFold.Fold(text), isDeterministic: true);
            connection.CreateFunction("pieces", (string folded) => TextPieces.Json(folded), isDeterministic: true);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Opens the file and gives the connection its own settings, the statements of <paramref name="setup"/>.
    /// </summary>
    public static SqliteConnection Open(string file, int driverTimeoutSeconds, string setup)
    {
        var connection = Open(file, driverTimeoutSeconds);
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = setup;
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static int CountNoAllocations()
    {
        Batteries_V2.Init();
        return raw.sqlite3_config(raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }
}
