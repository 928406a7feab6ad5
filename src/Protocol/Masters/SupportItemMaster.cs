namespace Wendra.Protocol.Masters;

/// <summary>
/// A row of the table of support items. A row that leaves them out has the id 0 and may be sold and given.
/// </summary>
public sealed record SupportItemMaster : GiftGoodsMaster
{
    public SupportItemMaster() => (Id, Unsalable, Ungivable) = (0, 0, 0);

    /// <summary>What the item does.</summary>
    public int Type { get; init; }

    /// <summary>How much it does, in the unit of its type.</summary>
    [JsonPropertyName("eff_qty")]
    public int EffectQuantity { get; init; }

    public int Percentage { get; init; }

    /// <summary>The time that it is sold, as local dates and times.</summary>
    [JsonPropertyName("st_dttm")]
    public string StartsAt { get; set; } = "";

    [JsonPropertyName("ed_dttm")]
    public string EndsAt { get; set; } = "";
}
