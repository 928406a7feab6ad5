using Wendra.LocalServer.Residents;

namespace Wendra.LocalServer.Friends;

/// <summary>Residents answer the friend requests that players send them, and send some of their own.</summary>
public static class FriendMoves
{
    /// <summary>A resident answers within four and a half hours; one in five says no.</summary>
    public static readonly TimeSpan AnsweredWithin = TimeSpan.FromHours(4.5);

    private const int ShortestWaitMinutes = 10;
    private const int LongestWaitMinutes = 240;
    private const int RefusalPercent = 20;

    /// <summary>A player with this many requests to answer gets no more from residents.</summary>
    private const int MostWaiting = 3;

    /// <summary>Residents seek friends within so many levels of their own, if there are any.</summary>
    private const int NearLevels = 10;

    [Move("friend.answer", EveryHours = 0.25)]
    private static void Answer(Move move)
    {
        var world = move.World;
        var toResidents = world.Db.Where<FriendRequest>(
            $"to_id IN (SELECT id FROM players WHERE is_resident) ORDER BY sent_at, from_id");
        foreach (var request in toResidents)
        {
            // Not by the requester's id, which is drawn at random: one request at one moment meets one answer.
            var dice = move.DiceFor("friend.answer", request.ToId, request.SentAt);
            var wait = TimeSpan.FromMinutes(dice.Next(ShortestWaitMinutes, LongestWaitMinutes + 1));
            if (request.SentAt + wait > move.At)
                continue;
            var (resident, requester) = (world.Player(request.ToId), world.Player(request.FromId));
            // Full friend lists on either side turn a yes into a no.
            if (dice.Next(100) < RefusalPercent || FriendRequest.Answer(world, resident, requester, true) != 0)
                FriendRequest.Answer(world, resident, requester, false);
            resident.LastLoginAt = move.At;
        }
    }

    [Move("friend.request", EveryHours = 6)]
    private static void Request(Move move)
    {
        var world = move.World;
        if (move.Pick(move.Players) is not { } player || FriendRequest.SentTo(world, player).Count >= MostWaiting)
            return;
        var strangers = move.Residents
            .Where(resident => FriendRequest.RelationOf(world, resident, player) == Relation.None)
            .ToList();
        var near = strangers.Where(resident => Math.Abs(resident.Level - player.Level) <= NearLevels).ToList();
        var sender = move.Pick(near.Count > 0 ? near : strangers);
        if (sender is not null && FriendRequest.Send(world, sender, player) == 0)
            sender.LastLoginAt = move.At;
    }
}
