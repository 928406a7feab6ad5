using Wendra.Protocol.Friends;

namespace Wendra.LocalServer.Friends;

/// <summary>
/// A single friend of the other sex whom a single player has grown close to, and who is suggested for a proposal
/// until the player has seen the advice.
/// </summary>
[Table("advice_seen")]
public sealed class Advice
{
    private const int NotAFriend = 1;

    [Key]
    public int PlayerId { get; init; }

    [Key]
    public int FriendId { get; init; }

    /// <summary>
    /// The friend to advise now among the player's friends, in the friend list's order, or null. None is advised while
    /// the player's own proposal waits for its answer, nor a friend who has sent a proposal, to the player or anyone
    /// else, or been sent one that waits for its answer: the player's would be refused or come too late, and the
    /// advice keeps till it can be taken.
    /// </summary>
    public static ListedUser? Next(World world, Player player, IReadOnlyList<ListedUser> friends)
    {
        if (player.CoupleIdx != Player.NoCouple || Waits(world, Proposal.SentBy(world, player)))
            return null;
        return friends.FirstOrDefault(friend =>
            friend.Sex != player.Sex && friend.CoupleIndex == Player.NoCouple && friend.Points >= Proposal.Closeness
            && world.Db.Find<Advice>(player.Id, friend.Id) is null && Proposal.IsFreeToMatch(world, friend.Id));
    }

    private static bool Waits(World world, Proposal? proposal) =>
        proposal?.StatusAt(world.Now) == ProposalStatus.Pending;

    /// <summary>The advice as the friend list tells it; the list's friends are passed, as it has read them.</summary>
    public static AdvisedFriend? Json(World world, Player player, IReadOnlyList<ListedUser> friends) =>
        Next(world, player, friends) is { } friend
            ? new() { UserId = friend.Id, Name = friend.Name, Sex = (int)friend.Sex }
            : null;

    [Api]
    private static CheckAdviceAnswer Check(Call call, CheckAdviceRequest request)
    {
        var friend = call.World.FindPlayer(request.UserId);
        RefusalException.If(friend is null || Friendship.Between(call.World, call.Player, friend) is null, NotAFriend);
        call.Db.FindOrAdd(new Advice { PlayerId = call.Player.Id, FriendId = friend.Id });
        return new() { Advice = Json(call.World, call.Player, Friendship.Listed(call.World, call.Player)) };
    }
}
