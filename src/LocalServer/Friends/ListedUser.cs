namespace Wendra.LocalServer.Friends;

/// <summary>
/// What a row of a friend list tells of a user, with the viewer's friendship with them where there is one: a list of
/// hundreds of friends reads these columns alone, and holds no player of them in the transaction.
/// </summary>
public sealed record ListedUser(
    int Id,
    string Name,
    Sex Sex,
    DateOnly Birthday,
    bool BirthPublic,
    string Comment,
    int[] Wear,
    int Level,
    int MarriageLevel,
    int CoupleIndex,
    DateTimeOffset RegisteredAt,
    DateTimeOffset LastLoginAt,
    long Points,
    DateTimeOffset? FriendsSince)
{
    /// <summary>A player read whole, with the viewer's friendship with them or null.</summary>
    public static ListedUser Of(Player player, Friendship? friendship) => new(
        player.Id, player.Name, player.Sex, player.Birthday, player.BirthPublic, player.Comment, player.Wear,
        player.Level, player.MarriageLevel, player.CoupleIdx, player.RegisteredAt, player.LastLoginAt,
        friendship?.Points ?? 0, friendship?.Since);
}
