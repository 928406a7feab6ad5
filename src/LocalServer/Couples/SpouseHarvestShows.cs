using Wendra.Protocol;
using Wendra.Protocol.Farms;

namespace Wendra.LocalServer.Couples;

/// <summary>
/// What a visit to the couple farm paid of the spouse's work and has yet to show: the window of the takings and the
/// shows of the levels that they raised. Each is told at every visit until the farm says that it shows it, so that a
/// game closed in the middle of them shows the rest when it comes back; the takings are paid once.
/// </summary>
[Table("spouse_harvest_shows")]
public sealed class SpouseHarvestShows
{
    [Key]
    public int PlayerId { get; init; }

    /// <summary>The takings that the window tells; both 0 once it has shown.</summary>
    public long Money { get; set; }

    public long Exp { get; set; }

    /// <summary>The player's level before the takings raised it, while its show waits; 0 for none.</summary>
    public int LevelBefore { get; set; }

    /// <summary>The couple's level before the spouse's work raised it, while its show waits; 0 for none.</summary>
    public int CoupleLevelBefore { get; set; }

    private bool IsEmpty => Money == 0 && Exp == 0 && LevelBefore == 0 && CoupleLevelBefore == 0;

    /// <summary>
    /// Pays the player what the spouse's work has saved up, and adds what that brought to the shows that wait, which
    /// it returns; null when none wait. A look with nothing saved writes nothing.
    /// </summary>
    public static SpouseHarvestShows? PayOut(Db db, Player player)
    {
        var shows = db.Find<SpouseHarvestShows>(player.Id);
        var levelBefore = player.Level;
        var savings = SpouseSavings.PayOut(db, player);
        if (savings is null or { Money: 0, Exp: 0, CoupleLevelBefore: 0 })
            return shows;

        shows ??= db.Add(new SpouseHarvestShows { PlayerId = player.Id });
        shows.Money += savings.Money;
        shows.Exp += savings.Exp;
        // A rise that still waits for its show is told from the level that it started at.
        if (shows.LevelBefore == 0 && player.Level > levelBefore)
            shows.LevelBefore = levelBefore;
        if (shows.CoupleLevelBefore == 0)
            shows.CoupleLevelBefore = savings.CoupleLevelBefore;
        return shows;
    }

    /// <summary>Leaves nothing to show for a couple farm that is gone.</summary>
    public static void Forget(Db db, Player player)
    {
        if (db.Find<SpouseHarvestShows>(player.Id) is { } shows)
            db.Remove(shows);
    }

    /// <summary>The farm shows one of them, which later visits then leave out.</summary>
    [Api]
    private static CallAnswer Check(Call call, CheckSpouseHarvestRequest request)
    {
        if (call.Db.Find<SpouseHarvestShows>(call.Player.Id) is not { } shows)
            return new();
        switch (request.Show)
        {
            case CheckSpouseHarvestRequest.Takings:
                (shows.Money, shows.Exp) = (0, 0);
                break;
            case CheckSpouseHarvestRequest.FarmLevel:
                shows.LevelBefore = 0;
                break;
            case CheckSpouseHarvestRequest.CoupleLevel:
                shows.CoupleLevelBefore = 0;
                break;
        }

        if (shows.IsEmpty)
            call.Db.Remove(shows);
        return new();
    }
}
