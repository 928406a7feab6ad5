namespace Wendra.LocalServer.Farms;

/// <summary>What is stored of a farm as a whole.</summary>
[Table("farms")]
public sealed class FarmRecord : IResting
{
    [Key]
    public int Id { get; init; }

    public FarmKind Kind { get; init; }

    /// <summary>A player's id; for a couple farm, the couple's.</summary>
    public int OwnerId { get; init; }

    /// <summary>The size, from 0.</summary>
    public int Level { get; set; }

    /// <summary>The moment up to which crops and animals have been aged.</summary>
    public DateTimeOffset CountedAt { get; set; }

    public int SownCount { get; set; }

    /// <summary>Thousandths of a piece that harvest bonuses have earned but not yet paid.</summary>
    public int BonusCarry { get; set; }

    public DateOnly? LastTyphoonDay { get; set; }

    /// <summary>
    /// How often the farm's cells have been made fields or flat, or had an object, a pen or an animal put down, taken
    /// up or moved. Each such change writes the farm's row, so that of two made at once, each writing rows of its own
    /// beside the cells that it found free, the later is made again and finds the other in its way.
    /// </summary>
    public int Rearrangements { get; set; }

    /// <summary>
    /// Whether everything on the farm that ages stands as it was read, ageing having changed nothing; set as the farm
    /// is opened. Then the clock may stay where it is stored: counted from there later, the farm ages just as it
    /// would from now, and a look at a farm where nothing grows writes nothing.
    /// </summary>
    internal Func<bool>? StandsStill { get; set; }

    IReadOnlyCollection<string> IResting.Resting => StandsStill?.Invoke() == true ? [nameof(CountedAt)] : [];
}
