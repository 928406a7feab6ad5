namespace Wendra.LocalServer.Storage;

/// <summary>A row that a transaction holds, with its values as last stored, by which its changes are found.</summary>
internal sealed class Tracked(object row, object?[] saved, long order)
{
    public object Row { get; } = row;

    /// <summary>How many rows the transaction held before this one.</summary>
    public long Order { get; } = order;

    public object?[] Saved { get; set; } = saved;

    /// <summary>False for a blank row that is in the table only once it has changed.</summary>
    public bool IsStored { get; set; } = true;
}
