using Wendra.LocalServer.Calendar;
using Wendra.LocalServer.Farms.Work;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Rankings;

/// <summary>What a ranking is at a moment: before its tally, running, or tallied.</summary>
public enum RankingState
{
    Untallied = 0,
    Running = 1,
    Ended = 2,
}

/// <summary>
/// One ranking of the village, regular (each week's sales) or special (an event). Its results are the history that
/// profiles show; each player takes part with a score, and the tally after its end gives the ranks.
/// </summary>
[Table("rankings")]
public sealed class Ranking
{
    /// <summary>The points of a harvest or a shipment, and of any other work, on one cell in the rankings of work.
    /// </summary>
    private const int BusyWorkPoints = 5, WorkPoints = 1;

    [Key]
    public int Id { get; init; }

    public bool Special { get; init; }

    public RankingSeries Series { get; init; }

    public string Name { get; init; } = "";

    public DateOnly FirstDay { get; init; }

    public DateTimeOffset EndsAt { get; init; }

    public bool Tallied { get; set; }

    /// <summary>
    /// The moment before which no resident's score in the ranking is due to rise, so that a look at the rankings
    /// before it has nothing of theirs to bring up to date; null when the next look is to.
    /// </summary>
    public DateTimeOffset? KeptUntil { get; set; }

    public DateTimeOffset StartsAt(World world) => world.StartOf(FirstDay);

    /// <summary>The last whole second of the period, as the screens name its end.</summary>
    public DateTimeOffset LastSecond => EndsAt.AddSeconds(-1);

    /// <summary>How much of the period has passed, from 0 to 1, by which the residents' part comes in.</summary>
    public double Elapsed(World world) => Math.Clamp((world.Now - StartsAt(world)) / (EndsAt - StartsAt(world)), 0, 1);

    public RankingState StateAt(DateTimeOffset now) =>
        Tallied ? RankingState.Ended : now < EndsAt ? RankingState.Running : RankingState.Untallied;

    /// <summary>Whether the residents' part is to be brought up to date: the ranking runs, and a step is due.</summary>
    public bool NeedsKeepingUp(World world) => !Tallied && !(world.Now < KeptUntil);

    /// <summary>
    /// The moment at which a share of a stretch has passed, a millisecond early so that the rounding of the share
    /// never puts it late; the stretch's end when the share is the whole or more. It is kept in whole seconds, which
    /// puts it earlier still.
    /// </summary>
    public static DateTimeOffset EarlyMoment(DateTimeOffset from, DateTimeOffset to, double share) =>
        share >= 1 ? to : from + TimeSpan.FromTicks((long)((to - from).Ticks * share)) - TimeSpan.FromMilliseconds(1);

    /// <summary>Makes the rankings due by the clock, brings the residents' play up to now, and tallies.</summary>
    public static void PrepareAll(World world)
    {
        // Read once for all the rankings that the residents play in, rather than again for each week of each, and
        // only when one of them has a step of theirs due.
        var residents = new Lazy<List<Player>>(() => Village.Residents(world), LazyThreadSafetyMode.None);
        PastEvents.Prepare(world, residents);
        WeeklySales.Prepare(world, residents);
        FarmFestival.Prepare(world, residents);
        CoupleWeek.Prepare(world, residents);
        Contests.AvatarContest.Prepare(world, residents);
        Contests.RoomContest.Prepare(world);
        TallyEnded(world);
    }

    /// <summary>
    /// Adds to a player's score, as play earns it; the player takes part from the first point, whose row is written
    /// with its score at once rather than written and then changed.
    /// </summary>
    public static void Score(World world, Ranking ranking, Player player, long points)
    {
        if (world.Db.Find<RankingResult>(ranking.Id, player.Id) is { } result)
            result.Score += points;
        else
            world.Db.Add(new RankingResult { RankingId = ranking.Id, PlayerId = player.Id, Score = points });
    }

    /// <summary>
    /// The ranking of a series that begins on a day, or null while it is not made. Rankings of other series may begin
    /// on the same day, as the couples' week does with the week's sales.
    /// </summary>
    public static Ranking? Find(World world, RankingSeries series, DateOnly firstDay) =>
        world.Db.Where<Ranking>($"series = {series} AND first_day = {firstDay}").FirstOrDefault();

