namespace Wendra.LocalServer.Contests;

/// <summary>A player's yells in one contest. They come back each day, or for diamonds.</summary>
[Table("ballots")]
public sealed class Ballot
{
    public const int YellsPerDay = 10;

    [Key]
    public Contest Contest { get; init; }

    [Key]
    public int PlayerId { get; init; }

    public DateOnly Day { get; set; }

    /// <summary>The target of each yell used.</summary>
    public int[] Yelled { get; set; } = [];

    public int Left => YellsPerDay - Yelled.Length;

    /// <summary>Spends a yell of the day on the target.</summary>
    public void Use(int target) => Yelled = [.. Yelled, target];

    public static Ballot Today(World world, Contest contest, Player player)
    {
        var ballot = world.Db.FindOrAdd(new Ballot { Contest = contest, PlayerId = player.Id });
        if (ballot.Day != world.Today)
            (ballot.Day, ballot.Yelled) = (world.Today, []);
        return ballot;
    }
}
