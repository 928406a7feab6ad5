/*
 * Turns one JSON master row into a farm object kind. Read copies the columns and also derives the
 * category, by passing the two size columns to SizeClass. The result is stored, so changing SizeX
 * or SizeY afterwards does not change Category.
 */
namespace Wendra.Game.Data.Masters;

/// <summary>An object that can be set up on the farm.</summary>
public sealed class AppMasterObject
{
    public int Id;
    public string Name = "";
    public Raritykind Rarity;
    public int Value;
    public int Unsalable;
    public int Ungivable;
    public bool CoupleFarmOnlyFlag;
    public int SizeX;
    public int SizeY;
    public int NeedInte;
    public string Explanation = "";
    public ObjectCategoryEnum Category;
    public long Friendly;
    public int AddAtr;

    /// <summary>Harvest bonus in tenths of a percent.</summary>
    public int HarvestUp;

    /// <summary>
    /// The size columns are read twice, with the same second argument of 1, so that Category agrees
    /// with SizeX and SizeY; change both places together. A HarvestUp of 15 means 1.5 percent.
    /// </summary>
    public static AppMasterObject Read(JsonObject row) => new()
    {
        Id = row.Int("id", -1),
        Name = row.Text("name"),
        Rarity = row.Enum<Raritykind>("rarity"),
        Value = row.Int("value"),
        Unsalable = row.Int("unsalable", 1),
        Ungivable = row.Int("ungivable", 1),
        CoupleFarmOnlyFlag = row.Flag("couple_only"),
        SizeX = row.Int("size_x", 1),
        SizeY = row.Int("size_y", 1),
        NeedInte = row.Int("need_int"),
        Explanation = row.Text("text"),
        Friendly = row.Long("friendship"),
        AddAtr = row.Int("add_atr"),
        HarvestUp = row.Int("harvest_up"),
        Category = SizeClass(row.Int("size_x", 1), row.Int("size_y", 1)),
    };

    /// <summary>
    /// Both sizes must match in this order: 2 by 3 gives Size2_3, but 3 by 2 is not listed and
    /// gives Size1_1, the class for 1 by 1 and for whatever else is left.
    /// </summary>
    private static ObjectCategoryEnum SizeClass(int sizeX, int sizeY) => (sizeX, sizeY) switch
    {
        (1, 2) => ObjectCategoryEnum.Size1_2,
        (2, 2) => ObjectCategoryEnum.Size2_2,
        (2, 3) => ObjectCategoryEnum.Size2_3,
        (3, 3) => ObjectCategoryEnum.Size3_3,
        _ => ObjectCategoryEnum.Size1_1,
    };
}
