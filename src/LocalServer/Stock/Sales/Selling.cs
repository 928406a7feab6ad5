using Wendra.Protocol.Stock;
using Wendra.Protocol;

namespace Wendra.LocalServer.Stock.Sales;

/// <summary>Raised for each kind of goods that the player has sold from the warehouse.</summary>
public sealed record GoodsSold(Player Player, Goods Goods, long Price);

/// <summary>Raised for the goods that the player has bought in a shop.</summary>
public sealed record GoodsBought(Player Player, Goods Goods);

/// <summary>
/// Sells goods from the warehouse for money, by the rules that bind every sale: what the master data marks unsalable,
/// what a married player may not part with, locked holdings and the clothes on the player's back stay.
/// </summary>
public static class Selling
{
    public const int Unsalable = 1;
    public const int TooMany = 2;
    public const int NothingSold = 3;

    /// <summary>The master data's mark of goods that a married player keeps.</summary>
    private const int KeptWhileMarried = 2;

    /// <summary>The client's fixed factors of products, which the constant data does not replace.</summary>
    private static readonly Dictionary<ItemKind, float> ProductRates = new()
    {
        [ItemKind.ProductB] = 0.4f, [ItemKind.ProductA] = 1.0f, [ItemKind.ProductS] = 1.5f,
    };

    /// <summary>
    /// What one piece sells for, at least 1. Single precision and cut toward zero, as the client reckons its price
    /// tags; no crop sale event runs on this server, so a crop's event percentage is always 100.
    /// </summary>
    public static long UnitPrice(ItemKind kind, int id)
    {
        float? rate = ProductRates.TryGetValue(kind, out var product) ? product
            : kind.Rank() is { } rank ? Rules.RateOf(rank)
            : null;
        var value = Masters.FindGoods(kind, id)?.Value ?? 0;
        return Math.Max(1, rate is { } factor ? (long)(value * factor) : value);
    }

    /// <summary>
    /// Sells each entry in turn. Goods that may not go are passed over and stay in the warehouse, as are entries of no
    /// pieces, so that a sale of many kinds sells the rest; it is refused only when every entry asked for may not go.
    /// More pieces than the warehouse holds refuse the whole call.
    /// </summary>
    public static List<SoldLine> SellAll(Call call, IEnumerable<SaleOrder> entries, SaleCodes codes)
    {
        var asked = entries.Where(entry => entry.Goods.ItemNum != 0).ToList();
        List<SoldLine> sold = [.. asked.Where(entry => MayGo(call, entry.Goods))
            .Select(entry => Sell(call, entry.Goods, entry.Rank, codes))];
        RefusalException.If(sold.Count == 0 && asked.Count != 0, codes.Unsalable);
        return sold;
    }

    /// <summary>The entries of a ranked list, [[id,rank,num],...], as goods of the rank's kind.</summary>
    public static IEnumerable<SaleOrder> Ranked(
        IReadOnlyList<IReadOnlyList<int>>? rows, Func<CropRank, ItemKind> kindOf, CropRank lowest)
    {
        foreach (var row in Parameters.Rows(rows, 3))
        {
            var rank = Parameters.Defined<CropRank>(row[1]);
            RefusalException.If(rank < lowest, ResultCodes.Error);
            yield return new SaleOrder(new Goods(kindOf(rank), row[0], row[2]), rank);
        }
    }

    /// <summary>The entries of a plain list, [[id,num],...].</summary>
    public static IEnumerable<SaleOrder> Plain(IReadOnlyList<IReadOnlyList<int>>? rows, ItemKind kind) =>
        Parameters.Rows(rows, 2).Select(row => new SaleOrder(new Goods(kind, row[0], row[1]), null));

    /// <summary>Whether the goods may be sold: known, not marked unsalable, not kept in marriage, not locked.</summary>
    private static bool MayGo(Call call, Goods goods)
    {
        var (kind, id, _) = goods;
        var player = call.Player;
        return Masters.FindGoods(kind, id) is { Unsalable: not 1 } row
            && !(row.Unsalable == KeptWhileMarried && player.CoupleIdx != Player.NoCouple)
            && !call.Inventory.IsLocked(kind, id);
    }

    private static SoldLine Sell(Call call, Goods goods, CropRank? rank, SaleCodes codes)
    {
        var (kind, id, count) = goods;
        var player = call.Player;

        // The copy on the player's back is not for sale.
        var worn = kind == ItemKind.Avatar && player.Wear.Contains(id) ? 1 : 0;
        RefusalException.If(count > call.Inventory.Count(kind, id) - worn, codes.TooMany);
        call.Inventory.Take(kind, id, count, codes.TooMany);
        var price = UnitPrice(kind, id) * count;
        player.Money += price;
        call.World.Raise(new GoodsSold(player, goods, price));
        return new SoldLine { Id = id, Rank = (int?)rank, Num = count, Price = price };
    }
}

/// <summary>The result codes of one sale call.</summary>
public sealed record SaleCodes(int Unsalable, int TooMany);

/// <summary>Goods asked to be sold, with their rank where the list gives one.</summary>
public readonly record struct SaleOrder(Goods Goods, CropRank? Rank);
