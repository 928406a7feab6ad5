using Wendra.Protocol.Stock;

namespace Wendra.LocalServer.Stock.Sales;

/// <summary>The sales from the warehouse and the farm's shipping, each answering the money and what was sold.</summary>
internal static class SaleCalls
{
    private static readonly SaleCodes Codes = new(Selling.Unsalable, Selling.TooMany);
    private static readonly SaleCodes AnimalCodes = new(Unsalable: 4, TooMany: 5);

    [Api]
    private static SoldAnswer SellCrops(Call call, SellCropsRequest request) =>
        Answer(Selling.SellAll(call, Selling.Ranked(request.Crops, ItemKinds.Crop, CropRank.Seed), Codes));

    [Api]
    private static SoldAnswer SellProducts(Call call, SellProductsRequest request) =>
        Answer(Selling.SellAll(call, Selling.Ranked(request.Products, ItemKinds.Product, CropRank.B), Codes));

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
        var products = Selling.SellAll(call, Selling.Ranked(request.Products, ItemKinds.Product, CropRank.B), Codes);
        var animals = Selling.SellAll(call, Selling.Plain(request.Animals, ItemKind.Animal), AnimalCodes);
        RefusalException.If(products.Count + animals.Count == 0, Selling.NothingSold);
        return new()
        {
            Sum = products.Concat(animals).Sum(line => line.Price),
            Products = products,
            Animals = animals,
        };
    }

    private static SoldAnswer SellPlain(Call call, IReadOnlyList<IReadOnlyList<int>>? rows, ItemKind kind) =>
        Answer(Selling.SellAll(call, Selling.Plain(rows, kind), Codes));

    private static SoldAnswer Answer(List<SoldLine> sold)
    {
        RefusalException.If(sold.Count == 0, Selling.NothingSold);
        return new() { Sum = sold.Sum(line => line.Price), Sold = sold };
    }
}
