using Wendra.LocalServer.Avatars;
using Wendra.LocalServer.Rankings;

namespace Wendra.LocalServer.Contests;

/// <summary>The avatar contests' voting screen: the entrants by filter, a search, the voters, and the entry.</summary>
internal static class EntrantCalls
{
    private const int NoContest = 1, ResultOut = 8;
    private const int AllShown = 20, UpperShown = 40, VotersPerPage = 8;

    private enum Filter
    {
        All = 0,
        Voted = 1,
        Upper = 2,
        Friend = 3,
    }

    [Api("contest.get_entrant")]
    private static void GetEntrants(Call call)
    {
        var contest = Open(call);
        var entries = call.Params.Has("name") || call.Params.Has("code")
            ? Search(call, contest)
            : Filtered(call, contest, call.Params.Enum<Filter>("disp", Filter.All));
        var player = call.Player;
        var ballot = Ballot.Today(call.World, (Contest)contest.Id, player);
        var users = entries.Select(entry => call.World.Player(entry.PlayerId)).ToList();
        call.Reply(new
        {
            contest = Record(call.World, contest),
            users = entries.Select(entry => Row(call, contest, call.World.Player(entry.PlayerId), entered: true)),
            couples = AvatarContest.ForCouples(contest)
                ? entries.Select(entry => entry.CoupleIdx).Distinct().Select(idx => new
                {
                    couple_idx = idx,
                    score = ContestScore.Of(call.Db, (Contest)contest.Id, idx).Score,
                })
                : null,
            friendships = users.Select(user => new
            {
                user_id = user.Id,
                friendship = Friendship.Between(call.World, player, user)?.Points ?? 0,
            }),
            ticket = ballot.Left,
            ticket_price = ContestCalls.RefillPrice,
            entry = ContestEntry.Find(call.World, contest, player) is not null,
            avatar = PlayerJson.Avatar(player),
            atr = AvatarSeries.SenseOf(player.Wear),
            serious_yell_info = new { score = AvatarContest.SeriousYells, price = AvatarContest.SeriousYellPrice },
        });
    }

    /// <summary>Who yelled for the player's entry today, a page at a time.</summary>
    [Api("contest.get_voter")]
    private static void GetVoters(Call call)
    {
        var world = call.World;
        var contest = Open(call);
        var player = call.Player;
        var target = ContestEntry.Find(world, contest, player)?.Target;
        var voters = target is { } yelledFor
            ? world.Db.Where<Ballot>($"contest = {contest.Id} AND day = {world.Today} ORDER BY player_id")
                .Where(ballot => ballot.Yelled.Contains(yelledFor) && ballot.PlayerId != player.Id)
                .Select(ballot => world.Player(ballot.PlayerId))
                .ToList()
            : [];
        var ordered = call.Params.Int("sort_kind", 0) == 1
            ? voters.OrderByDescending(voter => Friendship.Between(world, player, voter)?.Points ?? 0)
            : voters.OrderByDescending(voter => voter.LastLoginAt);
        var page = Math.Max(0, call.Params.Int("p", 0));
        call.Reply(new
        {
            users = ordered.Skip(page * VotersPerPage).Take(VotersPerPage).Select(voter =>
                Row(call, contest, voter, ContestEntry.Find(world, contest, voter) is not null)),
            total_pages = (voters.Count + VotersPerPage - 1) / VotersPerPage,
        });
    }

    [Api("contest.entry")]
    private static void Enter(Call call)
    {
        const int outOfPeriod = 2, enteredBefore = 3, senseShort = 4, itemNotWorn = 5, notACouple = 6;
        var world = call.World;
        var contest = AvatarContest.Find(world, call.Params.Int("id")) ?? throw new Refusal(NoContest);
        var player = call.Player;
        var (_, item, sense) = AvatarContest.ThemeOf(contest);
        Refusal.Unless(AvatarContest.EntryPeriod(world, contest).Holds(world.Now), outOfPeriod);
        Refusal.If(ContestEntry.Find(world, contest, player) is not null, enteredBefore);
        Refusal.If(AvatarSeries.SenseOf(player.Wear) < sense, senseShort);
        Refusal.If(item != 0 && !player.Wear.Contains(item), itemNotWorn);
        Refusal.If(AvatarContest.ForCouples(contest) && Couple.Of(world, player) is null, notACouple);
        ContestEntry.Enter(world, contest, player, world.Now);
    }

