using Wendra.LocalServer.Rankings;

namespace Wendra.LocalServer.Setup;

public sealed partial class ServerSetup
{
    /// <summary>Adds to a player's sales of a week, this one or one before, as if they had sold that much.</summary>
    public void AddWeeklySales(long money, int weeksAgo = 0, int? playerId = null) => Run(world =>
    {
        Ranking.PrepareAll(world);
        var week = WeeklySales.WeeksAgo(world, weeksAgo);
        Ranking.Score(world, week, Subject(world, playerId), money);
        if (week.Tallied)
            Ranking.Tally(world, week);
    });
}
