namespace Wendra.Protocol.Common;

/// <summary>How many of each kind of goods the warehouse holds; support items go by two names.</summary>
public record WarehouseCapacities
{
    [JsonPropertyName("crop_cap")]
    public int Crops { get; init; }

    [JsonPropertyName("object_cap")]
    public int Objects { get; init; }

    [JsonPropertyName("avatar_item_cap")]
    public int AvatarItems { get; init; }

    [JsonPropertyName("interior_item_cap")]
    public int InteriorItems { get; init; }

    [JsonPropertyName("animal_cap")]
    public int Animals { get; init; }

    [JsonPropertyName("cage_cap")]
    public int Cages { get; init; }

    [JsonPropertyName("product_cap")]
    public int Products { get; init; }

    [JsonPropertyName("item_cap")]
    public int Items { get; init; }

    [JsonPropertyName("support_item_cap")]
    public int SupportItems { get; init; }
}
