namespace Wendra.LocalServer.Contests;

/// <summary>A player's yells in one contest. They come back each day, or for diamonds.</summary>
[Table("ballots")]
public sealed class Ballot
{
    public const int YellsPerDay = 10;

    /// <summary>The diamonds that give the day's yells back, in every contest.</summary>
    public const int RefillPrice = 1;

    [Key]
    public Contest Contest { get; init; }

    [Key]
    public int PlayerId { get; init; }

    public DateOnly Day { get; set; }

    /// <summary>The target of each yell used today, before a refill as well as after it.</summary>
    public int[] Yelled { get; set; } = [];

    /// <summary>The target of each serious yell of the day, which took none of the day's yells.</summary>
    public int[] Seriously { get; set; } = [];

    /// <summary>How many of the day's yells were used before the last refill.</summary>
    public int Refilled { get; set; }

    /// <summary>The targets of the yells used since the day began or was refilled.</summary>
    public ArraySegment<int> SinceRefill => new(Yelled, Refilled, Yelled.Length - Refilled);

    public int Left => YellsPerDay - SinceRefill.Count;

    /// <summary>Spends a yell of the day on the target.</summary>
    public void Use(int target) => Yelled = [.. Yelled, target];

    /// <summary>Whether any yell of the day, serious or not, went to the target.</summary>
    public bool WentTo(int target) => Yelled.Contains(target) || Seriously.Contains(target);

    /// <summary>Keeps whom a serious yell went to.</summary>
    public void UseSeriously(int target) => Seriously = [.. Seriously, target];

    /// <summary>Gives every yell of the day back, and each target its yells again.</summary>
    public void Refill() => Refilled = Yelled.Length;

    /// <summary>The player's yells of today; one who never yelled in the contest is kept a ballot once they yell.
    /// </summary>
    public static Ballot Today(World world, Contest contest, Player player)
    {
        var ballot = world.Db.FindOrBlank(new Ballot { Contest = contest, PlayerId = player.Id, Day = world.Today });
        if (ballot.Day != world.Today)
            (ballot.Day, ballot.Yelled, ballot.Seriously, ballot.Refilled) = (world.Today, [], [], 0);
        return ballot;
    }
}
