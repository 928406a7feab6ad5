namespace Wendra.Game.Data.Masters;

/// <summary>Something that an animal yields.</summary>
public sealed class AppMasterProduct
{
    public int id;
    public string name = "";
    public int value;
    public int unsalable;
    public int ungivable;
    public string explanation = "";
    public long friendly;
    public ProductCategoryEnum category;

    public static AppMasterProduct Read(JsonObject row) => new()
    {
        id = row.Int("id", -1),
        name = row.Text("name"),
        value = row.Int("value"),
        unsalable = row.Int("unsalable", 1),
        ungivable = row.Int("ungivable", 1),
        explanation = row.Text("text"),
        friendly = row.Long("friendship"),
        category = row.Enum<ProductCategoryEnum>("category"),
    };
}
