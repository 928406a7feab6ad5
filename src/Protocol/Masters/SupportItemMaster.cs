namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of support items as the master data sends it;
/// what is left out has its default.
/// </summary>
public sealed record SupportItemMaster
{
    [JsonPropertyName("id")]
    public int Id { get; init; }

    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("value")]
    public int Value { get; init; }

    [JsonPropertyName("unsalable")]
    public int Unsalable { get; init; }

    [JsonPropertyName("ungivable")]
    public int Ungivable { get; init; }

    /// <summary>What the item does.</summary>
    [JsonPropertyName("type")]
    public int Type { get; init; }

    [JsonPropertyName("text")]
    public string Text { get; set; } = "";

    /// <summary>How much it does, in the unit of its type.</summary>
    [JsonPropertyName("eff_qty")]
    public int EffectQuantity { get; init; }

    [JsonPropertyName("percentage")]
    public int Percentage { get; init; }

    [JsonPropertyName("friendship")]
    public long Friendship { get; init; }

    /// <summary>The time that it is sold, as local dates and times.</summary>
    [JsonPropertyName("st_dttm")]
    public string StartsAt { get; set; } = "";

    [JsonPropertyName("ed_dttm")]
    public string EndsAt { get; set; } = "";
}
