namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of crops as the master data sends it; what is left out has its default.</summary>
public sealed record CropMaster
{
    [JsonPropertyName("id")]
    public int Id { get; set; } = -1;

    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    /// <summary>The price of the seeds in the shop.</summary>
    [JsonPropertyName("value")]
    public int Value { get; init; }

    [JsonPropertyName("unsalable")]
    public int Unsalable { get; set; } = 1;

    [JsonPropertyName("ungivable")]
    public int Ungivable { get; set; } = 1;

    /// <summary>The growth at which the crop is ripe.</summary>
    [JsonPropertyName("growth_max")]
    public int GrowthMax { get; init; }

    [JsonPropertyName("season")]
    public int Season { get; init; }

    [JsonPropertyName("category")]
    public int Category { get; init; }

    /// <summary>The farm skill that the seeds need.</summary>
    [JsonPropertyName("need_str")]
    public int NeedStr { get; init; }

    [JsonPropertyName("text")]
    public string Text { get; set; } = "";

    [JsonPropertyName("friendship")]
    public long Friendship { get; init; }

    /// <summary>Which farms take the crop: any, or only a couple's.</summary>
    [JsonPropertyName("couple_only")]
    public int CoupleOnly { get; init; }
}
