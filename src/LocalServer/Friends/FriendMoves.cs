using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Friends;

/// <summary>
/// Residents answer the friend requests that players send them, send some of their own, like their friends' clothes,
/// and put newcomers forward.
/// </summary>
public static class FriendMoves
{
    /// <summary>A resident answers within four and a half hours; one in five says no.</summary>
    public static readonly TimeSpan AnsweredWithin = TimeSpan.FromHours(4.5);

    private const int RefusalPercent = 20;

    private static readonly Delay UsualWait = new(TimeSpan.FromMinutes(10), TimeSpan.FromHours(4));

    /// <summary>
    /// A player in their first day is answered within a few minutes, and warmly: the village should not feel empty
    /// to someone who has just arrived.
    /// </summary>
    public static readonly TimeSpan NewcomersDay = TimeSpan.FromDays(1);

    public static readonly TimeSpan NewcomerAnsweredWithin = TimeSpan.FromMinutes(7);

    private static readonly Delay NewcomersWait = new(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(3));

    /// <summary>A player with this many requests to answer gets no more from residents.</summary>
    private const int MostWaiting = 3;

    /// <summary>Residents seek friends within so many levels of their own, if there are any.</summary>
    private const int NearLevels = 10;

    /// <summary>A newcomer is a player who registered within a week, or a resident of a beginner's level.</summary>
    private static readonly TimeSpan NewcomersWeek = TimeSpan.FromDays(7);

    private const int NewcomersLevel = 10;

    // Every two minutes, so that a newcomer's request meets its answer soon after the resident has decided.
    [Move("friend.answer", EveryHours = 2.0 / 60)]
    private static void Answer(Move move)
    {
        var world = move.World;
        var toResidents = world.Db.Where<FriendRequest>(
            $"to_id IN (SELECT id FROM players WHERE is_resident = 1) ORDER BY sent_at, from_id");
        foreach (var request in toResidents)
        {
            var (resident, requester) = (world.Player(request.ToId), world.Player(request.FromId));
            var newcomer = IsNewcomer(requester, request.SentAt);
            // Not by the requester's id, which is drawn at random: one request at one moment meets one answer.
            var dice = move.AfterWait(
                request.SentAt, newcomer ? NewcomersWait : UsualWait, "friend.answer", request.ToId);
            if (dice is null)
                continue;
            var refused = dice.Next(100) < RefusalPercent && !newcomer;
            // Full friend lists on either side turn a yes into a no.
            if (refused || FriendRequest.Answer(world, resident, requester, true) != 0)
                FriendRequest.Answer(world, resident, requester, false);
            resident.LastLoginAt = move.At;
        }
    }

    /// <summary>Whether the player was in their first day when they did what is answered.</summary>
    public static bool IsNewcomer(Player player, DateTimeOffset at) =>
        !player.IsResident && at - player.RegisteredAt < NewcomersDay;

    [Move("friend.request", EveryHours = 6)]
    private static void Request(Move move, Player player)
    {
        var world = move.World;
        if (FriendRequest.SentTo(world, player).Count >= MostWaiting)
            return;
        var strangers = move.Residents
            .Where(resident => FriendRequest.RelationOf(world, resident, player) == Relation.None)
            .ToList();
        var near = strangers.Where(resident => Math.Abs(resident.Level - player.Level) <= NearLevels).ToList();
        var sender = move.Pick(near.Count > 0 ? near : strangers);
        if (sender is not null && FriendRequest.Send(world, sender, player) == 0)
            sender.LastLoginAt = move.At;
    }

    [Move("user.good", EveryHours = 4)]
    private static void LikeClothes(Move move, Player player)
    {
        var world = move.World;
        var friends = Friendship.FriendsOf(world, player)
            .Where(friend => friend.IsResident && AvatarGood.MayGive(world, friend, player))
            .ToList();
        if (move.Pick(friends) is not { } resident)
            return;
        AvatarGood.Give(world, resident, player);
        resident.LastLoginAt = move.At;
    }

    /// <summary>Puts a newcomer of the other sex forward: a new player if any, else a young resident.</summary>
    [Move("friend.suggest", EveryHours = 24)]
    private static void Suggest(Move move, Player player)
    {
        var world = move.World;
        var strangers = world.Db.Where<Player>($"sex <> {player.Sex} AND in_tutorial = 0 ORDER BY id")
            .Where(other => FriendRequest.RelationOf(world, player, other) == Relation.None)
            .Where(other => world.Db.Find<Suggestion>(player.Id, other.Id) is null)
            .ToList();
        var newPlayers = strangers.Where(other => !other.IsResident && other.RegisteredAt + NewcomersWeek > move.At);
        var youngResidents = strangers.Where(other => other.IsResident && other.Level <= NewcomersLevel);
        var newcomers = newPlayers.ToList() is { Count: > 0 } those ? those : youngResidents.ToList();
        if (move.Pick(newcomers) is { } newcomer)
            Suggestion.Make(world, player, newcomer);
    }
}
