namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of the houses' places as the master data sends it; what is left out has its default.
/// </summary>
public sealed record FarmHouseMaster
{
    /// <summary>The farm: 0 own, 1 couple, 2 resort.</summary>
    [JsonPropertyName("farm_id")]
    public int FarmId { get; init; }

    [JsonPropertyName("type")]
    public int Type { get; init; }

    [JsonPropertyName("x")]
    public int X { get; init; }

    [JsonPropertyName("y")]
    public int Y { get; init; }
}
