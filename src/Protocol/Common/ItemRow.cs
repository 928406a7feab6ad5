namespace Wendra.Protocol.Common;

/// <summary>An item and a count: the row in which every reward travels.</summary>
public record ItemRow
{
    [JsonPropertyName("item_kind")]
    public int ItemKind { get; init; }

    [JsonPropertyName("item_id")]
    public int ItemId { get; init; }

    [JsonPropertyName("item_num")]
    public int ItemNum { get; init; }
}
