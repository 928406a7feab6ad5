/*
 * Turns goods from the warehouse into money. Both calls read rows of numbers from the request,
 * skip those with a count of zero and pass each of the others through Sell, which takes the goods,
 * credits the player and raises GoodsSold. A call that sold no line is refused. UnitPrice sets the
 * price of a piece from the master value and a rate for its kind.
 */
namespace Wendra.LocalServer.Stock;

/// <summary>Raised for each kind of goods that the player has sold from the warehouse.</summary>
public sealed record GoodsSold(Player Player, Goods Goods, long Price);

/// <summary>Raised for the goods that the player has bought in a shop.</summary>
public sealed record GoodsBought(Player Player, Goods Goods);

/// <summary>Sells goods from the warehouse for money.</summary>
public static class Sales
{
    /// <summary>
    /// Products are sold under these codes too; animals have their own, so a refused shipment shows
    /// which of its two lists failed.
    /// </summary>
    private static readonly SaleCodes CropCodes = new(Unsalable: 1, TooMany: 2);
    private static readonly SaleCodes AnimalCodes = new(Unsalable: 4, TooMany: 5);

    private const int NothingSold = 3;

    /// <summary>What one piece sells for. Single precision, as the client reckons it for its price tags.</summary>
    public static int UnitPrice(ItemKind kind, int id)
    {
        var rate = kind switch
        {
            ItemKind.Crop => Rules.SeedRate,
            ItemKind.CropB or ItemKind.ProductB => Rules.RankBRate,
            ItemKind.CropS or ItemKind.ProductS => Rules.RankSRate,
            _ => Rules.RankARate,
        };
        // The cast drops the fraction of each piece before the count multiplies it: a value of 15
        // at a rate of 0.5 gives 7, so three pieces bring 21, not 22. Goods without a master row
        // come to 0.
        return (int)((Masters.FindGoods(kind, id)?.Value ?? 0) * rate);
    }

    [Api("user.sell_crop")]
    private static void SellCrops(Call call)
    {
        var sold = SellRanked(call, "crop", ItemKinds.Crop, Rank.Seed);
        Refusal.If(sold.Count == 0, NothingSold);
        call.Reply(new { sum = sold.Sum(line => line.Price), sold });
    }

    [Api("user.sell_ship_item")]
    private static void SellShipment(Call call)
    {
        var products = SellRanked(call, "product", ItemKinds.Product, Rank.B);
        // The list is filled at once, so each animal is sold a single time though the lines are
        // read again for the sum and the reply.
        List<SoldLine> animals =
        [
            .. call.Params.Rows("animal", 2)
                .Where(row => row[1] != 0)
                .Select(row => Sell(call, new Goods(ItemKind.Animal, row[0], row[1]), null, AnimalCodes)),
        ];
        Refusal.If(products.Count + animals.Count == 0, NothingSold);

        call.Reply(new
        {
            sum = products.Concat(animals).Sum(line => line.Price),
            sold_products = products,
            sold_animals = animals,
        });
    }

    private static List<SoldLine> SellRanked(Call call, string parameter, Func<Rank, ItemKind> kindOf, Rank lowest)
    {
        var sold = new List<SoldLine>();
        foreach (var row in call.Params.Rows(parameter, 3).Where(row => row[2] != 0))
        {
            var rank = Parameters.Defined<Rank>(row[1]);
            // Must come before kindOf: ItemKinds.Product would turn Seed into 31 + (0 - 1) = 30,
            // which is no ItemKind.
            Refusal.If(rank < lowest, ResultCode.Error);
            sold.Add(Sell(call, new Goods(kindOf(rank), row[0], row[2]), rank, CropCodes));
        }

        return sold;
    }

    private static SoldLine Sell(Call call, Goods goods, Rank? rank, SaleCodes codes)
    {
        var (kind, id, count) = goods;
        Refusal.If(Masters.FindGoods(kind, id) is null or { Unsalable: 1 }, codes.Unsalable);
        // Take refuses a negative count and one above the holding. Rows naming the same goods draw
        // on what the earlier ones left: with 5 held, two rows of 3 fail at the second.
        call.Inventory.Take(kind, id, count, codes.TooMany);
        var price = (long)UnitPrice(kind, id) * count;
        call.Player.Money += price;
        call.World.Raise(new GoodsSold(call.Player, goods, price));
        return new SoldLine(id, rank, count, price);
    }

    private sealed record SaleCodes(int Unsalable, int TooMany);

    private sealed record SoldLine(int Id, Rank? Status, int Num, long Price);
}
