using Wendra.LocalServer.Announcements;
using Wendra.LocalServer.Calendar;
using Wendra.LocalServer.Rankings;
using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Contests;

/// <summary>
/// The weekly fashion contests, one for players alone and one for couples. Each is a special ranking whose id is the
/// contest's; entries close a day before the end, and yells count until it. The residents enter at moments that
/// their dice pick, and the village's yells for them grow with the week, so the standings move while a player
/// watches.
/// </summary>
internal static class AvatarContest
{
    private static readonly TimeSpan EntryClosesBefore = TimeSpan.FromDays(1);

    /// <summary>The themes of alternate weeks: what an entrant must wear, and the sense that they need.</summary>
    private static readonly ContestTheme[] SingleThemes =
    [
        new("お花畑コーデコンテスト", 16200000, 10),
        new("おでかけコーデコンテスト", 0, 0),
    ];

    private const string CoupleName = "ふたりのおそろいコンテスト";

    private const int EntersOneIn = 3, EnterAtOnceOneIn = 3, EntryHoursSpread = 96;
    private const int LeastFans = 5, MostFans = 150;

    /// <summary>The link of a banner to a contest's voting screen, and where the ids of such banners begin.</summary>
    private const int VoteLink = 16, BannerIdBase = 1000;

    public static bool IsContest(Ranking ranking) =>
        ranking.Series is RankingSeries.FashionContest or RankingSeries.CoupleContest;

    public static bool ForCouples(Ranking ranking) => ranking.Series == RankingSeries.CoupleContest;

    /// <summary>The avatar contest of an id, or null when the id names none.</summary>
    public static Ranking? Find(World world, int id)
    {
        Ranking.PrepareAll(world);
        return world.Db.Find<Ranking>(id) is { } ranking && IsContest(ranking) ? ranking : null;
    }

    public static Period EntryPeriod(World world, Ranking contest) =>
        new(contest.StartsAt(world), contest.EndsAt - EntryClosesBefore);

    public static bool TakesYells(World world, Ranking contest) => contest.StateAt(world.Now) == RankingState.Running;

    public static ContestTheme ThemeOf(Ranking contest) =>
        ThemeOf(contest.Series, contest.FirstDay);

    /// <summary>Makes this week's contests and last week's, and brings the residents' part in them up to now.</summary>
    public static void Prepare(World world, Lazy<List<Player>> residents)
    {
        foreach (var start in new[] { world.Now - TimeSpan.FromDays(7), world.Now })
        {
            var period = Calendar.Schedule.RankingWeek.Current(world, start);
            if (period.Start > world.Now)
                continue;
            foreach (var series in new[] { RankingSeries.FashionContest, RankingSeries.CoupleContest })
                KeepUp(world, Of(world, series, period), period, residents);
        }
    }

    /// <summary>The contests that take yells now, in the order of their ids.</summary>
    public static List<Ranking> TakingYells(World world)
    {
        Ranking.PrepareAll(world);
        return [.. world.Db.Where<Ranking>($"special AND NOT tallied ORDER BY id")
            .Where(contest => IsContest(contest) && TakesYells(world, contest))];
    }

    /// <summary>A banner for each contest that takes yells, which leads to its voting screen.</summary>
    public static IEnumerable<Banner> Banners(World world) => TakingYells(world)
        .Select(contest => new Banner(BannerIdBase + contest.Id,
            ForCouples(contest) ? "banner/contest_couple.png" : "banner/contest.png", VoteLink,
            contest.Id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Adds yells to an entrant's count and to the standings; a couple's go to both of them.</summary>
    public static void Count(World world, Ranking contest, int target, int yells)
    {
        ContestScore.Of(world.Db, (Contest)contest.Id, target).Score += yells;
        foreach (var member in Yells.OwnersOf(world, ForCouples(contest), target) ?? [])
            Ranking.Score(world, contest, member, yells);
    }

    private static Ranking Of(World world, RankingSeries series, Period period) =>
        Ranking.Over(world, series, ThemeOf(series, world.DayOf(period.Start)).Name, period);

    private static ContestTheme ThemeOf(RankingSeries series, DateOnly firstDay) =>
        series == RankingSeries.CoupleContest
            ? new(CoupleName, 0, 0)
            : SingleThemes[firstDay.DayNumber / 7 % SingleThemes.Length];

    /// <summary>
    /// Residents enter at the moments of their dice, and their fans' yells come in as the week goes. Nothing is read
    /// until the next entry or yell of any of them falls due; an entry or a wedding of the village brings that on.
    /// </summary>
    private static void KeepUp(World world, Ranking contest, Period period, Lazy<List<Player>> residents)
    {
        if (!contest.NeedsKeepingUp(world))
            return;
        var entryEnd = EntryPeriod(world, contest).End;
        var next = contest.EndsAt;
        List<Player> entrants = [.. Entrants(world, contest, residents.Value)];
        // Their entries, yells and results are read with one question each, where each look at the contests asked
        // for each entrant's.
        world.Db.ReadEach<ContestEntry>(contest.Id, entrants.Select(entrant => entrant.Id), ids =>
            $"contest = {contest.Id} AND player_id IN (SELECT value FROM json_each({ids}))");
        var targets = entrants.Select(entrant => ForCouples(contest) ? entrant.CoupleIdx : entrant.Id);
        world.Db.ReadEach<ContestScore>((Contest)contest.Id, targets, ids =>
            $"contest = {(Contest)contest.Id} AND target_id IN (SELECT value FROM json_each({ids}))");
        RankingResult.ReadOf(world, contest, residents.Value);
        foreach (var resident in entrants)
        {
            var dice = SeededRandom.Of("avatar-contest", contest.Id, resident.Id);
            if (dice.Next(EntersOneIn) == 0)
                continue;
            var hours = dice.Next(EnterAtOnceOneIn) == 0 ? 0 : dice.Next(1, EntryHoursSpread);
            var enteredAt = period.Start + TimeSpan.FromHours(hours);
            if (enteredAt >= entryEnd)
                continue;
            if (enteredAt > world.Now)
            {
                next = Ranking.Min(next, enteredAt);
                continue;
            }

            if ((ContestEntry.Find(world, contest, resident)
                ?? ContestEntry.Enter(world, contest, resident, enteredAt)) is not { } entry)
                continue;
            var fans = dice.Next(LeastFans, MostFans);
            var share = Math.Clamp((world.Now - entry.EnteredAt) / (period.End - entry.EnteredAt), 0, 1);
            var due = (int)(fans * share);
            if (due > entry.FanYells)
            {
                Count(world, contest, entry.Target, due - entry.FanYells);
                entry.FanYells = due;
            }

            next = Ranking.Min(next,
                Ranking.EarlyMoment(entry.EnteredAt, period.End, (entry.FanYells + 1) / (double)fans));
        }

        contest.KeptUntil = next;
    }

    /// <summary>The residents who may enter: anyone alone, or the husbands of the village's couples.</summary>
    private static IEnumerable<Player> Entrants(World world, Ranking contest, List<Player> residents) =>
        ForCouples(contest)
            ? residents.Where(resident => Couple.Of(world, resident) is { } couple && couple.HusbandId == resident.Id)
            : residents;
}

/// <summary>
/// What a week's contest asks for: its name, an item that entrants must wear (0 for none) and the least sense of their
/// outfit.
/// </summary>
internal readonly record struct ContestTheme(string Name, int Item, int Sense);
