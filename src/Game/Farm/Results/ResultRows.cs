using Wendra.Game.Data.Sales;
using Wendra.Protocol.Farms;

namespace Wendra.Game.Farm.Results;

/// <summary>The server reports cell by cell; the result pop-ups show one row for each kind of thing.</summary>
public static class ResultRows
{
    /// <summary>
    /// A row for each crop and rank, and apart for what found room and what was sold: a warehouse that fills up
    /// midway takes one cell's crop and sells the next one's.
    /// </summary>
    public static List<CropHarvestInfo> Harvest(IEnumerable<HarvestRow> crops) => Merge(
        crops.Select(CropHarvestInfo.From),
        row => (row.Id, row.Rank, row.Sold == Outcome.Stored),
        (sum, row) => (sum.Count, sum.Sold) = (sum.Count + row.Count, Add(sum.Sold, row.Sold)));

    public static List<AnimalSellInfo> AnimalSale(IEnumerable<AnimalSaleRow> animals) => Merge(
        animals.Select(AnimalSellInfo.From),
        row => row.Id,
        (sum, row) => (sum.Count, sum.Price) = (sum.Count + row.Count, Add(sum.Price, row.Price)));

    public static List<BirdDamage> BirdDamage(IEnumerable<BirdDamage> crops) =>
    [
        .. crops.GroupBy(
            row => row.CropId, (id, alike) => new BirdDamage { CropId = id, Damage = alike.Sum(row => row.Damage) }),
    ];

    /// <summary>The money that the rows brought.</summary>
    public static long Takings(IEnumerable<long> prices) => prices.Where(price => price != Outcome.Stored).Sum();

    private static long Add(long sum, long price) => price == Outcome.Stored ? sum : Takings([sum, price]);

    private static List<T> Merge<T, TKey>(IEnumerable<T> rows, Func<T, TKey> keyOf, Action<T, T> add) =>
    [
        .. rows.GroupBy(keyOf, (_, alike) => alike.Aggregate((sum, row) =>
        {
            add(sum, row);
            return sum;
        })),
    ];
}
