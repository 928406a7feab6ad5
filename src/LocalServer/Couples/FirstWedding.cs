namespace Wendra.LocalServer.Couples;

/// <summary>
/// The first couple that two players made. What a wedding brings, its gifts and a furnished room, comes with the
/// first alone: two who marry again and again would otherwise make goods from nothing.
/// </summary>
[Table("first_weddings")]
public sealed class FirstWedding
{
    [Key]
    public int LowerId { get; init; }

    [Key]
    public int HigherId { get; init; }

    public int CoupleIdx { get; init; }

    /// <summary>Whether the couple is the first that its two have made.</summary>
    public static bool IsFirst(World world, Couple couple) =>
        world.Db.Find<FirstWedding>(Lower(couple), Higher(couple))?.CoupleIdx == couple.Idx;

    /// <summary>Notes the couple, and tells whether it is the first of its two.</summary>
    internal static bool Note(World world, Couple couple) => world.Db.FindOrAdd(
        new FirstWedding { LowerId = Lower(couple), HigherId = Higher(couple), CoupleIdx = couple.Idx })
        .CoupleIdx == couple.Idx;

    private static int Lower(Couple couple) => Math.Min(couple.HusbandId, couple.WifeId);

    private static int Higher(Couple couple) => Math.Max(couple.HusbandId, couple.WifeId);
}
