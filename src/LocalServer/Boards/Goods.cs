namespace Wendra.LocalServer.Boards;

/// <summary>Goods for posts, and the players who gave them.</summary>
public static class Goods
{
    public static long Count(World world, PostKind kind, int postId) =>
        world.Db.Number($"SELECT COUNT(*) FROM board_goods WHERE kind = {(int)kind} AND post_id = {postId}");

    public static bool Given(World world, Player player, PostKind kind, int postId) =>
        world.Db.Find<Good>(kind, postId, player.Id) is not null;

    /// <summary>A good brings friendship with a friend who wrote the post.</summary>
    private const int GoodFriendship = 1;

    public static void Give(World world, Player player, PostKind kind, int postId) =>
        world.Db.Add(new Good { Kind = kind, PostId = postId, PlayerId = player.Id, GivenAt = world.Now });

    /// <summary>Gives the good and returns the friendship it brings: 0 when the writer is no friend.</summary>
    public static int GiveFrom(World world, Player giver, PostKind kind, int postId, int writerId)
    {
        Give(world, giver, kind, postId);
        var friendship = world.FindPlayer(writerId) is { } writer ? Friendship.Between(world, giver, writer) : null;
        friendship?.Points += GoodFriendship;
        return friendship is null ? 0 : GoodFriendship;
    }

    /// <summary>The givers, the latest first.</summary>
    public static List<Player> Givers(World world, PostKind kind, int postId) =>
    [
        .. world.Db.Where<Good>($"kind = {(int)kind} AND post_id = {postId} ORDER BY given_at DESC, player_id DESC")
            .Select(good => world.FindPlayer(good.PlayerId)).OfType<Player>(),
    ];
}
