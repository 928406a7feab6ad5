using Wendra.LocalServer.Avatars;
using Wendra.LocalServer.Rankings;
using Wendra.Protocol;
using Wendra.Protocol.Contests;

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

    [Api]
    private static EntrantsAnswer GetEntrants(Call call, EntrantsRequest request)
    {
        var contest = Open(call, request.ContestId);
        var entries = request.Name is not null || request.Code is not null
            ? Search(call, contest, request)
            : Filtered(call, contest, Parameters.Defined<Filter>(request.Filter));
        var player = call.Player;
        var ballot = Ballot.Today(call.World, (Contest)contest.Id, player);
        var users = entries.Select(entry => call.World.Player(entry.PlayerId)).ToList();
        return new()
        {
            Contest = Record(call, contest),
            Users = [.. users.Select(user => Row(call, contest, user, entered: true))],
            Couples = AvatarContest.ForCouples(contest)
                ? [.. entries.Select(entry => entry.CoupleIdx).Distinct().Select(idx => new ContestCouple
                {
                    CoupleIdx = idx,
                    Score = ContestScore.Of(call.Db, (Contest)contest.Id, idx).Score,
                })]
                : null,
            Friendships = ContestCalls.Friendships(call, users),
            Tickets = ballot.Left,
            TicketPrice = Ballot.RefillPrice,
            Entered = ContestEntry.Find(call.World, contest, player) is not null,
            Avatar = PlayerJson.Avatar(player),
            Sense = AvatarSeries.SenseOf(player.Wear),
            SeriousYell = new() { Score = Yells.SeriousYells, Price = Yells.SeriousYellPrice },
        };
    }

    /// <summary>Who yelled for the player's entry today, a page at a time.</summary>
    [Api]
    private static VotersAnswer GetVoters(Call call, VotersRequest request)
    {
        var world = call.World;
        var contest = Open(call, request.ContestId);
        var player = call.Player;
        var target = ContestEntry.Find(world, contest, player)?.Target;
        var voters = target is { } yelledFor
            ? world.Db.Where<Ballot>($"contest = {contest.Id} AND day = {world.Today} ORDER BY player_id")
                .Where(ballot => ballot.WentTo(yelledFor) && ballot.PlayerId != player.Id)
                .Select(ballot => world.Player(ballot.PlayerId))
                .ToList()
            : [];
        var ordered = request.Sort == 1
            ? voters.OrderByDescending(voter => Friendship.Between(world, player, voter)?.Points ?? 0)
            : voters.OrderByDescending(voter => voter.LastLoginAt);
        var paging = new Paging(voters.Count, VotersPerPage, request.Page);
        return paging.Told(new VotersAnswer
        {
            Users = [.. paging.Of(ordered).Select(voter =>
                Row(call, contest, voter, ContestEntry.Find(world, contest, voter) is not null))],
        });
    }

    [Api]
    private static CallAnswer Enter(Call call, EntryRequest request)
    {
        const int outOfPeriod = 2, enteredBefore = 3, senseShort = 4, itemNotWorn = 5, notACouple = 6;
        var world = call.World;
        var contest = AvatarContest.Find(world, request.ContestId) ?? throw new RefusalException(NoContest);
        var player = call.Player;
        var (_, item, sense) = AvatarContest.ThemeOf(contest);
        RefusalException.Unless(AvatarContest.EntryPeriod(world, contest).Holds(world.Now), outOfPeriod);
        RefusalException.If(ContestEntry.Find(world, contest, player) is not null, enteredBefore);
        RefusalException.If(AvatarSeries.SenseOf(player.Wear) < sense, senseShort);
        RefusalException.If(item != 0 && !player.Wear.Contains(item), itemNotWorn);
        RefusalException.If(AvatarContest.ForCouples(contest) && Couple.Of(world, player) is null, notACouple);
        RefusalException.If(ContestEntry.Enter(world, contest, player, world.Now) is null, enteredBefore);
        return new();
    }

    /// <summary>A contest that takes yells; once its result is out the screen turns to the standings.</summary>
    private static Ranking Open(Call call, int id)
    {
        var contest = AvatarContest.Find(call.World, id) ?? throw new RefusalException(NoContest);
        RefusalException.Unless(AvatarContest.TakesYells(call.World, contest), ResultOut);
        return contest;
    }

    private static List<ContestEntry> Filtered(Call call, Ranking contest, Filter filter)
    {
        var world = call.World;
        var entries = ContestEntry.Of(world, contest);
        var player = call.Player;
        var ballot = Ballot.Today(world, (Contest)contest.Id, player);
        return filter switch
        {
            Filter.Voted => [.. entries.Where(entry => ballot.WentTo(entry.Target))],
            Filter.Upper => Upper(call, contest, entries),
            // A couple is listed whole when either partner is a friend: both are yelled for as one.
            Filter.Friend => OfTargets(entries, entries
                .Where(entry => Friendship.Between(world, player, world.Player(entry.PlayerId)) is not null)
                .Select(entry => entry.Target)),
            // The latest entrants, and the player's own entry however early it came: the screen puts it first.
            _ => OfTargets(entries, Units(entries, AllShown)
                .Concat(ContestEntry.Find(world, contest, player) is { } own ? [own.Target] : [])),
        };
    }

    /// <summary>The leaders, highest count first; a couple stays together.</summary>
    private static List<ContestEntry> Upper(Call call, Ranking contest, List<ContestEntry> entries) =>
        WholeUnits([.. entries
            .OrderByDescending(entry => ContestScore.Of(call.Db, (Contest)contest.Id, entry.Target).Score)
            .ThenBy(entry => entry.Target)], UpperShown);

    private static List<ContestEntry> WholeUnits(List<ContestEntry> entries, int units) =>
        OfTargets(entries, Units(entries, units));

    /// <summary>The targets of the first so many units of the entries.</summary>
    private static IEnumerable<int> Units(List<ContestEntry> entries, int units) =>
        entries.Select(entry => entry.Target).Distinct().Take(units);

    /// <summary>The entries of the targets named, in their order: both partners of a couple.</summary>
    private static List<ContestEntry> OfTargets(List<ContestEntry> entries, IEnumerable<int> targets)
    {
        var kept = targets.ToHashSet();
        return [.. entries.Where(entry => kept.Contains(entry.Target))];
    }

    /// <summary>An entrant by name or player code; the player's own entry and couple are not searched for.</summary>
    private static List<ContestEntry> Search(Call call, Ranking contest, EntrantsRequest request)
    {
        const int noSuchUser = 2, notEntered = 3, ownEntry = 4, ownCouple = 6;
        var world = call.World;
        var player = call.Player;
        var entries = ContestEntry.Of(world, contest);
        // A player code that is not a number refuses the search. A name is found as it shows, as the searcher types
        // what they read; it may be borne by more than one player, as a name is changed to any other: the entrant
        // among them is the one searched for.
        var named = request.Name is { Length: > 0 } name
            ? world.Db.Where<Player>($"shown_name = {TypedText.AsShown(name)} AND in_tutorial = 0 ORDER BY id")
                .OrderBy(bearer => !entries.Exists(entry => entry.PlayerId == bearer.Id)).FirstOrDefault()
            : world.FindPlayer(Parameters.Int(request.Code));
        RefusalException.If(named is null, noSuchUser);
        RefusalException.If(named.Id == player.Id, ownEntry);
        RefusalException.If(named.CoupleIdx != Player.NoCouple && named.CoupleIdx == player.CoupleIdx
            && AvatarContest.ForCouples(contest), ownCouple);
        var found = entries.Find(entry => entry.PlayerId == named.Id);
        RefusalException.If(found is null, notEntered);
        return [.. entries.Where(entry => entry.Target == found.Target)];
    }

    private static AvatarContestRow Record(Call call, Ranking contest)
    {
        var world = call.World;
        var (_, item, sense) = AvatarContest.ThemeOf(contest);
        var entry = AvatarContest.EntryPeriod(world, contest);
        var last = call.Moment(contest.LastSecond);
        return new()
        {
            Id = contest.Id,
            Name = contest.Name,
            RankingId = contest.Id,
            EntryItemId = item,
            EntrySense = sense,
            EntryUnit = SeriesRules.Of(contest.Series).Unit,
            Start = call.Moment(contest.StartsAt(world)),
            End = last,
            EntryStart = call.Moment(entry.Start),
            EntryEnd = call.Moment(entry.LastSecond),
            VoteStart = call.Moment(contest.StartsAt(world)),
            VoteEnd = last,
        };
    }

    /// <summary>A user as the contest lists show them, with the yells that their entry has received.</summary>
    private static Entrant Row(Call call, Ranking contest, Player user, bool entered)
    {
        var target = ContestEntry.Find(call.World, contest, user)?.Target ?? user.Id;
        return new()
        {
            UserId = user.Id,
            Name = user.Name,
            Sex = (int)user.Sex,
            CoupleIdx = user.CoupleIdx,
            Part = (int)(Couple.Of(call.World, user)?.PartOf(user) ?? CoupleRole.None),
            Entry = entered ? 1 : 0,
            Score = entered ? ContestScore.Of(call.Db, (Contest)contest.Id, target).Score : 0,
            LastLogin = call.Moment(user.LastLoginAt),
            Avatar = PlayerJson.Avatar(user),
        };
    }
}
