namespace Wendra.LocalServer.Rankings;

/// <summary>The rankings in which a user has stood, as the profile's history lists them.</summary>
internal static class RankingCalls
{
    private const int NoSuchUser = 1;
    private const int RegularShown = 8;

    [Api("ranking.result_list")]
    private static void ResultList(Call call)
    {
        var world = call.World;
        var user = call.Params.Has("ouid") ? world.FindPlayer(call.Params.Int("ouid")) : call.Player;
        Refusal.If(user is null, NoSuchUser);
        Ranking.PrepareAll(world);

        var regular = call.Db.Where<Ranking>($"NOT special ORDER BY first_day DESC LIMIT {RegularShown}")
            .Select(ranking => Row(world, ranking, user));
        var special = call.Db.Where<Ranking>($"special ORDER BY first_day DESC")
            .Select(ranking => Row(world, ranking, user));
        call.Reply(new { regular, special });
    }

    private static JsonObject Row(World world, Ranking ranking, Player user)
    {
        var result = world.Db.Find<RankingResult>(ranking.Id, user.Id);
        var state = ranking.StateAt(world.Now);
        var row = new JsonObject();
        Wire.Merge(row, new
        {
            id = ranking.Id,
            status = state,
            rank = result?.RankAt(world, ranking) ?? 0,
            score = result?.Score ?? 0,
            name = ranking.Name,
        }, world.Zone);
        if (ranking.Special)
            row["end"] = state == RankingState.Ended;
        return row;
    }
}
