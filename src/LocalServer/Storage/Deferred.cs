namespace Wendra.LocalServer.Storage;

/// <summary>
/// A write that a transaction on a reader left for the writer: the statement, and the row as the transaction found it
/// (null where it found none), which the writer must still find before it writes. Or a count that the writes after it
/// rest on, with no map: the writer asks it and writes on only if it finds <see cref="Counted"/>.
/// </summary>
internal sealed record Deferred(RowMap? Map, object?[] Key, object?[]? Expected, string Statement, object?[] Values)
{
    /// <summary>
    /// Written whatever the writer finds, as a counter that only goes up is: its map and key are not looked at.
    /// </summary>
    public bool Always { get; init; }

    /// <summary>What the count in <see cref="Statement"/> must still come to; null for a write.</summary>
    public long? Counted { get; init; }

    /// <summary>Whether the row that <paramref name="found"/> reads by the key is still as it was found.</summary>
    public bool Holds(Statement found)
    {
        try
        {
            return found.Next() ? Expected is not null && Map!.Stores(found.Row, Expected) : Expected is null;
        }
        finally
        {
            found.Reset();
        }
    }
}
