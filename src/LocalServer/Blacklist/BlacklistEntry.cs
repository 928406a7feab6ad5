namespace Wendra.LocalServer.Blacklist;

/// <summary>
/// A user whom a player has put on the black list. The listed user can no longer ask the player to be friends,
/// propose to the player or give the player anything, and the player's searches leave them out.
/// </summary>
[Table("blacklist")]
public sealed class BlacklistEntry
{
    public const int PageSize = 4;

    private const int NoSuchUser = 1, AlreadyListed = 2, Self = 3, NotListed = 2;

    [Key]
    public int OwnerId { get; init; }

    [Key]
    public int UserId { get; init; }

    public DateTimeOffset ListedAt { get; init; }

    /// <summary>Whether <paramref name="owner"/> has put <paramref name="user"/> on the black list.</summary>
    public static bool Has(World world, Player owner, Player user) =>
        world.Db.Find<BlacklistEntry>(owner.Id, user.Id) is not null;

    /// <summary>The ids of the users on a player's black list.</summary>
    public static HashSet<int> ListedBy(World world, Player owner) =>
        [.. world.Db.Where<BlacklistEntry>($"owner_id = {owner.Id}").Select(entry => entry.UserId)];

    [Api("blacklist.get")]
    private static void Get(Call call)
    {
        var entries = call.Db.Where<BlacklistEntry>($"owner_id = {call.Player.Id} ORDER BY listed_at DESC, user_id");
        var pages = (entries.Count + PageSize - 1) / PageSize;
        var page = Math.Clamp(call.Params.Int("p", 0), 0, Math.Max(0, pages - 1));
        var list = entries.Skip(page * PageSize).Take(PageSize).Select(entry => call.World.Player(entry.UserId))
            .Select(user => new { user_id = user.Id, name = user.Name });
        call.Reply(new { total_results = entries.Count, page, total_pages = pages, list });
    }

    [Api("blacklist.register")]
    private static void Register(Call call)
    {
        var user = Listed(call);
        Refusal.If(user.Id == call.Player.Id, Self);
        Refusal.If(Has(call.World, call.Player, user), AlreadyListed);
        call.Db.Add(new BlacklistEntry { OwnerId = call.Player.Id, UserId = user.Id, ListedAt = call.Now });
        call.Reply(new { });
    }

    [Api("blacklist.unregister")]
    private static void Unregister(Call call)
    {
        var user = Listed(call);
        var entry = call.Db.Find<BlacklistEntry>(call.Player.Id, user.Id);
        Refusal.If(entry is null, NotListed);
        call.Db.Remove(entry);
        call.Reply(new { });
    }

    private static Player Listed(Call call) =>
        call.World.FindPlayer(call.Params.Int("ouid")) ?? throw new Refusal(NoSuchUser);
}
