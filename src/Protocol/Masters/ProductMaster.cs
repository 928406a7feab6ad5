namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of animal products as the master data sends it;
/// what is left out has its default.
/// </summary>
public sealed record ProductMaster
{
    [JsonPropertyName("id")]
    public int Id { get; set; } = -1;

    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    /// <summary>The price in the shop.</summary>
    [JsonPropertyName("value")]
    public int Value { get; init; }

    [JsonPropertyName("unsalable")]
    public int Unsalable { get; set; } = 1;

    [JsonPropertyName("ungivable")]
    public int Ungivable { get; set; } = 1;

    [JsonPropertyName("text")]
    public string Text { get; set; } = "";

    /// <summary>The friendship that the product brings when it is given.</summary>
    [JsonPropertyName("friendship")]
    public long Friendship { get; init; }

    [JsonPropertyName("category")]
    public int Category { get; init; }
}
