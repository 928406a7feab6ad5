namespace Wendra.LocalServer.Rankings;

/// <summary>The ranking screens: the running rankings, the standings, rules and prizes, and the result.</summary>
internal static class StandingsCalls
{
    private const int Shown = 1;
    private const int NotTakenPart = 2, NoCouple = 3;

    private const int NoPrize = 0, Received = 1, ReceivedBefore = 2;

    /// <summary>The current week of each regular series, and the specials that run or still hand out prizes.</summary>
    [Api("ranking.list")]
    private static void List(Call call)
    {
        var world = call.World;
        Ranking.PrepareAll(world);
        var regular = new[] { WeeklySales.Current(world), CoupleWeek.Current(world) }
            .Select(ranking => Regular(world, ranking, call.Player));
        var special = call.Db.Where<Ranking>($"special ORDER BY first_day DESC, id DESC")
            .Where(ranking => ranking.StartsAt(world) <= world.Now && world.Now < Board.PrizesUntil(ranking))
            .Select(ranking => Special(world, ranking, call.Player));
        call.Reply(new { regular, special });
    }

    [Api("ranking.ranking")]
    private static void Standings(Call call)
    {
        var world = call.World;
        var ranking = Board.Named(call);
        var view = (StandingsView)call.Params.Int("disp", (int)StandingsView.Own);
        var rows = Board.Rows(world, ranking, call.Player, view)
            .Select(row => (row.Rank, row.Result.Score, Members: Board.Members(world, ranking, row.Result))).ToList();
        var users = FriendJson.Rows(world, call.Player, [.. rows.SelectMany(row => row.Members)]);
        var couples = Board.IsForCouples(ranking);
        call.Reply(new
        {
            ranking = ranking.Special ? Special(world, ranking, call.Player) : Regular(world, ranking, call.Player),
            result = rows.Select(row => couples ? CoupleRow(row.Rank, row.Score, row.Members) : new
            {
                rank = row.Rank,
                score = row.Score,
                name = row.Members[0].Name,
                user_id = row.Members[0].Id,
            }),
            error = Board.TakesPart(world, ranking, call.Player) ? 0
                : couples && call.Player.CoupleIdx == Player.NoCouple ? NoCouple
                : NotTakenPart,
            reward = Board.PrizeWaits(world, ranking, call.Player),
            users,
        });
    }

    [Api("ranking.rule")]
    private static void Rule(Call call)
    {
        var ranking = Board.Named(call);
        call.Reply(new { name = ranking.Name, text = SeriesRules.Of(ranking.Series).Rule });
    }

    [Api("ranking.reward")]
    private static void Prizes(Call call)
    {
        var ranking = Board.Named(call);
        var reward_list = SeriesRules.Of(ranking.Series).Prizes.Where(group => group.Items.Length > 0)
            .OrderBy(group => group.Rank).Select(group => new
        {
            rank = group.Rank,
            items = group.Items.Select(Item),
        });
        call.Reply(new { ranking_name = ranking.Name, reward_list });
    }

    /// <summary>The player's final rank and its prize, handed out at the first look and only shown later.</summary>
    [Api("ranking.result")]
    private static void Result(Call call)
    {
        var world = call.World;
        var deciding = Board.Deciding(world, Board.Named(call));
        Refusal.If(deciding is null, Board.NotTallied);
        var result = world.Db.Find<RankingResult>(deciding.Id, call.Player.Id) is { Score: > 0 } taken ? taken : null;
        var prizes = SeriesRules.Of(deciding.Series).PrizesFor(result?.Rank ?? 0);
        var receive = prizes.Length == 0 ? NoPrize : result!.Received ? ReceivedBefore : Received;
        if (receive == Received)
        {
            foreach (var prize in prizes)
                call.Inventory.Give(prize);
            result!.Received = true;
        }

        call.Reply(new
        {
            ranking = new { name = deciding.Name, st_dttm = deciding.StartsAt(world), ed_dttm = LastSecond(deciding) },
            result = result is null ? null : new { rank = result.Rank, score = result.Score },
            reward = prizes.Select(Item),
            top_score = RankingResult.Ordered(world, deciding).FirstOrDefault()?.Score ?? 0,
            receive,
            sns_text = result is null ? "" : $"{deciding.Name}で{result.Rank}位になりました！ #ウェンドラ",
        });
    }

    /// <summary>A couple's row, the husband first; a partner who has left the couple stands alone.</summary>
    private static object CoupleRow(int rank, long score, Player[] members) => new
    {
        rank,
        score,
        name_0 = members[0].Name,
        name_1 = members.Length > 1 ? members[1].Name : "",
        user_id_0 = members[0].Id,
        user_id_1 = members.Length > 1 ? members[1].Id : -1,
    };

    private static object Item(Goods goods) =>
        new { item_id = goods.ItemId, item_kind = goods.ItemKind, item_num = goods.ItemNum };

    private static DateTimeOffset LastSecond(Ranking ranking) => ranking.EndsAt.AddSeconds(-1);

    private static object Regular(World world, Ranking ranking, Player player) => new
    {
        id = ranking.Id,
        name = ranking.Name,
        unit = SeriesRules.Of(ranking.Series).Unit,
        image_path = SeriesRules.Of(ranking.Series).Banner,
        st_dttm = ranking.StartsAt(world),
        ed_dttm = LastSecond(ranking),
        status = ranking.StateAt(world.Now),
        prev_status = Board.Previous(world, ranking)?.StateAt(world.Now) ?? RankingState.Untallied,
        interval = Shown,
        reward = Board.PrizeWaits(world, ranking, player),
    };

    private static object Special(World world, Ranking ranking, Player player) => new
    {
        id = ranking.Id,
        name = ranking.Name,
        unit = SeriesRules.Of(ranking.Series).Unit,
        kind = SeriesRules.Of(ranking.Series).Kind,
        image_path = SeriesRules.Of(ranking.Series).Banner,
        st_dttm = ranking.StartsAt(world),
        ed_dttm = LastSecond(ranking),
        result_dttm = Board.PrizesUntil(ranking).AddSeconds(-1),
        status = ranking.StateAt(world.Now),
        reward = Board.PrizeWaits(world, ranking, player),
        avacon_id = ranking.Id,
    };
}
