using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Rankings;

/// <summary>The event rankings that the village held before it opened to players, which only residents took.</summary>
internal static class PastEvents
{
    private static readonly (string Name, int DaysBefore, int Days)[] Events =
    [
        ("収穫祭ランキング", 60, 10),
        ("お花見ランキング", 30, 7),
    ];

    private const int TakesPartOneIn = 2;
    private const int LeastScore = 100, MostScore = 5000;

    public static void Prepare(World world, Lazy<List<Player>> residents)
    {
        if (world.Db.Number($"SELECT COUNT(*) FROM rankings WHERE series = {RankingSeries.PastEvent}") > 0)
            return;
        foreach (var (name, daysBefore, days) in Events)
        {
            var first = world.Today.AddDays(-daysBefore);
            var ranking = Ranking.Add(world, RankingSeries.PastEvent, name, first, world.StartOf(first.AddDays(days)));
            // A ranking just made holds no results: told so at once, the scores are written without a look for each.
            RankingResult.ReadOf(world, ranking, residents.Value);
            foreach (var resident in residents.Value)
            {
                var dice = SeededRandom.Of("event", name, resident.Id);
                if (dice.Next(TakesPartOneIn) == 0)
                    Ranking.Score(world, ranking, resident, dice.Next(LeastScore, MostScore));
            }
        }
    }
}