    /// <summary>A contest that takes yells; once its result is out the screen turns to the standings.</summary>
    private static Ranking Open(Call call)
    {
        var contest = AvatarContest.Find(call.World, call.Params.Int("id")) ?? throw new Refusal(NoContest);
        Refusal.Unless(AvatarContest.TakesYells(call.World, contest), ResultOut);
        return contest;
    }

    private static List<ContestEntry> Filtered(Call call, Ranking contest, Filter filter)
    {
        var world = call.World;
        var entries = ContestEntry.Of(world, contest);
        var player = call.Player;
        var yelled = Ballot.Today(world, (Contest)contest.Id, player).Yelled;
        return filter switch
        {
            Filter.Voted => [.. entries.Where(entry => yelled.Contains(entry.Target))],
            Filter.Upper => Upper(call, contest, entries),
            Filter.Friend => [.. entries.Where(entry => Friendship.Between(world, player, world.Player(entry.PlayerId))
                is not null)],
            _ => WholeUnits(entries, AllShown),
        };
    }

    /// <summary>The leaders, highest count first; a couple stays together.</summary>
    private static List<ContestEntry> Upper(Call call, Ranking contest, List<ContestEntry> entries) =>
        WholeUnits([.. entries
            .OrderByDescending(entry => ContestScore.Of(call.Db, (Contest)contest.Id, entry.Target).Score)
            .ThenBy(entry => entry.Target)], UpperShown);

    private static List<ContestEntry> WholeUnits(List<ContestEntry> entries, int units)
    {
        var kept = entries.Select(entry => entry.Target).Distinct().Take(units).ToHashSet();
        return [.. entries.Where(entry => kept.Contains(entry.Target))];
    }

    /// <summary>An entrant by name or player code; the player's own entry and couple are not searched for.</summary>
    private static List<ContestEntry> Search(Call call, Ranking contest)
    {
        const int noSuchUser = 2, notEntered = 3, ownEntry = 4, ownCouple = 6;
        var world = call.World;
        var player = call.Player;
        var entries = ContestEntry.Of(world, contest);
        var named = call.Params.Text("name", "") is { Length: > 0 } name
            ? world.Db.Where<Player>($"name = {name} AND in_tutorial = 0 ORDER BY id").FirstOrDefault()
            : world.FindPlayer(call.Params.Int("code"));
        Refusal.If(named is null, noSuchUser);
        Refusal.If(named.Id == player.Id, ownEntry);
        Refusal.If(named.CoupleIdx != Player.NoCouple && named.CoupleIdx == player.CoupleIdx
            && AvatarContest.ForCouples(contest), ownCouple);
        var found = entries.Find(entry => entry.PlayerId == named.Id);
        Refusal.If(found is null, notEntered);
        return [.. entries.Where(entry => entry.Target == found.Target)];
    }

    private static object Record(World world, Ranking contest)
    {
        var (_, item, sense) = AvatarContest.ThemeOf(contest);
        var entry = AvatarContest.EntryPeriod(world, contest);
        var last = contest.EndsAt.AddSeconds(-1);
        return new
        {
            id = contest.Id,
            name = contest.Name,
            ranking_id = contest.Id,
            entry_item_id = item,
            entry_atr = sense,
            entry_unit = SeriesRules.Of(contest.Series).Unit,
            st_dttm = contest.StartsAt(world),
            ed_dttm = last,
            entry_st_dttm = entry.Start,
            entry_ed_dttm = entry.LastSecond,
            vote_st_dttm = contest.StartsAt(world),
            vote_ed_dttm = last,
        };
    }

    /// <summary>A user as the contest lists show them, with the yells that their entry has received.</summary>
    private static object Row(Call call, Ranking contest, Player user, bool entered)
    {
        var target = ContestEntry.Find(call.World, contest, user)?.Target ?? user.Id;
        return new
        {
            user_id = user.Id,
            name = user.Name,
            sex = user.Sex,
            couple_idx = user.CoupleIdx,
            part = Couple.Of(call.World, user)?.PartOf(user) ?? Part.None,
            entry = entered ? 1 : 0,
            score = entered ? ContestScore.Of(call.Db, (Contest)contest.Id, target).Score : 0,
            last_login_dttm = user.LastLoginAt,
            avatar = PlayerJson.Avatar(user),
        };
    }
}
