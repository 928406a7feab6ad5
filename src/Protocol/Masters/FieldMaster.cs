namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of the fields of the farms as the master data sends it; what is left out has its default.
/// </summary>
public sealed record FieldMaster
{
    /// <summary>The farm: 0 own, 1 couple, 2 resort. A row without it is of no use.</summary>
    [JsonPropertyName("farm_id")]
    public int? FarmId { get; init; }

    [JsonPropertyName("id")]
    public int Id { get; init; }

    [JsonPropertyName("x")]
    public int X { get; init; }

    [JsonPropertyName("y")]
    public int Y { get; init; }

    /// <summary>The farm level that opens the field.</summary>
    [JsonPropertyName("level")]
    public int Level { get; init; }
}
