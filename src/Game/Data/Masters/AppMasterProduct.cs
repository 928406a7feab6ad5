namespace Wendra.Game.Data.Masters;

/// <summary>Something that an animal yields.</summary>
public sealed class AppMasterProduct
{
    public int Id;
    public string Name = "";
    public int Value;
    public int Unsalable;
    public int Ungivable;
    public string Explanation = "";
    public long Friendly;
    public ProductCategoryEnum Category;

    public static AppMasterProduct Read(JsonObject row) => new()
    {
        Id = row.Int("id", -1),
        Name = row.Text("name"),
        Value = row.Int("value"),
        Unsalable = row.Int("unsalable", 1),
        Ungivable = row.Int("ungivable", 1),
        Explanation = row.Text("text"),
        Friendly = row.Long("friendship"),
        Category = row.Enum<ProductCategoryEnum>("category"),
    };
}
