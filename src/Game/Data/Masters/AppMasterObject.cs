namespace Wendra.Game.Data.Masters;

/// <summary>An object that can be set up on the farm.</summary>
public sealed class AppMasterObject
{
    public int id;
    public string name = "";
    public Raritykind rarity;
    public int value;
    public int unsalable;
    public int ungivable;
    public bool coupleFarmOnlyFlag;
    public int sizeX;
    public int sizeY;
    public int needInte;
    public string explanation = "";
    public ObjectCategoryEnum category;
    public long friendly;
    public int addAtr;

    /// <summary>Harvest bonus in tenths of a percent.</summary>
    public int harvestUp;

    public static AppMasterObject Read(JsonObject row) => new()
    {
        id = row.Int("id", -1),
        name = row.Text("name"),
        rarity = row.Enum<Raritykind>("rarity"),
        value = row.Int("value"),
        unsalable = row.Int("unsalable", 1),
        ungivable = row.Int("ungivable", 1),
        coupleFarmOnlyFlag = row.Flag("couple_only"),
        sizeX = row.Int("size_x", 1),
        sizeY = row.Int("size_y", 1),
        needInte = row.Int("need_int"),
        explanation = row.Text("text"),
        friendly = row.Long("friendship"),
        addAtr = row.Int("add_atr"),
        harvestUp = row.Int("harvest_up"),
        category = SizeClass(row.Int("size_x", 1), row.Int("size_y", 1)),
    };

    private static ObjectCategoryEnum SizeClass(int sizeX, int sizeY) => (sizeX, sizeY) switch
    {
        (1, 2) => ObjectCategoryEnum.Size1_2,
        (2, 2) => ObjectCategoryEnum.Size2_2,
        (2, 3) => ObjectCategoryEnum.Size2_3,
        (3, 3) => ObjectCategoryEnum.Size3_3,
        _ => ObjectCategoryEnum.Size1_1,
    };
}
