namespace Wendra.LocalServer.Friends;

/// <summary>Two players who are friends; one row serves both.</summary>
[Table("friendships")]
public sealed class Friendship
{
    [Key]
    public int LowerId { get; init; }

    [Key]
    public int HigherId { get; init; }

    public long Points { get; set; }

    public DateTimeOffset Since { get; init; }

    /// <summary>The id of the player's friend in this friendship.</summary>
    public int FriendOf(Player player) => LowerId == player.Id ? HigherId : LowerId;

    public static Friendship? Between(World world, Player one, Player other) =>
        world.Db.Find<Friendship>(Math.Min(one.Id, other.Id), Math.Max(one.Id, other.Id));

    /// <summary>
    /// The player's friendships with any of the users, by the other's id: a list asks once for all those that the
    /// transaction has not read already, as the friend list has.
    /// </summary>
    public static Dictionary<int, Friendship> Of(World world, Player player, IReadOnlyCollection<int> userIds)
    {
        Dictionary<int, Friendship> found = [];
        List<int> unread = [];
        foreach (var id in userIds)
        {
            if (world.Db.Known<Friendship>(Math.Min(player.Id, id), Math.Max(player.Id, id)) is { } known)
                found[id] = known;
            else
                unread.Add(id);
        }

        if (unread.Count == 0)
            return found;
        foreach (var row in world.Db.Where<Friendship>($"""
            lower_id = {player.Id} AND higher_id IN (SELECT value FROM json_each({unread}))
            OR higher_id = {player.Id} AND lower_id IN (SELECT value FROM json_each({unread}))
            """))
            found[row.FriendOf(player)] = row;
        // Asked of every one of them: a later look at a pair that is no friendship asks nothing.
        foreach (var id in unread.Where(id => !found.ContainsKey(id)))
            world.Db.NoteAbsent<Friendship>(Math.Min(player.Id, id), Math.Max(player.Id, id));
        return found;
    }

    public static Friendship Begin(World world, Player one, Player other) =>
        world.Db.FindOrAdd(new Friendship
        {
            LowerId = Math.Min(one.Id, other.Id),
            HigherId = Math.Max(one.Id, other.Id),
            Since = world.Now,
        });

    /// <summary>Ends the friendship with another player, never with the spouse; returns the result code.</summary>
    public static int End(World world, Player player, Player other)
    {
        const int notFriends = 1, spouse = 2;
        if (Between(world, player, other) is not { } friendship)
            return notFriends;
        if (player.CoupleIdx != Players.Player.NoCouple && player.CoupleIdx == other.CoupleIdx)
            return spouse;
        // A wedding of the two beside it would leave the friendship's row as this call found it.
        world.Db.Expect($"""
            SELECT COUNT(*) FROM players AS one JOIN players AS other ON other.couple_idx = one.couple_idx
            WHERE one.id = {player.Id} AND other.id = {other.Id} AND one.couple_idx <> {Players.Player.NoCouple}
            """, 0);
        world.Db.Remove(friendship);
        return 0;
    }

    /// <summary>
    /// The player's friends, counted no further than <paramref name="upTo"/>, as a count that a new friendship or
    /// request rests on: two friendships made at once beside each other, each of a row of its own, would each find
    /// the last slot free.
    /// </summary>
    public static int CountOf(World world, Player player, int upTo) => (int)world.Db.Deciding($"""
        SELECT COUNT(*) FROM (
            SELECT 1 FROM friendships WHERE lower_id = {player.Id} OR higher_id = {player.Id} LIMIT {upTo})
        """);

    public static int CountOf(World world, Player player) =>
        (int)world.Db.Number(
            $"SELECT COUNT(*) FROM friendships WHERE lower_id = {player.Id} OR higher_id = {player.Id}");

    /// <summary>The friendships of the whole village, which the triggers of the table keep counted.</summary>
    public static long InVillage(World world) => world.Db.Number($"SELECT friendships FROM friendships_total");

    /// <summary>
    /// The player's friends as the friend list shows them, in the order of their ids, read with their friendships in
    /// one question of the columns that the list tells: the whole players of hundreds of friends are of no use to it.
    /// </summary>
    public static List<ListedUser> Listed(World world, Player player) => world.Db.Select($"""
        SELECT p.id, p.name, p.sex, p.birthday, p.birth_public, p.comment, p.wear, p.level, p.marriage_level,
          p.couple_idx, p.registered_at, p.last_login_at, f.points, f.since
        FROM friendships AS f JOIN players AS p ON p.id = f.higher_id WHERE f.lower_id = {player.Id}
        UNION ALL
        SELECT p.id, p.name, p.sex, p.birthday, p.birth_public, p.comment, p.wear, p.level, p.marriage_level,
          p.couple_idx, p.registered_at, p.last_login_at, f.points, f.since
        FROM friendships AS f JOIN players AS p ON p.id = f.lower_id WHERE f.higher_id = {player.Id}
        ORDER BY 1
        """, row => new ListedUser(
            row.Int(0), row.Text(1), (Sex)row.Int(2), row.Day(3), row.Bool(4), row.Text(5), row.Json<int[]>(6),
            row.Int(7), row.Int(8), row.Int(9), row.Moment(10), row.Moment(11), row.Long(12), row.Moment(13)));

    public static List<Player> FriendsOf(World world, Player player)
    {
        var rows = world.Db.Where<Friendship>(
            $"(lower_id = {player.Id} OR higher_id = {player.Id}) ORDER BY lower_id, higher_id");
        return world.Players([.. rows.Select(row => row.FriendOf(player))]);
    }
}
