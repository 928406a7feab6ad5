namespace Wendra.Protocol.Farms;

/// <summary>
/// A farm as every answer about it shows it: its size, its open land and what stands and grows there. A list that is
/// left out leaves the one shown before.
/// </summary>
public sealed record FarmSection
{
    /// <summary>The size, from 0.</summary>
    public int Level { get; init; }

    /// <summary>What the farm adds to every harvest, in thousandths.</summary>
    public int HarvestUpRate { get; init; }

    /// <summary>
    /// What a running event adds to every harvest of the farm until its end, in thousandths; null for none.
    /// </summary>
    public int? EventHarvestUpRate { get; init; }

    /// <summary>The end of <see cref="EventHarvestUpRate"/>; null for none.</summary>
    public string? EventHarvestUpExpiry { get; init; }

    /// <summary>
    /// What a running event takes off the HP of the farm's work until its end, in thousandths; null for none.
    /// </summary>
    public int? EventCostDownRate { get; init; }

    /// <summary>The end of <see cref="EventCostDownRate"/>; null for none.</summary>
    public string? EventCostDownExpiry { get; init; }

    /// <summary>Seconds after the answer from which a bird that is due settles on a ripe crop; null for none.</summary>
    public int? ScarecrowTime { get; init; }

    /// <summary>The cells that are open, plowed or flat.</summary>
    [JsonPropertyName("land")]
    public IReadOnlyList<FarmLand>? Lands { get; init; }

    [JsonPropertyName("crop")]
    public IReadOnlyList<FarmCrop>? Crops { get; init; }

    /// <summary>The objects, which name their <see cref="FarmFixture.ObjectId"/>.</summary>
    [JsonPropertyName("object")]
    public IReadOnlyList<FarmFixture>? Objects { get; init; }

    /// <summary>The pens, which name their <see cref="FarmFixture.CageId"/>.</summary>
    [JsonPropertyName("cage")]
    public IReadOnlyList<FarmFixture>? Pens { get; init; }

    [JsonPropertyName("animal")]
    public IReadOnlyList<FarmAnimal>? Animals { get; init; }
}
