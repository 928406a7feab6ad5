/*
 * Builds a user's ranking history in one call: the rankings are first brought up to date, then the
 * regular and special ones are read newest first, and each becomes a row with that user's score
 * and rank.
 */
using Wendra.Protocol.Rankings;

namespace Wendra.LocalServer.Rankings;

/// <summary>The rankings in which a user has stood, as the profile's history lists them.</summary>
internal static class RankingCalls
{
    private const int NoSuchUser = 1;
    /// <summary>
    /// Counts rankings, not weeks: where a week has both a sales and a couples' ranking, eight rows
    /// reach back four weeks.
    /// </summary>
    private const int RegularShown = 8;

    [Api]
    private static RankingHistoryAnswer ResultList(Call call, RankingHistoryRequest request)
    {
        var world = call.World;
        var user = call.OtherOrCaller(request.OtherUserId, NoSuchUser);
        // Has to precede the queries, since it makes the rankings due by now and tallies the ended
        // ones.
        Ranking.PrepareAll(world);

        return new()
        {
            Regular = [.. call.Db.Where<Ranking>($"NOT special ORDER BY first_day DESC, id LIMIT {RegularShown}")
                .Select(ranking => Row(world, ranking, user))],
            Special = [.. call.Db.Where<Ranking>($"special ORDER BY first_day DESC, id")
                .Select(ranking => Row(world, ranking, user))],
        };
    }

    /// <summary>
    /// A user without a result still gets a row, with rank and score 0; while the ranking is
    /// untallied, a positive score shows its provisional place.
    /// </summary>
    private static RankingHistoryRow Row(World world, Ranking ranking, Player user)
    {
        var result = world.Db.Find<RankingResult>(ranking.Id, user.Id);
        var state = ranking.StateAt(world.Now);
        return new()
        {
            Id = ranking.Id,
            Status = (int)state,
            Rank = result?.RankAt(world, ranking) ?? 0,
            Score = result?.Score ?? 0,
            Name = ranking.Name,
            End = ranking.Special ? state == RankingState.Ended : null,
        };
    }
}
