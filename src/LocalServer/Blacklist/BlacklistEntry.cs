using Wendra.Protocol;
using Wendra.Protocol.Blacklist;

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
    public static HashSet<int> ListedBy(World world, Player owner) => ListedBy(world, owner.Id);

    /// <summary>The ids of the users on the black list of the player of this id, none where no player has it.</summary>
    public static HashSet<int> ListedBy(World world, int ownerId) =>
        [.. world.Db.Where<BlacklistEntry>($"owner_id = {ownerId}").Select(entry => entry.UserId)];

    [Api]
    private static BlacklistPageAnswer Get(Call call, BlacklistPageRequest request)
    {
        var entries = call.Db.Where<BlacklistEntry>($"owner_id = {call.Player.Id} ORDER BY listed_at DESC, user_id");
        var paging = new Paging(entries.Count, PageSize, request.Page);
        return new BlacklistPageAnswer
        {
            TotalResults = paging.Total,
            Page = paging.Page,
            TotalPages = paging.Pages,
            Users = [.. paging.Of(entries).Select(entry => call.World.Player(entry.UserId))
                .Select(user => new BlacklistedUser { UserId = user.Id, Name = user.Name })],
        };
    }

    [Api]
    private static CallAnswer Register(Call call, BlacklistAddRequest request)
    {
        var user = Listed(call, request.UserId);
        RefusalException.If(user.Id == call.Player.Id, Self);
        RefusalException.If(Has(call.World, call.Player, user), AlreadyListed);
        call.Db.Add(new BlacklistEntry { OwnerId = call.Player.Id, UserId = user.Id, ListedAt = call.Now });
        return new CallAnswer();
    }

    [Api]
    private static CallAnswer Unregister(Call call, BlacklistRemoveRequest request)
    {
        var user = Listed(call, request.UserId);
        var entry = call.Db.Find<BlacklistEntry>(call.Player.Id, user.Id);
        RefusalException.If(entry is null, NotListed);
        call.Db.Remove(entry);
        return new CallAnswer();
    }

    private static Player Listed(Call call, int userId) => call.Other(userId, NoSuchUser);
}
