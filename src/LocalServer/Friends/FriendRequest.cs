/*
 * Keeps one row for each ordered pair of sender and receiver while a request waits. Send adds the
 * row; Withdraw and Answer remove it, and an accepted answer begins a friendship instead. Each of
 * the three settles its result code before it writes, so a nonzero code means that nothing was
 * changed. The codes belong to their method: 1 is toSelf from Send but alreadyFriends from the
 * other two.
 */
using Wendra.LocalServer.Blacklist;

namespace Wendra.LocalServer.Friends;

/// <summary>How the player who asks stands to another one. The numbers are those of the wire.</summary>
public enum Relation
{
    None = 0,
    Friends = 1,
    Requested = 2,
    RequestedBy = 3,
}

/// <summary>
/// An open friend request. Players and residents send, withdraw and answer them alike, through the methods here,
/// which return the call's result code: 0 when done.
/// </summary>
[Table("friend_requests")]
public sealed class FriendRequest
{
    [Key]
    public int FromId { get; init; }

    [Key]
    public int ToId { get; init; }

    /// <summary>
    /// FriendMoves measures a resident's wait from this moment, and also judges by it whether the
    /// requester was a newcomer.
    /// </summary>
    public DateTimeOffset SentAt { get; init; }

    public static FriendRequest? From(World world, Player from, Player to) =>
        world.Db.Find<FriendRequest>(from.Id, to.Id);

    public static List<FriendRequest> SentBy(World world, Player player) =>
        world.Db.Where<FriendRequest>($"from_id = {player.Id} ORDER BY sent_at DESC, to_id");

    public static List<FriendRequest> SentTo(World world, Player player) =>
        world.Db.Where<FriendRequest>($"to_id = {player.Id} ORDER BY sent_at DESC, from_id");

    /// <summary>
    /// The answer depends on who asks: after A has asked B, A sees Requested and B sees
    /// RequestedBy. Friendship is tested first and so outranks a request.
    /// </summary>
    public static Relation RelationOf(World world, Player viewer, Player shown) =>
        Friendship.Between(world, viewer, shown) is not null ? Relation.Friends
        : From(world, viewer, shown) is not null ? Relation.Requested
        : From(world, shown, viewer) is not null ? Relation.RequestedBy
        : Relation.None;

    public static int Send(World world, Player from, Player to)
    {
        const int toSelf = 1, blacklisted = 2, alreadyFriends = 3, alreadySent = 4, alreadyReceived = 5;
        const int ownFull = 6, theirsFull = 7, ownTutorial = 10, theirTutorial = 11;
        // The first test that holds gives the code, so their order shows in the result: a sender
        // in the tutorial gets 10 even if a request already waits. Slots are counted only for two
        // players with no relation.
        var code = from.Id == to.Id ? toSelf
            : BlacklistEntry.Has(world, to, from) ? blacklisted
            : from.InTutorial ? ownTutorial
            : to.InTutorial ? theirTutorial
            : RelationOf(world, from, to) switch
            {
                Relation.Friends => alreadyFriends,
                Relation.Requested => alreadySent,
                Relation.RequestedBy => alreadyReceived,
                _ => FriendSlots.IsFull(world, from) ? ownFull : FriendSlots.IsFull(world, to) ? theirsFull : 0,
            };
        if (code != 0)
            return code;
        // Two players who ask each other at once would each find no request of the other's.
        world.Db.Expect($"SELECT COUNT(*) FROM friend_requests WHERE from_id = {to.Id} AND to_id = {from.Id}", 0);
        world.Db.Add(new FriendRequest { FromId = from.Id, ToId = to.Id, SentAt = world.Now });
        return 0;
    }

    public static int Withdraw(World world, Player from, Player to)
    {
        const int alreadyFriends = 1, notSent = 2;
        // Asked before the request is looked up, because acceptance removes the row: a sender who
        // withdraws too late gets alreadyFriends, not notSent.
        if (Friendship.Between(world, from, to) is not null)
            return alreadyFriends;
        if (From(world, from, to) is not { } request)
            return notSent;
        world.Db.Remove(request);
        return 0;
    }

    /// <summary>Accepts or refuses the request that <paramref name="requester"/> sent.</summary>
    public static int Answer(World world, Player responder, Player requester, bool accept)
    {
        const int alreadyFriends = 1, notReceived = 2, ownFull = 3, theirsFull = 4;
        const int ownTutorial = 10, theirTutorial = 11;
        var request = From(world, requester, responder);
        // A refusal yields 0 before the slots are looked at, so a responder with 50 friends in 50
        // slots can still refuse, while accepting returns ownFull and leaves the request waiting.
        var code = Friendship.Between(world, responder, requester) is not null ? alreadyFriends
            : request is null ? notReceived
            : responder.InTutorial ? ownTutorial
            : requester.InTutorial ? theirTutorial
            : !accept ? 0
            : FriendSlots.IsFull(world, responder) ? ownFull
            : FriendSlots.IsFull(world, requester) ? theirsFull
            : 0;
        // A missing request already has a nonzero code; the null test only assures the compiler
        // that the row exists below.
        if (code != 0 || request is null)
            return code;
        world.Db.Remove(request);
        if (accept)
            Friendship.Begin(world, responder, requester);
        return 0;
    }
}
