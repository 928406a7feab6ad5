using System.Runtime.InteropServices;
using SQLitePCL;

namespace Wendra.LocalServer.Storage;

/// <summary>
/// The values of a statement's current row, asked of SQLite itself: a list reads thousands, and each question through
/// the provider's safe handle takes several times as long as the question. The provider's own library answers them;
/// the statement stays open while its reader is read.
/// </summary>
internal static class RowValues
{
    private const string Library = "e_sqlite3";

    /// <summary>The kind that the value is stored as: <see cref="raw.SQLITE_INTEGER"/> and the like.</summary>
    public static int Kind(sqlite3_stmt statement, int column) => ColumnType(statement.DangerousGetHandle(), column);

    public static long Integer(sqlite3_stmt statement, int column) =>
        ColumnInt64(statement.DangerousGetHandle(), column);

    public static double Real(sqlite3_stmt statement, int column) =>
        ColumnDouble(statement.DangerousGetHandle(), column);

    public static string Text(sqlite3_stmt statement, int column)
    {
        var handle = statement.DangerousGetHandle();
        // The text first, then its length in bytes, as SQLite asks.
        var text = ColumnText(handle, column);
        var length = ColumnBytes(handle, column);
        return length == 0 ? "" : Marshal.PtrToStringUTF8(text, length);
    }

    [DllImport(Library, EntryPoint = "sqlite3_column_type", ExactSpelling = true), SuppressGCTransition]
    private static extern int ColumnType(nint statement, int column);

    [DllImport(Library, EntryPoint = "sqlite3_column_int64", ExactSpelling = true), SuppressGCTransition]
    private static extern long ColumnInt64(nint statement, int column);

    [DllImport(Library, EntryPoint = "sqlite3_column_double", ExactSpelling = true), SuppressGCTransition]
    private static extern double ColumnDouble(nint statement, int column);

    [DllImport(Library, EntryPoint = "sqlite3_column_text", ExactSpelling = true), SuppressGCTransition]
    private static extern nint ColumnText(nint statement, int column);

    [DllImport(Library, EntryPoint = "sqlite3_column_bytes", ExactSpelling = true), SuppressGCTransition]
    private static extern int ColumnBytes(nint statement, int column);
}
