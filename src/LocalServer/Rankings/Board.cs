using Wendra.LocalServer.Contests;
using Wendra.Protocol.Rankings;

namespace Wendra.LocalServer.Rankings;

/// <summary>Which rows of the standings a request asks for.</summary>
public enum StandingsView
{
    /// <summary>The rows around the player's own.</summary>
    Own = 0,

    High = 1,

    /// <summary>The player and their friends.</summary>
    Circle = 2,
}

/// <summary>A ranking as its screens see it: the standings, a player's result and the prize's state.</summary>
internal static class Board
{
    public const int NoSuchRanking = 1, NotTallied = 2, PrizesOver = 3;

    /// <summary>The rows shown above and below the player's own.</summary>
    private const int AroundOwn = 10;

    private const int HighShown = 100;

    /// <summary>How long after a special ranking's end its prizes are handed out.</summary>
    public static readonly TimeSpan PrizeDays = TimeSpan.FromDays(3);

    /// <summary>The ranking that a request names: an event by its id, else a regular one by its.</summary>
    public static Ranking Named(Call call, OfRanking request)
    {
        Ranking.PrepareAll(call.World);
        var special = request.SpecialId is not null;
        var id = request.SpecialId ?? request.RegularId;
        RefusalException.If(id is null, NoSuchRanking);
        var ranking = call.Db.Find<Ranking>(id.Value);
        RefusalException.If(ranking is null || ranking.Special != special, NoSuchRanking);
        return ranking;
    }

    /// <summary>The ranking whose result is asked for: a running regular one shows its last week's.</summary>
    public static Ranking? Deciding(World world, Ranking ranking) =>
        ranking.Tallied ? ranking
        : !ranking.Special && Previous(world, ranking) is { Tallied: true } previous ? previous
        : null;

    public static Ranking? Previous(World world, Ranking ranking) => world.Db.Where<Ranking>(
        $"series = {ranking.Series} AND first_day < {ranking.FirstDay} ORDER BY first_day DESC LIMIT 1")
        .FirstOrDefault();

    public static DateTimeOffset PrizesUntil(Ranking ranking) => ranking.EndsAt + PrizeDays;

    /// <summary>Whether a ranking still hands out its prizes: a regular one always, an event until then.</summary>
    public static bool PaysOut(World world, Ranking ranking) => !ranking.Special || world.Now < PrizesUntil(ranking);

    /// <summary>Whether a prize of the deciding ranking waits for the player.</summary>
    public static bool PrizeWaits(World world, Ranking ranking, Player player)
    {
        if (Deciding(world, ranking) is not { } deciding)
            return false;
        var result = world.Db.Find<RankingResult>(deciding.Id, player.Id);
        return result is { Received: false } && PaysOut(world, deciding)
            && SeriesRules.Of(deciding.Series).PrizesFor(result.Rank).Length > 0;
    }

    /// <summary>
    /// The results that stand for entrants, best first: every player's, or in a couple ranking the husband's for the
    /// couple, whose wife has the same score. A tallied couple ranking keeps the couples that played it, whose
    /// partners share a rank that no other entrant holds.
    /// </summary>
    public static List<RankingResult> Entrants(World world, Ranking ranking) => KeepsCouples(ranking)
        ? [.. RankingResult.Ordered(world, ranking).DistinctBy(result => result.Rank)]
        : [.. RankingResult.Ordered(world, ranking).Where(result => Leads(world, ranking, result))];

    /// <summary>The players of an entrant: the player, or both partners of a couple, the husband first.</summary>
    public static Player[] Members(World world, Ranking ranking, RankingResult result)
    {
        var player = world.Player(result.PlayerId);
        if (KeepsCouples(ranking) && result.Rank > 0)
        {
            return [.. world.Db.Where<RankingResult>($"ranking_id = {ranking.Id} AND rank = {result.Rank}")
                .Select(row => world.Player(row.PlayerId)).OrderBy(member => member.Sex)];
        }

        return IsForCouples(ranking) && Couple.Of(world, player) is { } couple ? couple.Members(world) : [player];
    }

    /// <summary>Whether a ranking's couples are those that its tally ranked, rather than those of now.</summary>
    private static bool KeepsCouples(Ranking ranking) => ranking.Tallied && IsForCouples(ranking);

    public static bool IsForCouples(Ranking ranking) =>
        SeriesRules.Of(ranking.Series).Unit == SeriesRules.CoupleUnit;

    /// <summary>The entrants in order with the rank that each holds now: the tallied one or the place.</summary>
    public static List<RankedResult> Standings(World world, Ranking ranking) =>
    [
        .. Entrants(world, ranking)
            .Select((result, index) => new RankedResult(ranking.Tallied ? result.Rank : index + 1, result)),
    ];

    /// <summary>Whether a player stands in an entrant's row: as the player, or as one of the couple.</summary>
    public static bool Holds(World world, Ranking ranking, RankingResult result, Player player) => KeepsCouples(ranking)
        ? world.Db.Find<RankingResult>(ranking.Id, player.Id) is { Rank: > 0 } own && own.Rank == result.Rank
        : Members(world, ranking, result).Any(member => member.Id == player.Id);

    private static bool Leads(World world, Ranking ranking, RankingResult result) =>
        !IsForCouples(ranking) || Couple.Of(world, world.Player(result.PlayerId)) is not { } couple
        || couple.HusbandId == result.PlayerId;

    /// <summary>
    /// Whether a player takes part: from the first point, or in a contest from the entry, before any yell has come.
    /// </summary>
    public static bool TakesPart(World world, Ranking ranking, Player player) =>
        world.Db.Find<RankingResult>(ranking.Id, player.Id) is { Score: > 0 }
        || (AvatarContest.IsContest(ranking) && ContestEntry.Find(world, ranking, player) is not null);

    /// <summary>
    /// The rows of a view. The player's own view is empty while they take no part; an entrant without yells yet
    /// stands below the last row, so that view shows the rows just above.
    /// </summary>
    public static IEnumerable<RankedResult> Rows(
        World world, Ranking ranking, Player player, StandingsView view)
    {
        var standings = Standings(world, ranking);
        var own = standings.FindIndex(row => Holds(world, ranking, row.Result, player));
        return view switch
        {
            StandingsView.Own when own >= 0 => standings.Skip(Math.Max(0, own - AroundOwn)).Take(2 * AroundOwn + 1),
            StandingsView.Own when TakesPart(world, ranking, player) => standings.TakeLast(AroundOwn),
            StandingsView.Own => [],
            StandingsView.Circle => standings.Where(row => Members(world, ranking, row.Result).Any(member =>
                member.Id == player.Id || Friendship.Between(world, player, member) is not null)),
            _ => standings.Take(HighShown),
        };
    }
}

/// <summary>An entrant's result with the rank that it holds now.</summary>
public readonly record struct RankedResult(int Rank, RankingResult Result);
