using Wendra.LocalServer.Calendar;
using Wendra.LocalServer.Farms.Work;

namespace Wendra.LocalServer.Rankings;

/// <summary>
/// The weekly farm festival: a special ranking of the work done on farms while it runs. The residents work too; their
/// seeded share of the festival grows with its hours, so that the standings move while a player watches.
/// </summary>
internal static class FarmFestival
{
    private const string Name = "農園フェスティバル";
    private const int TakesPartOneIn = 3;
    private const int LeastResidentPoints = 40, MostResidentPoints = 400;

    [Hook]
    private static void CountWork(World world, FarmWorkDone done)
    {
        if (Running(world) is { } ranking)
            Ranking.Score(world, ranking, done.Call.Player, Ranking.PointsFor(done.Work));
    }

    /// <summary>Makes the festival that runs and the one before, and brings the residents' work up to now.</summary>
    public static void Prepare(World world, Lazy<List<Player>> residents)
    {
        var before = Calendar.Schedule.FarmFestival.Current(world, world.Now - TimeSpan.FromDays(7));
        foreach (var period in new[] { before, Current(world) })
        {
            if (period.Start <= world.Now)
                Ranking.KeepUp(world, Of(world, period), residents, "farm-festival", ResidentWork);
        }
    }

    private static Period Current(World world) => Calendar.Schedule.FarmFestival.Current(world, world.Now);

    private static Ranking? Running(World world)
    {
        var period = Current(world);
        return period.Holds(world.Now) ? Of(world, period) : null;
    }

    private static Ranking Of(World world, Period period) =>
        Ranking.Over(world, RankingSeries.FarmFestival, Name, period);

    /// <summary>The work of a resident who takes part, which comes in as the festival's hours pass.</summary>
    private static ResidentPart? ResidentWork(Random dice) => dice.Next(TakesPartOneIn) != 0
        ? null
        : new ResidentPart(dice.Next(LeastResidentPoints, MostResidentPoints));
}
