using Wendra.LocalServer.Rankings;

namespace Wendra.LocalServer.Setup;

public sealed partial class ServerSetup
{
    /// <summary>
    /// Adds to a player's score in a weekly ranking, this week's or one before, as if they had played for it; in the
    /// couples' ranking to both partners.
    /// </summary>
    public void AddWeeklyScore(
        long points, RankingSeries series = RankingSeries.WeeklySales, int weeksAgo = 0, int? playerId = null) =>
        Run(world =>
        {
            Ranking.PrepareAll(world);
            var monday = WeeklySales.Monday(world.Today).AddDays(-WeeklySales.DaysPerWeek * weeksAgo);
            var week = Ranking.Find(world, series, monday)
                ?? throw new InvalidOperationException($"No ranking of {series} begins on that Monday.");
            var player = Subject(world, playerId);
            var members = Board.IsForCouples(week) && Couple.Of(world, player) is { } couple
                ? couple.Members(world)
                : [player];
            foreach (var member in members)
                Ranking.Score(world, week, member, points);
            if (week.Tallied)
                Ranking.Tally(world, week);
        });
}
