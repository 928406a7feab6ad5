using Wendra.Protocol.Common;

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

    /// <summary>Pays the player the share saved up, which then is kept no more; null where none was.</summary>
    public static SpouseSavings? PayOut(Db db, Player player)
    {
        if (db.Find<SpouseSavings>(player.Id) is not { } savings)
            return null;
        player.Money += savings.Money;
        player.GainExp(savings.Exp);
        db.Remove(savings);
        return savings;
    }

    /// <summary>
    /// Adds what one of the two did to the couple's experience, and returns the "couple_levelup" section of the rise
    /// that the worker sees at once. The level it rose from is kept for the other, whose next visit to the couple farm
    /// celebrates the rise.
    /// </summary>
    public static CoupleLevelUp? Raise(Db db, Couple couple, Player worker, long exp)
    {
        var before = couple.Level;
        var risen = couple.GainExp(exp);
        if (risen is not null && Of(db, couple.SpouseOf(worker)) is { CoupleLevelBefore: 0 } savings)
            savings.CoupleLevelBefore = before;
        return risen;
    }
}
