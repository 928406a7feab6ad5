using Wendra.Protocol.Rankings;

namespace Wendra.LocalServer.Rankings;

/// <summary>The ranking screens: the running rankings, the standings, rules and prizes, and the result.</summary>
internal static class StandingsCalls
{
    private const int Shown = 1;
    private const int NotTakenPart = 2, NoCouple = 3;

    private const int NoPrize = 0, Received = 1, ReceivedBefore = 2;

    /// <summary>The id in the empty place of a row whose partner stands alone.</summary>
    private const int NoPartner = -1;

    /// <summary>The current week of each regular series, and the specials that run or still hand out prizes.</summary>
    [Api]
    private static RankingListAnswer List(Call call, RankingListRequest request)
    {
        var world = call.World;
        Ranking.PrepareAll(world);
        return new()
        {
            Regular = [.. new[] { WeeklySales.Current(world), CoupleWeek.Current(world) }
                .Select(ranking => Regular(call, ranking))],
            // Of the events of every week since the village began, only those whose prizes may still be taken are read.
            Special = [.. call.Db.Where<Ranking>(
                    $"special AND ends_at >= {world.Now - Board.PrizeDays} ORDER BY first_day DESC, id DESC")
                .Where(ranking => ranking.StartsAt(world) <= world.Now && world.Now < Board.PrizesUntil(ranking))
                .Select(ranking => Special(call, ranking))],
        };
    }

    [Api]
    private static StandingsAnswer Standings(Call call, StandingsRequest request)
    {
        var world = call.World;
        var ranking = Board.Named(call, request);
        var view = (StandingsView)request.View;
        var rows = Board.Rows(world, ranking, call.Player, view)
            .Select(row => (row.Rank, row.Result.Score, Members: Board.Members(world, ranking, row.Result))).ToList();
        var users = FriendJson.Rows(world, call.Player, [.. rows.SelectMany(row => row.Members)]);
        var couples = Board.IsForCouples(ranking);
        return new()
        {
            Users = users,
            Ranking = ranking.Special ? Special(call, ranking) : Regular(call, ranking),
            Result = [.. rows.Select(row => couples ? CoupleRow(row.Rank, row.Score, row.Members) : new StandingRow
            {
                Rank = row.Rank,
                Score = row.Score,
                Name = row.Members[0].Name,
                UserId = row.Members[0].Id,
            })],
            // The reason is the player's own view's alone: the top and the friends' views list whoever takes part,
            // and one that nobody fills says so.
            Error = view != StandingsView.Own || Board.TakesPart(world, ranking, call.Player) ? 0
                : couples && call.Player.CoupleIdx == Player.NoCouple ? NoCouple
                : NotTakenPart,
            Reward = Board.PrizeWaits(world, ranking, call.Player),
        };
    }

    [Api]
    private static RankingRuleAnswer Rule(Call call, RankingRuleRequest request)
    {
        var ranking = Board.Named(call, request);
        return new() { Name = ranking.Name, Text = SeriesRules.Of(ranking.Series).Rule };
    }

    [Api]
    private static RankingPrizesAnswer Prizes(Call call, RankingPrizesRequest request)
    {
        var ranking = Board.Named(call, request);
        return new()
        {
            RankingName = ranking.Name,
            Groups = [.. SeriesRules.Of(ranking.Series).Prizes.Where(group => group.Items.Length > 0)
                .OrderBy(group => group.Rank)
                .Select(group => new RankingPrizeGroup
                {
                    Rank = group.Rank, Items = [.. group.Items.Select(goods => goods.Row())],
                })],
        };
    }

    /// <summary>The player's final rank and its prize, handed out at the first look and only shown later.</summary>
    [Api]
    private static RankingResultAnswer Result(Call call, RankingResultRequest request)
    {
        var world = call.World;
        var deciding = Board.Deciding(world, Board.Named(call, request));
        RefusalException.If(deciding is null, Board.NotTallied);
        var result = world.Db.Find<RankingResult>(deciding.Id, call.Player.Id) is { Score: > 0 } taken ? taken : null;
        var prizes = SeriesRules.Of(deciding.Series).PrizesFor(result?.Rank ?? 0);
        var receive = prizes.Length == 0 ? NoPrize : result!.Received ? ReceivedBefore : Received;
        if (receive == Received)
        {
            // A screen left open past the last day of an event's prizes still asks; the prize is no longer handed out.
            RefusalException.If(!Board.PaysOut(world, deciding), Board.PrizesOver);
            foreach (var prize in prizes)
                call.Inventory.Give(prize);
            result!.Received = true;
        }

        return new()
        {
            Ranking = new()
            {
                Name = deciding.Name,
                Start = call.Moment(deciding.StartsAt(world)),
                End = call.Moment(deciding.LastSecond),
            },
            Result = result is null ? null : new() { Rank = result.Rank, Score = result.Score },
            Reward = [.. prizes.Select(goods => goods.Row())],
            TopScore = RankingResult.Ordered(world, deciding).FirstOrDefault()?.Score ?? 0,
            Receive = receive,
            // The share pop-up adds the game's tag to these words.
            PostText = result is null ? "" : $"{deciding.Name}で{result.Rank}位になりました！",
        };
    }

    /// <summary>
    /// A couple's row, the husband first. A partner who has left the couple stands alone in the second place, the first
    /// left empty, as the standings show another couple's second member on the first line.
    /// </summary>
    private static StandingRow CoupleRow(int rank, long score, Player[] members) => members switch
    {
        [var first, var second] => new()
        {
            Rank = rank,
            Score = score,
            FirstName = first.Name,
            SecondName = second.Name,
            FirstUserId = first.Id,
            SecondUserId = second.Id,
        },
        _ => new()
        {
            Rank = rank,
            Score = score,
            FirstName = "",
            SecondName = members[0].Name,
            FirstUserId = NoPartner,
            SecondUserId = members[0].Id,
        },
    };

    private static RankingRow Regular(Call call, Ranking ranking) => Head(call, ranking) with
    {
        PreviousStatus = (int)(Board.Previous(call.World, ranking)?.StateAt(call.Now) ?? RankingState.Untallied),
        Interval = Shown,
    };

    private static RankingRow Special(Call call, Ranking ranking) => Head(call, ranking) with
    {
        Kind = (int)SeriesRules.Of(ranking.Series).Kind,
        PrizesEnd = call.Moment(Board.PrizesUntil(ranking).AddSeconds(-1)),
        ContestId = ranking.Id,
    };

    /// <summary>What a regular ranking and an event tell alike: name, banner, period, state and prize.</summary>
    private static RankingRow Head(Call call, Ranking ranking)
    {
        var rules = SeriesRules.Of(ranking.Series);
        return new()
        {
            Id = ranking.Id,
            Name = ranking.Name,
            Unit = rules.Unit,
            ImagePath = rules.Banner,
            Start = call.Moment(ranking.StartsAt(call.World)),
            End = call.Moment(ranking.LastSecond),
            Status = (int)ranking.StateAt(call.Now),
            Reward = Board.PrizeWaits(call.World, ranking, call.Player),
        };
    }
}
