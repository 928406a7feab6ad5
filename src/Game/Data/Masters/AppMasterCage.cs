namespace Wendra.Game.Data.Masters;

/// <summary>One kind of animal pen.</summary>
public sealed class AppMasterCage
{
    public int id;
    public string name = "";
    public int value;
    public int unsalable;
    public int ungivable;
    public bool coupleFarmOnlyFlag;
    public int sizeX;
    public int sizeY;
    public int addAtr;
    public int needStr;

    /// <summary>Product bonus in tenths of a percent.</summary>
    public int productUp;

    public long friendly;
    public string explanation = "";

    public static AppMasterCage Read(JsonObject row) => new()
    {
        id = row.Int("id", -1),
        name = row.Text("name"),
        value = row.Int("value"),
        unsalable = row.Int("unsalable", 1),
        ungivable = row.Int("ungivable", 1),
        coupleFarmOnlyFlag = row.Flag("couple_only"),
        sizeX = row.Int("size_x", 2),
        sizeY = row.Int("size_y", 2),
        addAtr = row.Int("add_atr"),
        needStr = row.Int("need_str"),
        productUp = row.Int("product_up"),
        friendly = row.Long("friendship"),
        explanation = row.Text("text"),
    };

    public CageCategoryEnum category => (sizeX, sizeY) switch
    {
        (3, 3) => CageCategoryEnum.Size3_3,
        (2, 3) => CageCategoryEnum.Size2_3,
        _ => CageCategoryEnum.Size2_2,
    };
}
