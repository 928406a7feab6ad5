using Wendra.Protocol.Common;

namespace Wendra.Protocol.Farms;

/// <summary>
/// What any farm work earns: experience and the levels it reached, and on a friend's farm marriage points and
/// friendship. The server adds them as it grants them, so a handler leaves them unset.
/// </summary>
public record FarmWorkAnswer : SocialGainsAnswer
{
    /// <summary>The farm experience that the call earned.</summary>
    public long? Exp { get; init; }

    [JsonPropertyName("levelup")]
    public FarmLevelUp? PlayerLevelUp { get; init; }

    /// <summary>On the couple farm, the couple's level that the work reached.</summary>
    [JsonPropertyName("couple_levelup")]
    public CoupleLevelUp? CoupleLevelUp { get; init; }
}

/// <summary>Animals put out to graze, as the farm now holds them.</summary>
public sealed record GrazeAnswer : FarmWorkAnswer
{
    [JsonPropertyName("animal")]
    public IReadOnlyList<FarmAnimal> Animals { get; set; } = [];
}

/// <summary>
/// What a harvest or a shipment brought in: the money for what found no room in the warehouse, and the cells whose
/// land rose a level.
/// </summary>
public record GatheringAnswer : FarmWorkAnswer
{
    public long Money { get; init; }

    [JsonPropertyName("levelup_lands")]
    public IReadOnlyList<int> ImprovedLands { get; set; } = [];
}

public sealed record HarvestAnswer : GatheringAnswer
{
    /// <summary>One row for each cell.</summary>
    [JsonPropertyOrder(1)]
    public IReadOnlyList<HarvestRow> Crops { get; set; } = [];
}

/// <summary>What one field gave.</summary>
public sealed record HarvestRow
{
    public int FieldId { get; init; }

    public int CropId { get; init; }

    public int Rank { get; set; } = 1;

    [JsonPropertyName("num")]
    public int Count { get; init; }

    /// <summary>The price of one.</summary>
    public int Value { get; init; }

    public long Exp { get; init; }

    /// <summary>The money it brought, or -1 when it went to the warehouse.</summary>
    public long Sold { get; init; }
}

public sealed record ShipAnswer : GatheringAnswer
{
    /// <summary>One row for each kind of goods, or of young animal.</summary>
    [JsonPropertyOrder(1)]
    public IReadOnlyList<ShipmentRow> Items { get; set; } = [];
}

/// <summary>Products of one kind and rank, or young animals of one kind.</summary>
public sealed record ShipmentRow
{
    [JsonPropertyName("is_baby")]
    public bool IsYoung { get; init; }

    /// <summary>The kind of young animal, -1 for products.</summary>
    public int ChildId { get; set; } = -1;

    [JsonPropertyName("child_num")]
    public int ChildCount { get; init; }

    /// <summary>The product, -1 for young animals.</summary>
    public int ProductId { get; set; } = -1;

    [JsonPropertyName("product_num")]
    public int ProductCount { get; init; }

    public int ProductRank { get; set; } = 1;

    /// <summary>The price of one.</summary>
    public int Value { get; init; }

    public long Exp { get; init; }

    /// <summary>The money they brought, or -1 when they went to the warehouse.</summary>
    public long Sold { get; set; } = -1;
}

/// <summary>The money that sold animals brought the caller: on the couple farm, half of their worth.</summary>
public sealed record SellAnimalAnswer : FarmWorkAnswer
{
    public long Money { get; init; }

    public IReadOnlyList<AnimalSaleRow> Animals { get; set; } = [];
}

/// <summary>One animal sold, at its full worth.</summary>
public sealed record AnimalSaleRow
{
    [JsonPropertyName("id")]
    public int AnimalId { get; init; }

    [JsonPropertyName("num")]
    public int Count { get; init; }

    public long Price { get; init; }
}

/// <summary>The farm as a rearrangement, or an enlargement, has left it.</summary>
public sealed record FarmChangedAnswer : CallAnswer
{
    public FarmSection? Farm { get; init; }
}
