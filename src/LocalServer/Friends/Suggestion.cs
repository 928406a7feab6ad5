using Wendra.LocalServer.Blacklist;

namespace Wendra.LocalServer.Friends;

/// <summary>
/// A newcomer put forward to a player as a friend. The friend list tells of it until the player has seen the
/// newcomer's profile, which the list opens to introduce them, so that a list read by another screen, or a game that
/// ends before the profile came, does not use it up.
/// </summary>
[Table("suggestions")]
public sealed class Suggestion
{
    [Key]
    public int PlayerId { get; init; }

    [Key]
    public int UserId { get; init; }

    public DateTimeOffset At { get; init; }

    public bool Told { get; set; }

    /// <summary>Puts a user forward, once: a suggestion already made is not made again.</summary>
    public static void Make(World world, Player player, Player user)
    {
        if (user.Id != player.Id && Friendship.Between(world, player, user) is null)
            world.Db.FindOrAdd(new Suggestion { PlayerId = player.Id, UserId = user.Id, At = world.Now });
    }

    /// <summary>Puts forward a user whom the player is known to have no tie to and not to have been shown.</summary>
    public static void PutForward(World world, int playerId, int userId) =>
        world.Db.Add(new Suggestion { PlayerId = playerId, UserId = userId, At = world.Now });

    /// <summary>
    /// The id of the oldest suggestion not yet told; null when none is waiting. One made days ago
    /// may name someone whom the player has met since, or whom one of the two has put on the black list: a request
    /// to them could only be refused. Or the newcomer has married or been proposed to meanwhile, and is no match any
    /// more. Such suggestions are passed over, and count as told.
    /// </summary>
    public static int? Tell(World world, Player player)
    {
        var waiting = world.Db.Where<Suggestion>($"player_id = {player.Id} AND NOT told ORDER BY at, user_id");
        foreach (var next in waiting)
        {
            if (IsStranger(world, player, world.Player(next.UserId)) && Proposal.IsFreeToMatch(world, next.UserId))
                return next.UserId;
            next.Told = true;
        }

        return null;
    }

    /// <summary>The player has seen the user's profile: a suggestion of them is told.</summary>
    public static void Seen(World world, Player player, Player user)
    {
        if (world.Db.Find<Suggestion>(player.Id, user.Id) is { Told: false } suggestion)
            suggestion.Told = true;
    }

    private static bool IsStranger(World world, Player player, Player user) =>
        FriendRequest.RelationOf(world, player, user) == Relation.None
        && !BlacklistEntry.Has(world, player, user) && !BlacklistEntry.Has(world, user, player);
}
