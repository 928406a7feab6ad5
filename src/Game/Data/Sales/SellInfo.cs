using Wendra.Protocol.Farms;
using Wendra.Protocol.Stock;

namespace Wendra.Game.Data.Sales;

/// <summary>One line of a sale: what was sold, how many, and the money received for them.</summary>
public abstract class SellInfo
{
    public int Id { get; set; }
    public int Count { get; set; }
    public long Price { get; set; }

    /// <summary>The lines of a sale's answer.</summary>
    public static List<T> From<T>(IEnumerable<SoldLine> lines) where T : SellInfo, new() =>
    [
        .. lines.Select(sold =>
        {
            var line = new T { Id = sold.Id, Count = sold.Num, Price = sold.Price };
            line.TakeRank(sold.Rank);
            return line;
        }),
    ];

    /// <summary>Takes the rank of a kind that has ranks; one left out reads as B.</summary>
    protected virtual void TakeRank(int? rank)
    {
    }
}

/// <summary>Sold crops of one rank.</summary>
public sealed class CropSellInfo : SellInfo
{
    public CropRank Rank { get; set; }

    protected override void TakeRank(int? rank) => Rank = (CropRank)(rank ?? (int)CropRank.B);
}

/// <summary>Sold products of one rank.</summary>
public sealed class ProductSellInfo : SellInfo
{
    public ProductRank Rank { get; set; }

    protected override void TakeRank(int? rank) => Rank = (ProductRank)(rank ?? (int)ProductRank.B);
}

/// <summary>Sold animals.</summary>
public sealed class AnimalSellInfo : SellInfo
{
    public static AnimalSellInfo From(AnimalSaleRow row) =>
        new() { Id = row.AnimalId, Count = row.Count, Price = row.Price };
}
