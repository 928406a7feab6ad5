using Wendra.LocalServer.Rankings;

namespace Wendra.LocalServer.Contests;

/// <summary>
/// A player's entry in an avatar contest. In a couple contest both spouses hold one, with the couple's index, and the
/// couple is what is yelled for.
/// </summary>
[Table("contest_entries")]
public sealed class ContestEntry
{
    [Key]
    public int Contest { get; init; }

    [Key]
    public int PlayerId { get; init; }

    public int CoupleIdx { get; init; } = Player.NoCouple;

    public DateTimeOffset EnteredAt { get; init; }

    /// <summary>The yells of the village's fans so far, which the week brings in.</summary>
    public int FanYells { get; set; }

    /// <summary>What a yell for this entry names: the player, or the couple.</summary>
    public int Target => CoupleIdx == Player.NoCouple ? PlayerId : CoupleIdx;

    public static ContestEntry? Find(World world, Ranking contest, Player player) =>
        world.Db.Find<ContestEntry>(contest.Id, player.Id);

    /// <summary>
    /// Enters a player; in a couple contest the spouse comes along, and a resident spouse's fans then yell from the
    /// entry's moment, which the contest's next look brings in. Null where the spouse already stands in the contest
    /// with an earlier partner, as a divorce leaves the week's entries standing: nobody stands in it twice.
    /// </summary>
    public static ContestEntry? Enter(World world, Ranking contest, Player player, DateTimeOffset at)
    {
        if (!AvatarContest.ForCouples(contest))
            return world.Db.Add(new ContestEntry { Contest = contest.Id, PlayerId = player.Id, EnteredAt = at });
        var couple = Couple.Of(world, player) ?? throw new InvalidOperationException("Only a couple enters here.");
        var members = couple.Members(world);
        if (members.Any(member => Find(world, contest, member) is not null))
            return null;
        contest.KeptUntil = null;
        ContestEntry? own = null;
        foreach (var member in members)
        {
            var entry = world.Db.Add(new ContestEntry
            {
                Contest = contest.Id,
                PlayerId = member.Id,
                CoupleIdx = couple.Idx,
                EnteredAt = at,
            });
            if (member.Id == player.Id)
                own = entry;
        }

        return own!;
    }

    /// <summary>The entries in the order they came, latest first.</summary>
    public static List<ContestEntry> Of(World world, Ranking contest) =>
        world.Db.Where<ContestEntry>($"contest = {contest.Id} ORDER BY entered_at DESC, player_id");

    /// <summary>Whether a yell's target has entered: a player alone, or a couple.</summary>
    public static bool HasEntered(World world, Ranking contest, int target) => AvatarContest.ForCouples(contest)
        ? world.Db.Where<ContestEntry>($"contest = {contest.Id} AND couple_idx = {target}").Count > 0
        : world.Db.Find<ContestEntry>(contest.Id, target) is { CoupleIdx: Player.NoCouple };
}
