using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Wendra.Engine.Text;

namespace Wendra.LocalServer.Storage;

/// <summary>What the writer's connection and every reader's are given once they are open.</summary>
internal static class Connections
{
    private const string Library = "e_sqlite3";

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
            // For the steps of the schema that keep a text folded beside it, as the searches and the names compare it.
            connection.CreateFunction("fold", (string text) => TextFold.Fold(text), isDeterministic: true);
            connection.CreateFunction("pieces", (string folded) => TextPieces.Json(folded), isDeterministic: true);
            connection.CreateFunction("shown", (string text) => TypedText.AsShown(text), isDeterministic: true);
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

    /// <summary>
    /// What the connection holds open, in words for a failure that it may explain: each statement stepped and not yet
    /// reset, and the transaction that they or a BEGIN not yet ended keep.
    /// </summary>
    /// <remarks>
    /// The statements are walked in SQLite itself: the provider's own walk knows only the statements prepared after it
    /// was told to keep a list of them, and refuses on a connection where it was not.
    /// </remarks>
    public static string HeldOpen(SqliteConnection connection)
    {
        var handle = connection.Handle!.DangerousGetHandle();
        List<string> open = [];
        for (var statement = NextStatement(handle, 0); statement != 0; statement = NextStatement(handle, statement))
        {
            if (IsBusy(statement) != 0)
                open.Add($"\"{Marshal.PtrToStringUTF8(Text(statement))}\"");
        }

        var transaction = TransactionState(handle, 0) switch
        {
            0 => "no transaction",
            1 => "a transaction that reads",
            _ => "a transaction that writes",
        };
        var begun = raw.sqlite3_get_autocommit(connection.Handle) == 0 ? ", begun and not ended" : "";
        var statements = open.Count == 0 ? "no statement" : $"the statements {string.Join(", ", open)}";
        return $"its connection holds {statements} open and {transaction}{begun}";
    }

    [DllImport(Library, EntryPoint = "sqlite3_next_stmt", ExactSpelling = true)]
    private static extern nint NextStatement(nint connection, nint statement);

    [DllImport(Library, EntryPoint = "sqlite3_sql", ExactSpelling = true)]
    private static extern nint Text(nint statement);

    [DllImport(Library, EntryPoint = "sqlite3_stmt_busy", ExactSpelling = true)]
    private static extern int IsBusy(nint statement);

    [DllImport(Library, EntryPoint = "sqlite3_txn_state", ExactSpelling = true)]
    private static extern int TransactionState(nint connection, nint schema);

    private static int CountNoAllocations()
    {
        Batteries_V2.Init();
        return raw.sqlite3_config(raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }
}
