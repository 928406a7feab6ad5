namespace Wendra.LocalServer.Couples;

/// <summary>A player's share of the spouse's work, paid out at the next visit to the couple farm.</summary>
[Table("spouse_savings")]
public sealed class SpouseSavings
{
    [Key]
    public int PlayerId { get; init; }

    public long Exp { get; set; }

    public long Money { get; set; }

    /// <summary>The couple's level before the spouse's work raised it since the last visit; 0 for none.</summary>
    public int CoupleLevelBefore { get; set; }

    public static SpouseSavings Of(Db db, int playerId) =>
        db.FindOrAdd(new SpouseSavings { PlayerId = playerId });
}
