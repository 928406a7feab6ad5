namespace Wendra.LocalServer.Farms;

/// <summary>What is stored of a farm as a whole.</summary>
[Table("farms")]
public sealed class FarmRecord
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
}
