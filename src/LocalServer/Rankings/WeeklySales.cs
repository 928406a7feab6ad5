using Wendra.LocalServer.Calendar;

namespace Wendra.LocalServer.Rankings;

/// <summary>
/// The village's regular ranking: each week, from Monday, the money that the sale of harvests and products brought.
/// The residents sell too, by their seeded dice; the few weeks before the village began are in the history as well,
/// with them alone.
/// </summary>
internal static class WeeklySales
{
    public const int DaysPerWeek = 7;

    private const string Name = "週間売上ランキング";

    private const int WeeksOfHistory = 4;

    /// <summary>One in so many residents sits a week out.</summary>
    private const int RestingOneIn = 4;

    private const int LeastResidentSales = 2000, MostResidentSales = 60000;

    /// <summary>
    /// Counts what the farm brought to market, as the rule tells the players: harvests and animal products. Seeds,
    /// clothes, furniture and the like go back for less than the shop asks, and selling them again and again would
    /// buy a place in the standings.
    /// </summary>
    [Hook]
    private static void CountSale(World world, GoodsSold sale)
    {
        if (sale.Price > 0 && sale.Goods.ItemKind.Rank() is > CropRank.Seed)
            Ranking.Score(world, Current(world), sale.Player, sale.Price);
    }

    /// <summary>This week's ranking, made at the week's first look or sale.</summary>
    public static Ranking Current(World world) => Of(world, Monday(world.Today));

    /// <summary>Makes the weeks up to this one, and brings the residents' sales up to now.</summary>
    public static void Prepare(World world, Lazy<List<Player>> residents)
    {
        for (var week = WeeksOfHistory; week >= 0; week--)
        {
            var ranking = Of(world, Monday(world.Today).AddDays(-DaysPerWeek * week));
            Ranking.KeepUp(world, ranking, residents, "weekly-sales", ResidentSales);
        }
    }

    private static Ranking Of(World world, DateOnly monday) =>
        Ranking.OverDays(world, RankingSeries.WeeklySales, Name, monday, DaysPerWeek);

    public static DateOnly Monday(DateOnly day) => Schedule.RankingWeek.FirstDayOf(day);

    /// <summary>
    /// A resident's sales of the week, which come in tens as the week goes, as much of them as of its hours have
    /// passed.
    /// </summary>
    private static ResidentPart? ResidentSales(Random dice) => dice.Next(RestingOneIn) == 0
        ? null
        : new ResidentPart(dice.Next(LeastResidentSales, MostResidentSales), Step: 10);
}
