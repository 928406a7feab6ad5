namespace Wendra.Protocol.Stock;

// The sales from the warehouse. Each list is [[id,rank,num],...] for kinds that have ranks (crops from seeds up,
// products from B up) and [[id,num],...] for the others; an entry of no pieces is passed over.

public sealed record SellCropsRequest(
    [property: JsonPropertyName("crop"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Crops = null);

public sealed record SellProductsRequest(
    [property: JsonPropertyName("product"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Products = null);

public sealed record SellAnimalsRequest(
    [property: JsonPropertyName("animal"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Animals = null);

public sealed record SellCagesRequest(
    [property: JsonPropertyName("cage"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Cages = null);

public sealed record SellAvatarItemsRequest(
    [property: JsonPropertyName("item"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Items = null);

public sealed record SellObjectsRequest(
    [property: JsonPropertyName("item"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Items = null);

public sealed record SellInteriorItemsRequest(
    [property: JsonPropertyName("item"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Items = null);

/// <summary>Sells what a shipment brought in: products by rank and young animals.</summary>
public sealed record SellShipmentRequest(
    [property: JsonPropertyName("product"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Products = null,
    [property: JsonPropertyName("animal"), JsonConverter(typeof(NumberRowsConverter))]
    IReadOnlyList<IReadOnlyList<int>>? Animals = null);

public sealed record SoldAnswer : CallAnswer
{
    /// <summary>The money that the sale brought.</summary>
    public long Sum { get; init; }

    public IReadOnlyList<SoldLine> Sold { get; set; } = [];
}

public sealed record ShipmentSaleAnswer : CallAnswer
{
    public long Sum { get; init; }

    [JsonPropertyName("sold_products")]
    public IReadOnlyList<SoldLine> Products { get; set; } = [];

    [JsonPropertyName("sold_animals")]
    public IReadOnlyList<SoldLine> Animals { get; set; } = [];
}

/// <summary>One entry of a sale: what was sold, how many, and the money it brought.</summary>
public sealed record SoldLine
{
    public int Id { get; init; }

    /// <summary>The rank, for kinds that have ranks.</summary>
    [JsonPropertyName("status")]
    public int? Rank { get; init; }

    public int Num { get; init; }

    public long Price { get; init; }
}
