namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of avatar parts as the master data sends it; what is left out has its default.</summary>
public sealed record AvatarMaster
{
    [JsonPropertyName("id")]
    public int Id { get; set; } = -1;

    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("rarity")]
    public int Rarity { get; init; }

    [JsonPropertyName("value")]
    public int Value { get; init; }

    [JsonPropertyName("unsalable")]
    public int Unsalable { get; set; } = 1;

    [JsonPropertyName("ungivable")]
    public int Ungivable { get; set; } = 1;

    /// <summary>The part of the figure that it dresses; tops when left out.</summary>
    [JsonPropertyName("category")]
    public int Category { get; set; } = 5;

    [JsonPropertyName("type")]
    public int Type { get; init; }

    /// <summary>The bits of the other categories that it covers.</summary>
    [JsonPropertyName("occupy")]
    public int Occupy { get; init; }

    [JsonPropertyName("layer")]
    public int Layer { get; init; }

    [JsonPropertyName("ex_layer")]
    public int ExLayer { get; init; }

    /// <summary>1 for men, 2 for women, 0 for both.</summary>
    [JsonPropertyName("sex")]
    public int Sex { get; init; }

    [JsonPropertyName("color")]
    public int Color { get; init; }

    /// <summary>Absent for most parts, which need no words.</summary>
    [JsonPropertyName("text")]
    public string? Text { get; init; }

    /// <summary>Whether only a married player may wear it.</summary>
    [JsonPropertyName("married")]
    public int? Married { get; init; }
}
