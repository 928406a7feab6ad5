using Wendra.LocalServer.Farms.Work;

namespace Wendra.LocalServer.Rankings;

/// <summary>
/// The weekly couples' ranking: the work that husband and wife do on their couple farm, from Monday. Both partners
/// stand in the results with the couple's score, so that each takes the prize. The village's couples work too, their
/// seeded share growing with the week's hours.
/// </summary>
public static class CoupleWeek
{
    private const string Name = "週間カップルランキング";
    private const int WeeksOfHistory = 2;
    private const int RestingOneIn = 4;
    private const int LeastResidentPoints = 30, MostResidentPoints = 600;

    [Hook]
    private static void CountWork(World world, FarmWorkDone done)
    {
        if (done.Farm.Couple is { } couple)
            CountWork(world, couple, done.Work);
    }

    /// <summary>Counts the work on one cell of the couple farm, whichever of the two did it.</summary>
    public static void CountWork(World world, Couples.Couple couple, FarmWork work)
    {
        foreach (var member in couple.Members(world))
            Ranking.Score(world, Current(world), member, Ranking.PointsFor(work));
    }

    public static Ranking Current(World world) => Of(world, WeeklySales.Monday(world.Today));

    /// <summary>Makes the weeks up to this one, and brings the village's couples' work up to now.</summary>
    public static void Prepare(World world, Lazy<List<Player>> residents)
    {
        for (var week = WeeksOfHistory; week >= 0; week--)
        {
            var ranking = Of(world, WeeklySales.Monday(world.Today).AddDays(-WeeklySales.DaysPerWeek * week));
            if (ranking.NeedsKeepingUp(world))
                Ranking.KeepUp(world, ranking, VillageCouples(world, residents.Value), "couple-week", ResidentWork);
        }
    }

    private static Ranking Of(World world, DateOnly monday) =>
        Ranking.OverDays(world, RankingSeries.CoupleWeek, Name, monday, WeeklySales.DaysPerWeek);

    /// <summary>
    /// The couples of two residents, each once, by its husband. They are found from the residents, who are few, where
    /// every couple of the village was read, the players' among them.
    /// </summary>
    private static List<Contender> VillageCouples(World world, List<Player> residents) => [.. residents
        .Select(resident => Couples.Couple.Of(world, resident) is { } couple && couple.HusbandId == resident.Id
            ? couple
            : null)
        .OfType<Couples.Couple>()
        .Select(couple => new Contender(couple.Idx, couple.Members(world)))
        .Where(couple => couple.Members.All(member => member.IsResident))];

    /// <summary>A couple's work of the week, which comes in as its hours pass; one in a few sits it out.</summary>
    private static ResidentPart? ResidentWork(Random dice) => dice.Next(RestingOneIn) == 0
        ? null
        : new ResidentPart(dice.Next(LeastResidentPoints, MostResidentPoints));
}
