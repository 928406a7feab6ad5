namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of support items as the master data sends it;
/// what is left out has its default.
/// </summary>
public sealed record SupportItemMaster
{
    public int Id { get; init; }

    public string Name { get; set; } = "";

    public int Value { get; init; }

    public int Unsalable { get; init; }

    public int Ungivable { get; init; }

    /// <summary>What the item does.</summary>
    public int Type { get; init; }

    public string Text { get; set; } = "";

    /// <summary>How much it does, in the unit of its type.</summary>
    [JsonPropertyName("eff_qty")]
    public int EffectQuantity { get; init; }

    public int Percentage { get; init; }

    public long Friendship { get; init; }

    /// <summary>The time that it is sold, as local dates and times.</summary>
    [JsonPropertyName("st_dttm")]
    public string StartsAt { get; set; } = "";

    [JsonPropertyName("ed_dttm")]
    public string EndsAt { get; set; } = "";
}
