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

    public static readonly Delay UsualWait = new(TimeSpan.FromMinutes(10), TimeSpan.FromHours(4));

    /// <summary>
    /// A player in their first day is answered within a few minutes, and warmly: the village should not feel empty
    /// to someone who has just arrived.
    /// </summary>
    public static readonly TimeSpan NewcomersDay = TimeSpan.FromDays(1);

    public static readonly TimeSpan NewcomerAnsweredWithin = TimeSpan.FromMinutes(7);

    public static readonly Delay NewcomersWait = new(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(3));

    /// <summary>A player with this many requests to answer gets no more from residents.</summary>
    private const int MostWaiting = 3;

    /// <summary>Residents seek friends within so many levels of their own, if there are any.</summary>
    private const int NearLevels = 10;

    /// <summary>A newcomer is a player who registered within a week, or a resident of a beginner's level.</summary>
    private static readonly TimeSpan NewcomersWeek = TimeSpan.FromDays(7);

    private const int NewcomersLevel = 10;

    /// <summary>Every two minutes, so that a newcomer's request meets its answer soon after the resident has decided.
    /// </summary>
    public const double AnswersEveryHours = 2.0 / 60;

    [Move("friend.answer", EveryHours = AnswersEveryHours)]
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
            move.Answer(resident, dice.Next(100) < RefusalPercent && !newcomer,
                accept => FriendRequest.Answer(world, resident, requester, accept));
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
        var friends = move.ResidentFriendsOf(player)
            .Where(friend => AvatarGood.MayGive(world, friend, player))
            .ToList();
        if (move.Pick(friends) is not { } resident)
            return;
        AvatarGood.Give(world, resident, player);
        resident.LastLoginAt = move.At;
    }

    /// <summary>
    /// Puts a newcomer of the other sex forward to every player, married or not, as a friend who might suit them: a
    /// new player if any, else a young resident, and neither one who is married nor one whose proposal waits for its
    /// answer.
    /// </summary>
    /// <remarks>
    /// The newcomers are the same for every player of one sex, and are listed once by their ids; for each player only
    /// those they already know, were shown or share a black list entry with are asked for, and no player is read. The
    /// suggestions are made once every player has had their turn, as none of them bears on another player's.
    /// </remarks>
    [Move("friend.suggest", EveryHours = 24, ByVillageDays = true)]
    private static void Suggest(Move move)
    {
        var world = move.World;
        var players = world.Db.Numbers($"SELECT id, sex FROM players WHERE is_resident = 0 AND in_tutorial = 0");
        if (players.Count == 0)
            return;
        var free = Proposal.FreeToMatch(move.At);
        var newPlayers = world.Db.Numbers(Conditions.Then($"""
            SELECT id, sex FROM players
            WHERE is_resident = 0 AND in_tutorial = 0 AND registered_at > {move.At - NewcomersWeek} AND
            """, free));
        var youngResidents = world.Db.Numbers(Conditions.Then($"""
            SELECT id, sex FROM players WHERE is_resident = 1 AND in_tutorial = 0 AND level <= {NewcomersLevel} AND
            """, free));
        Dictionary<long, (List<long> New, List<long> Young)> otherSex = [];
        List<(int Player, int Newcomer)> made = [];
        foreach (var (id, sex) in players.OrderBy(player => player.Key))
        {
            if (!otherSex.TryGetValue(sex, out var others))
                otherSex[sex] = others = (OfOtherSex(newPlayers, sex), OfOtherSex(youngResidents, sex));
            var known = world.Db.Numbers($"""
                SELECT higher_id, 0 FROM friendships WHERE lower_id = {id}
                UNION SELECT lower_id, 0 FROM friendships WHERE higher_id = {id}
                UNION SELECT to_id, 0 FROM friend_requests WHERE from_id = {id}
                UNION SELECT from_id, 0 FROM friend_requests WHERE to_id = {id}
                UNION SELECT user_id, 0 FROM suggestions WHERE player_id = {id}
                UNION SELECT user_id, 0 FROM blacklist WHERE owner_id = {id}
                UNION SELECT owner_id, 0 FROM blacklist WHERE user_id = {id}
                """);
            var knownNew = Known(others.New, known);
            var (newcomers, skipped) = others.New.Count > knownNew.Count
                ? (others.New, knownNew)
                : (others.Young, Known(others.Young, known));
            var count = newcomers.Count - skipped.Count;
            if (count > 0)
                made.Add(((int)id, (int)Stranger(newcomers, skipped, move.Dice.Next(count))));
        }

        foreach (var (player, newcomer) in made)
            Suggestion.PutForward(world, player, newcomer);
    }

    private static List<long> OfOtherSex(Dictionary<long, long> sexes, long sex) =>
        [.. sexes.Where(other => other.Value != sex).Select(other => other.Key).Order()];

    /// <summary>The places in <paramref name="ids"/>, ascending, of those whom the player knows.</summary>
    private static List<int> Known(List<long> ids, Dictionary<long, long> known) =>
        [.. known.Keys.Select(id => ids.BinarySearch(id)).Where(place => place >= 0).Order()];

    /// <summary>The stranger of this number among <paramref name="ids"/>, passing over the places skipped.</summary>
    private static long Stranger(List<long> ids, List<int> skipped, int number)
    {
        var place = number;
        foreach (var known in skipped)
        {
            if (known > place)
                break;
            place++;
        }

        return ids[place];
    }
}
