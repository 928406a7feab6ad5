namespace Wendra.LocalServer.Contests;

/// <summary>
/// A yell for a farm or a room, by the rules that bind every voter: a beginner's level, ten a day, two a day for one
/// target and none for one's own. Players yell by their call and residents by their moves, through the methods here.
/// </summary>
internal static class Yells
{
    public const int NoYellsLeft = 3, NoTarget = 4, OwnEntry = 5, LevelTooLow = 6, SameTargetTooOften = 8;

    public const int FriendshipPerYell = 3;

    /// <summary>
    /// A serious yell counts as so many yells, for so many diamonds, in the rooms' contest and the avatar contests
    /// alike. It takes no yell of the day, and may go to the player's own entry.
    /// </summary>
    public const int SeriousYells = 10, SeriousYellPrice = 3;

    private const int YellsPerTarget = 2;

    /// <summary>Who owns the farm or room yelled for: a couple's two, or one player; null for no one.</summary>
    public static Player[]? OwnersOf(World world, Contest contest, int target) =>
        OwnersOf(world, contest == Contest.CoupleFarms, target);

    /// <summary>The couple's two or the player that a target id names; null for no one.</summary>
    public static Player[]? OwnersOf(World world, bool couple, int target) => couple
        ? world.Db.Find<Couple>(target)?.Members(world)
        : world.FindPlayer(target) is { } owner ? [owner] : null;

    /// <summary>Whether the voter may yell with a yell of the day; the result code, 0 when allowed.</summary>
    public static int Check(World world, Player voter, Ballot ballot, Player[]? owners, int target) =>
        owners is null ? NoTarget
        : voter.Level < Rules.BeginnerLevel ? LevelTooLow
        : owners.Contains(voter) ? OwnEntry
        : CheckBallot(ballot, target);

    /// <summary>Whether a yell of the day is left for the target; the result code, 0 when one is.</summary>
    public static int CheckBallot(Ballot ballot, int target) =>
        ballot.Left <= 0 ? NoYellsLeft
        : ballot.SinceRefill.Count(id => id == target) >= YellsPerTarget ? SameTargetTooOften
        : 0;

    /// <summary>Counts the yells and grows the voter's friendships with the owners, which it returns.</summary>
    public static List<Friendship> Count(World world, Player voter, Contest contest, Player[] owners, int target,
        int yells)
    {
        if (contest == Contest.Rooms)
            RoomContest.Count(world, owners[0], yells);
        else
            ContestScore.Of(world.Db, contest, target).Score += yells;
        return Befriend(world, voter, owners);
    }

    /// <summary>Grows the voter's friendships with the owners yelled for, and returns them.</summary>
    public static List<Friendship> Befriend(World world, Player voter, Player[] owners)
    {
        var friendships = owners.Where(owner => owner != voter)
            .Select(owner => Friendship.Between(world, voter, owner)).OfType<Friendship>().ToList();
        friendships.ForEach(friendship => friendship.Points += FriendshipPerYell);
        return friendships;
    }
}
