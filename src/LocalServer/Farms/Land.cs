namespace Wendra.LocalServer.Farms;

/// <summary>The ground of one cell. A cell that was never worked has no row.</summary>
[Table("lands")]
public sealed class Land
{
    private const int BonusPerLevel = 10;

    [Key]
    public int FarmId { get; init; }

    [Key]
    public int FieldId { get; init; }

    public bool Plowed { get; set; }

    public int Level { get; set; } = 1;

    public long Exp { get; set; }

    /// <summary>Added to what the cell yields, in thousandths.</summary>
    public int Bonus => (Level - 1) * BonusPerLevel;

    /// <summary>Counts seconds of use and tells whether the land level rose.</summary>
    public bool Use(int seconds)
    {
        var before = Level;
        (Level, Exp) = LevelCurve.Land.Add(Level, Exp, seconds);
        return Level > before;
    }
}
