namespace Wendra.LocalServer.Residents;

/// <summary>
/// The village's seed, the moment of its calendar up to which its moves have been made, and how far that calendar
/// stands ahead of the machine's clock. The calendar never goes back: a clock set back behind the moment reached leaves
/// it there, ahead of the clock, so that no move is made twice, and it goes on from there at the clock's pace.
/// </summary>
[Table("village_clock")]
public sealed class VillageClock
{
    public const int Row = 1;

    // The same village wherever the game is installed, so that a report of what a resident did can be replayed.
    private const int FirstSeed = 20250602;

    [Key]
    public int Id { get; init; } = Row;

    public int Seed { get; set; } = FirstSeed;

    /// <summary>The moment of the calendar up to which the moves have been made.</summary>
    public DateTimeOffset MovedUntil { get; set; }

    /// <summary>How many seconds the calendar stands ahead of the machine's clock: none until it is set back.</summary>
    public long SecondsAhead { get; set; }

    private TimeSpan Ahead => TimeSpan.FromSeconds(SecondsAhead);

    public static VillageClock Of(World world) =>
        world.Db.Find<VillageClock>(Row) ?? world.Db.Add(new VillageClock { MovedUntil = world.Now });

    /// <summary>The calendar's moment when the machine's clock shows <paramref name="now"/>.</summary>
    public DateTimeOffset CalendarAt(DateTimeOffset now) => now + Ahead;

    /// <summary>The machine's moment at which the calendar reaches <paramref name="moment"/>.</summary>
    public DateTimeOffset ClockAt(DateTimeOffset moment) => moment - Ahead;

    /// <summary>
    /// Holds the calendar at the moment reached while the machine's clock shows <paramref name="now"/>, which stands
    /// behind it, so that it goes on from there as the clock goes on.
    /// </summary>
    public void HoldAt(DateTimeOffset now) => SecondsAhead = MovedUntil.ToUnixTimeSeconds() - now.ToUnixTimeSeconds();

    /// <summary>Lets the calendar go with the machine's clock again, come back up to the moment reached.</summary>
    public void CatchUp() => SecondsAhead = 0;
}
