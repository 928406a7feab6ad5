namespace Wendra.LocalServer.Residents;

/// <summary>The village's seed, and the moment up to which its moves have been made.</summary>
[Table("village_clock")]
public sealed class VillageClock
{
    public const int Row = 1;

    // The same village wherever the game is installed, so that a report of what a resident did can be replayed.
    private const int FirstSeed = 20250602;

    [Key]
    public int Id { get; init; } = Row;

    public int Seed { get; set; } = FirstSeed;

    public DateTimeOffset MovedUntil { get; set; }

    public static VillageClock Of(World world) =>
        world.Db.Find<VillageClock>(Row) ?? world.Db.Add(new VillageClock { MovedUntil = world.Now });
}
