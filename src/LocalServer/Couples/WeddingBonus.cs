namespace Wendra.LocalServer.Couples;

/// <summary>
/// A player's last wedding, and whether it brought them the wedding's gifts and points. It does when it is the first
/// that the two have held together and comes a week or more after the player's last, as the divorce's warning tells.
/// </summary>
[Table("wedding_bonuses")]
public sealed class WeddingBonus
{
    public static readonly TimeSpan NoneWithin = TimeSpan.FromDays(7);

    [Key]
    public int PlayerId { get; init; }

    public int CoupleIdx { get; set; }

    public DateTimeOffset MarriedAt { get; set; }

    public bool Given { get; set; }

    /// <summary>Whether the member's wedding into the couple brought them the bonus.</summary>
    public static bool IsGiven(World world, Couple couple, Player member) =>
        world.Db.Find<WeddingBonus>(member.Id) is { Given: true } bonus && bonus.CoupleIdx == couple.Idx;

    internal static void Note(World world, Couple couple, Player member, bool firstOfPair)
    {
        var last = world.Db.Find<WeddingBonus>(member.Id);
        var given = firstOfPair && (last is null || world.Now - last.MarriedAt >= NoneWithin);
        last ??= world.Db.Add(new WeddingBonus { PlayerId = member.Id });
        (last.CoupleIdx, last.MarriedAt, last.Given) = (couple.Idx, world.Now, given);
    }
}
