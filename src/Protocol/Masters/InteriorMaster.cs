namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of interior items as the master data sends it;
/// what is left out has its default.
/// </summary>
public sealed record InteriorMaster
{
    [JsonPropertyName("id")]
    public int Id { get; init; }

    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("rarity")]
    public int Rarity { get; init; }

    [JsonPropertyName("value")]
    public int Value { get; init; }

    [JsonPropertyName("unsalable")]
    public int Unsalable { get; init; }

    [JsonPropertyName("ungivable")]
    public int Ungivable { get; init; }

    [JsonPropertyName("size_x")]
    public int SizeX { get; init; }

    [JsonPropertyName("size_y")]
    public int SizeY { get; init; }

    /// <summary>Floor, wall or a kind of furniture.</summary>
    [JsonPropertyName("category")]
    public int Category { get; init; }

    /// <summary>The rooms in which it may stand.</summary>
    [JsonPropertyName("usable_scene")]
    public int UsableScene { get; init; }

    [JsonPropertyName("text")]
    public string Text { get; set; } = "";

    [JsonPropertyName("friendship")]
    public long Friendship { get; init; }
}
