/*
 * Answers each kind of sale with the lines sold and their total. The calls differ in the rows they
 * read, the kind or lowest rank they hand to Selling, and the refusal codes; Selling.SellAll
 * yields the lines. Takings then adds up the prices and refuses a call without any line, so every
 * answer built here has at least one.
 */
using Wendra.Protocol.Stock;

namespace Wendra.LocalServer.Stock.Sales;

/// <summary>The sales from the warehouse and the farm's shipping, each answering the money and what was sold.</summary>
internal static class SaleCalls
{
    private static readonly SaleCodes Codes = new(Selling.Unsalable, Selling.TooMany);
    /// <summary>
    /// Used for a shipment, where products go under Codes and animals need numbers of their own to
    /// be told apart. SellAnimals sells animals alone and keeps to Codes.
    /// </summary>
    private static readonly SaleCodes AnimalCodes = new(Unsalable: 4, TooMany: 5);

    [Api]
    private static SoldAnswer SellCrops(Call call, SellCropsRequest request) =>
        Answer(Selling.SellAll(call, Selling.Ranked(request.Crops, ItemKinds.Crop, CropRank.Seed), Codes));

    [Api]
    private static SoldAnswer SellProducts(Call call, SellProductsRequest request) =>
        Answer(ProductsSold(call, request.Products));

    [Api]
    private static SoldAnswer SellAnimals(Call call, SellAnimalsRequest request) =>
        SellPlain(call, request.Animals, ItemKind.Animal);

    [Api]
    private static SoldAnswer SellCages(Call call, SellCagesRequest request) =>
        SellPlain(call, request.Cages, ItemKind.Cage);

    [Api]
    private static SoldAnswer SellAvatarItems(Call call, SellAvatarItemsRequest request) =>
        SellPlain(call, request.Items, ItemKind.Avatar);

    [Api]
    private static SoldAnswer SellObjects(Call call, SellObjectsRequest request) =>
        SellPlain(call, request.Items, ItemKind.Object);

    [Api]
    private static SoldAnswer SellInteriorItems(Call call, SellInteriorItemsRequest request) =>
        SellPlain(call, request.Items, ItemKind.Interior);

    [Api]
    private static ShipmentSaleAnswer SellShipment(Call call, SellShipmentRequest request)
    {
        // Both lists are sold before Takings looks at them together, so a shipment of animals
        // alone or products alone goes through and only one with neither is refused. Calling
        // Answer for each list would refuse the half-empty ones.
        var products = ProductsSold(call, request.Products);
        var animals = Selling.SellAll(call, Selling.Plain(request.Animals, ItemKind.Animal), AnimalCodes);
        return new() { Sum = Takings(products.Concat(animals)), Products = products, Animals = animals };
    }

    /// <summary>Products of rank B and above, which the warehouse and the shipping sell alike.</summary>
    private static List<SoldLine> ProductsSold(Call call, IReadOnlyList<IReadOnlyList<int>>? rows) =>
        Selling.SellAll(call, Selling.Ranked(rows, ItemKinds.Product, CropRank.B), Codes);

    /// <summary>
    /// For kinds without ranks, so the kind is fixed by the call and not read from the rows.
    /// </summary>
    private static SoldAnswer SellPlain(Call call, IReadOnlyList<IReadOnlyList<int>>? rows, ItemKind kind) =>
        Answer(Selling.SellAll(call, Selling.Plain(rows, kind), Codes));

    private static SoldAnswer Answer(List<SoldLine> sold) => new() { Sum = Takings(sold), Sold = sold };

    /// <summary>The money that a call's sales brought, or its refusal when it sold nothing.</summary>
    private static long Takings(IEnumerable<SoldLine> sold)
    {
        // Copied to a list first, so that a joined sequence such as the shipment's is walked once
        // for both the count and the sum.
        var lines = sold.ToList();
        RefusalException.If(lines.Count == 0, Selling.NothingSold);
        return lines.Sum(line => line.Price);
    }
}
