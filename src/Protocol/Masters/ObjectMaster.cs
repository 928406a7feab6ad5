namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of farm objects as the master data sends it; what is left out has its default.</summary>
public sealed record ObjectMaster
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

    /// <summary>1 for an object that only a couple's farm takes.</summary>
    [JsonPropertyName("couple_only")]
    public int CoupleOnly { get; init; }

    [JsonPropertyName("size_x")]
    public int SizeX { get; set; } = 1;

    [JsonPropertyName("size_y")]
    public int SizeY { get; set; } = 1;

    /// <summary>The sense that the object needs.</summary>
    [JsonPropertyName("need_int")]
    public int NeedInt { get; init; }

    [JsonPropertyName("text")]
    public string Text { get; set; } = "";

    [JsonPropertyName("friendship")]
    public long Friendship { get; init; }

    /// <summary>The sense that it brings.</summary>
    [JsonPropertyName("add_atr")]
    public int AddAtr { get; init; }

    /// <summary>The harvest bonus that it brings.</summary>
    [JsonPropertyName("harvest_up")]
    public int HarvestUp { get; init; }
}
