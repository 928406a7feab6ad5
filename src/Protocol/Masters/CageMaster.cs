namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of animal pens as the master data sends it; what is left out has its default.</summary>
public sealed record CageMaster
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

    /// <summary>1 for a pen that only a couple's farm takes.</summary>
    [JsonPropertyName("couple_only")]
    public int CoupleOnly { get; init; }

    [JsonPropertyName("size_x")]
    public int SizeX { get; set; } = 2;

    [JsonPropertyName("size_y")]
    public int SizeY { get; set; } = 2;

    [JsonPropertyName("add_atr")]
    public int AddAtr { get; init; }

    /// <summary>The farm skill the pen needs.</summary>
    [JsonPropertyName("need_str")]
    public int NeedStr { get; init; }

    /// <summary>Product bonus in tenths of a percent.</summary>
    [JsonPropertyName("product_up")]
    public int ProductUp { get; init; }

    /// <summary>The friendship that the pen brings when it is given.</summary>
    [JsonPropertyName("friendship")]
    public long Friendship { get; init; }

    [JsonPropertyName("text")]
    public string Text { get; set; } = "";
}