    /// <summary>The ranking of a series over whole days, named by the first and last; made at its first need.</summary>
    public static Ranking OverDays(World world, RankingSeries series, string title, DateOnly first, int days) =>
        Find(world, series, first) ?? Add(world, series, $"{title} {first:M/d}〜{first.AddDays(days - 1):M/d}", first,
            world.StartOf(first.AddDays(days)));

    /// <summary>The ranking of a series over a period, named by its first day; made at its first need.</summary>
    public static Ranking Over(World world, RankingSeries series, string title, Period period)
    {
        var first = world.DayOf(period.Start);
        return Find(world, series, first) ?? Add(world, series, $"{title} {first:M/d}", first, period.End);
    }

    /// <summary>Makes a ranking of a series, regular or an event as the series is.</summary>
    public static Ranking Add(World world, RankingSeries series, string name, DateOnly first, DateTimeOffset endsAt)
    {
        // Made at its first need, which two calls at once may both find, such as the first sales of a week: each
        // would make a ranking of its own under a number of its own.
        world.Db.Expect($"SELECT COUNT(*) FROM rankings WHERE series = {series} AND first_day = {first}", 0);
        return world.Db.Add(new Ranking
        {
            Id = world.Db.NextId<Ranking>(),
            Special = SeriesRules.Of(series).Special,
            Series = series,
            Name = name,
            FirstDay = first,
            EndsAt = endsAt,
        });
    }

    /// <summary>What a work on one cell scores in the rankings of farm work.</summary>
    public static int PointsFor(FarmWork work) =>
        work is FarmWork.Harvest or FarmWork.Ship ? BusyWorkPoints : WorkPoints;

    /// <summary>Raises a player's score to what is due by now, as residents' play comes in; never lowers it.</summary>
    public static void ScoreUpTo(World world, Ranking ranking, Player player, long due)
    {
        var score = world.Db.Find<RankingResult>(ranking.Id, player.Id)?.Score ?? 0;
        if (due > score)
            Score(world, ranking, player, due - score);
    }

    /// <summary>
    /// Brings the residents' scores up to now: of what each one's dice give for the whole ranking, as much as of its
    /// hours have passed. Dice that give nothing sit the ranking out; they are the resident's own for the ranking.
    /// Nothing is read until the next step of any of them falls due.
    /// </summary>
    public static void KeepUp(World world, Ranking ranking, Lazy<List<Player>> residents, string play,
        Func<Random, ResidentPart?> part)
    {
        if (ranking.NeedsKeepingUp(world))
            KeepUp(world, ranking, [.. residents.Value.Select(resident => new Contender(resident.Id, [resident]))],
                play, part);
    }

    /// <summary>
    /// Brings the residents' scores up to now as above, where they may stand together: each resident or couple has
    /// the dice of its own id and one part, whose score each of its members takes.
    /// </summary>
    public static void KeepUp(World world, Ranking ranking, List<Contender> players, string play,
        Func<Random, ResidentPart?> part)
    {
        var share = ranking.Elapsed(world);
        var next = ranking.EndsAt;
        RankingResult.ReadOf(world, ranking, players.SelectMany(player => player.Members));
        foreach (var (id, members) in players)
        {
            if (part(SeededRandom.Of(play, ranking.FirstDay.DayNumber, id)) is { } own)
            {
                var due = own.DueAt(share);
                foreach (var member in members)
                    ScoreUpTo(world, ranking, member, due);
                next = Min(next, ranking.NextStep(world, own, due));
            }
        }

        ranking.KeptUntil = next;
    }

    /// <summary>The moment before which a resident's part, due to be <paramref name="due"/> now, stays there.</summary>
    public DateTimeOffset NextStep(World world, ResidentPart part, long due) =>
        EarlyMoment(StartsAt(world), EndsAt, part.ShareOf(due + part.Step));

    public static DateTimeOffset Min(DateTimeOffset one, DateTimeOffset other) => one < other ? one : other;

    /// <summary>
    /// A wedding or a divorce is about to change who plays in the couples' rankings. One that has ended is tallied
    /// first, with the couples that played it: tallied later, a partner would take the place of a new spouse's row.
    /// The residents' part of those that run is brought up to date at the next look.
    /// </summary>
    public static void CouplesChanging(World world)
    {
        var untallied = world.Db.Where<Ranking>(
            $"NOT tallied AND series IN ({RankingSeries.CoupleWeek}, {RankingSeries.CoupleContest})");
        if (untallied.Any(ranking => ranking.EndsAt <= world.Now))
            PrepareAll(world);
        foreach (var ranking in untallied.Where(ranking => !ranking.Tallied))
            ranking.KeptUntil = null;
    }

