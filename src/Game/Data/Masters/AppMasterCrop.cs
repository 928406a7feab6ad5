namespace Wendra.Game.Data.Masters;

/// <summary>One kind of crop.</summary>
public sealed class AppMasterCrop
{
    public int id;
    public string name = "";
    public int value;
    public int unsalable;
    public int ungivable;
    public int growthMax;
    public int season;
    public CropCategoryEnum category;
    public int needStr;
    public string explanation = "";
    public long friendly;
    public FarmCoupleOnlyKind farmCoupleOnly;

    public static AppMasterCrop Read(JsonObject row) => new()
    {
        id = row.Int("id", -1),
        name = row.Text("name"),
        value = row.Int("value"),
        unsalable = row.Int("unsalable", 1),
        ungivable = row.Int("ungivable", 1),
        growthMax = row.Int("growth_max"),
        season = row.Int("season"),
        category = row.Enum<CropCategoryEnum>("category"),
        needStr = row.Int("need_str"),
        explanation = row.Text("text"),
        friendly = row.Long("friendship"),
        farmCoupleOnly = row.Enum<FarmCoupleOnlyKind>("couple_only"),
    };
}
