namespace Wendra.Protocol.Masters;

/// <summary>
/// The rows of the master tables whose bits <paramref name="Tables"/> holds, from the row <paramref name="Offset"/>
/// on and at most <paramref name="Limit"/> of each; without them, every row. The answer holds each table's rows under
/// the table's own key.
/// </summary>
public sealed record TableRowsRequest(
    [property: JsonPropertyName("id")] int Tables,
    int? Offset = null,
    int? Limit = null);
