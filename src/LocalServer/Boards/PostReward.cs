namespace Wendra.LocalServer.Boards;

/// <summary>
/// How many posts a player has written on a server day. Only the first few bring marriage points and friendship:
/// posts cost nothing, and written without end they would buy whatever the points buy, and a proposal.
/// </summary>
[Table("board_rewards")]
public sealed class PostReward
{
    public const int RewardedPerDay = 10;

    [Key]
    public int PlayerId { get; init; }

    public DateOnly Day { get; set; }

    public int Posts { get; set; }

    /// <summary>Counts a post of the writer's, and tells whether it still brings its reward.</summary>
    public static bool Counts(World world, Player writer)
    {
        var today = world.Db.FindOrAdd(new PostReward { PlayerId = writer.Id, Day = world.Today });
        if (today.Day != world.Today)
            (today.Day, today.Posts) = (world.Today, 0);
        return ++today.Posts <= RewardedPerDay;
    }
}