    /// <summary>
    /// Residents may have moved in since the server last ran: every ranking catches up, before the first call, which
    /// would otherwise wait for it at the first look. It does so as the village stood where the residents' moves go on
    /// from, since the moves of the time the server was closed are made only after the start: the rankings and
    /// contests that began or ended in that time are made and tallied among those moves, in the order and with the
    /// yells and work that they would have had with the server open.
    /// </summary>
    [Hook(Order = 10)] // After the residents have moved in.
    private static void CatchUpAfterStart(World world, ServerStarted _)
    {
        world.Db.Execute($"UPDATE rankings SET kept_until = NULL WHERE NOT tallied");
        var resumes = Residents.Schedule.MovesGoOnFrom(world);
        PrepareAll(resumes < world.Now ? world.At(resumes) : world);
    }

    /// <summary>Gives the ranks of every ranking that has ended, highest score first, ties to the earlier id.</summary>
    private static void TallyEnded(World world)
    {
        foreach (var ranking in world.Db.Where<Ranking>($"NOT tallied AND ends_at <= {world.Now} ORDER BY id"))
            Tally(world, ranking);
    }

    /// <summary>
    /// Ranks the entrants; in a couple ranking both partners take their couple's rank. A ranking tallied again ranks
    /// the couples of now.
    /// </summary>
    public static void Tally(World world, Ranking ranking)
    {
        ranking.Tallied = false;
        foreach (var (index, result) in Board.Entrants(world, ranking).Index())
        {
            foreach (var member in Board.Members(world, ranking, result))
                (world.Db.Find<RankingResult>(ranking.Id, member.Id) ?? result).Rank = index + 1;
        }

        ranking.Tallied = true;
    }
}

/// <summary>
/// A resident's part in a ranking, which their dice give: the score of the whole period, which comes in as its hours
/// pass, in steps of <see cref="Step"/>.
/// </summary>
public readonly record struct ResidentPart(long Whole, long Step = 1)
{
    /// <summary>The score due once a share of the period has passed.</summary>
    public long DueAt(double share) => (long)(Whole * share) / Step * Step;

    /// <summary>The share of the period by which a score is due; more than the whole when it never is.</summary>
    public double ShareOf(long score) => score / (double)Whole;
}

/// <summary>A player's score in one ranking, and the rank once it is tallied (0 before).</summary>
[Table("ranking_results")]
public sealed class RankingResult
{
    [Key]
    public int RankingId { get; init; }

    [Key]
    public int PlayerId { get; init; }

    public long Score { get; set; }

    public int Rank { get; set; }

    /// <summary>Whether the prize of the rank has been handed out; it is handed out once.</summary>
    public bool Received { get; set; }

    /// <summary>
    /// Reads the players' results in a ranking with one question: the residents' part in every ranking is brought up
    /// to date at each look at the rankings, where a question for each resident in each ranking came to hundreds.
    /// </summary>
    public static void ReadOf(World world, Ranking ranking, IEnumerable<Player> players) =>
        world.Db.ReadEach<RankingResult>(ranking.Id, players.Select(player => player.Id), ids =>
            $"ranking_id = {ranking.Id} AND player_id IN (SELECT value FROM json_each({ids}))");

    public static List<RankingResult> Ordered(World world, Ranking ranking) => world.Db.Where<RankingResult>(
        $"ranking_id = {ranking.Id} AND score > 0 ORDER BY score DESC, player_id");

    /// <summary>
    /// The rank as it stands: the tallied one, or the place that the standings give so far, where a tie goes to the
    /// earlier id as the tally's will; a partner stands at the couple's place.
    /// </summary>
    public int RankAt(World world, Ranking ranking)
    {
        if (Rank > 0 || Score <= 0)
            return Rank;
        var partner = Board.IsForCouples(ranking) ? world.Player(PlayerId) : null;
        return Board.Standings(world, ranking).FirstOrDefault(row => row.Result.PlayerId == PlayerId
            || (partner is not null && Board.Holds(world, ranking, row.Result, partner))).Rank;
    }
}

/// <summary>A resident or a couple of residents, who score together by the dice of its id.</summary>
public sealed record Contender(int Id, Player[] Members);
