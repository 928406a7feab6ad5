namespace Wendra.LocalServer.Stock.Sales;

/// <summary>The sales from the warehouse and the farm's shipping, each answering the money and what was sold.</summary>
internal static class SaleCalls
{
    private static readonly SaleCodes Codes = new(Selling.Unsalable, Selling.TooMany);
    private static readonly SaleCodes AnimalCodes = new(Unsalable: 4, TooMany: 5);

    /// <summary>The plain lists of the warehouse's sales: the call, its parameter and the kind it sells.</summary>
    private static readonly Dictionary<string, (string Parameter, ItemKind Kind)> PlainSales = new()
    {
        ["user.sell_animal"] = ("animal", ItemKind.Animal),
        ["user.sell_cage"] = ("cage", ItemKind.Cage),
        ["user.sell_avatar_item"] = ("item", ItemKind.Avatar),
        ["user.sell_object"] = ("item", ItemKind.Object),
        ["user.sell_interior_item"] = ("item", ItemKind.Interior),
    };

    [Api("user.sell_crop")]
    private static void SellCrops(Call call) =>
        Answer(call, Selling.SellAll(call, Selling.Ranked(call, "crop", ItemKinds.Crop, Rank.Seed), Codes));

    [Api("user.sell_product")]
    private static void SellProducts(Call call) =>
        Answer(call, Selling.SellAll(call, Selling.Ranked(call, "product", ItemKinds.Product, Rank.B), Codes));

    [Api("user.sell_animal")]
    [Api("user.sell_cage")]
    [Api("user.sell_avatar_item")]
    [Api("user.sell_object")]
    [Api("user.sell_interior_item")]
    private static void SellPlain(Call call)
    {
        var (parameter, kind) = PlainSales[call.Params.Api];
        Answer(call, Selling.SellAll(call, Selling.Plain(call, parameter, kind), Codes));
    }

    [Api("user.sell_ship_item")]
    private static void SellShipment(Call call)
    {
        var products = Selling.SellAll(call, Selling.Ranked(call, "product", ItemKinds.Product, Rank.B), Codes);
        var animals = Selling.SellAll(call, Selling.Plain(call, "animal", ItemKind.Animal), AnimalCodes);
        Refusal.If(products.Count + animals.Count == 0, Selling.NothingSold);

        call.Reply(new
        {
            sum = products.Concat(animals).Sum(line => line.Price),
            sold_products = products,
            sold_animals = animals,
        });
    }

    private static void Answer(Call call, List<SoldLine> sold)
    {
        Refusal.If(sold.Count == 0, Selling.NothingSold);
        call.Reply(new { sum = sold.Sum(line => line.Price), sold });
    }
}
