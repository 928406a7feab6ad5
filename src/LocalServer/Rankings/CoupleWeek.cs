using Wendra.LocalServer.Farms.Work;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Rankings;

/// <summary>
/// The weekly couples' ranking: the work that husband and wife do on their couple farm, from Monday. Both partners
/// stand in the results with the couple's score, so that each takes the prize. The village's couples work too, their
/// seeded share growing with the week's hours.
/// </summary>
public static class CoupleWeek
{
    private const string Name = "週間カップルランキング";
    private const int BusyWorkPoints = 5, WorkPoints = 1;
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
        var points = work is FarmWork.Harvest or FarmWork.Ship ? BusyWorkPoints : WorkPoints;
        foreach (var member in couple.Members(world))
            Ranking.Score(world, Current(world), member, points);
    }

    public static Ranking Current(World world) => Of(world, WeeklySales.Monday(world.Today));

    /// <summary>Makes the weeks up to this one, and brings the village's couples' work up to now.</summary>
    public static void Prepare(World world, Lazy<List<Player>> residents)
    {
        for (var week = WeeksOfHistory; week >= 0; week--)
        {
            var ranking = Of(world, WeeklySales.Monday(world.Today).AddDays(-WeeklySales.DaysPerWeek * week));
            if (ranking.NeedsKeepingUp(world))
                KeepUp(world, ranking, residents.Value);
        }
    }

    private static Ranking Of(World world, DateOnly monday) =>
        Ranking.OverDays(world, RankingSeries.CoupleWeek, Name, monday, WeeklySales.DaysPerWeek);

    /// <summary>
    /// Brings the work of the couples of two residents up to now. They are found from the residents, who are few,
    /// where every couple of the village was read, the players' among them.
    /// </summary>
    private static void KeepUp(World world, Ranking ranking, List<Player> residents)
    {
        var share = ranking.Elapsed(world);
        var next = ranking.EndsAt;
        // Each couple once, by its husband.
        List<(Couples.Couple Couple, Player[] Members)> couples = [.. residents
            .Select(resident => Couples.Couple.Of(world, resident) is { } couple && couple.HusbandId == resident.Id
                ? couple
                : null)
            .OfType<Couples.Couple>()
            .Select(couple => (Couple: couple, Members: couple.Members(world)))
            .Where(couple => couple.Members.All(member => member.IsResident))];
        RankingResult.ReadOf(world, ranking, couples.SelectMany(couple => couple.Members));
        foreach (var (couple, members) in couples)
        {
            var dice = SeededRandom.Of("couple-week", ranking.FirstDay.DayNumber, couple.Idx);
            if (dice.Next(RestingOneIn) == 0)
                continue;
            var part = new ResidentPart(dice.Next(LeastResidentPoints, MostResidentPoints));
            var due = part.DueAt(share);
            foreach (var member in members)
                Ranking.ScoreUpTo(world, ranking, member, due);
            next = Ranking.Min(next, ranking.NextStep(world, part, due));
        }

        ranking.KeptUntil = next;
    }
}
