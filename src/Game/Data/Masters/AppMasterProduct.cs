using Wendra.Protocol.Masters;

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
    public ProductCategory Category;

    public static AppMasterProduct From(ProductMaster row) => new()
    {
        Id = row.Id,
        Name = row.Name,
        Value = row.Value,
        Unsalable = row.Unsalable,
        Ungivable = row.Ungivable,
        Explanation = row.Text,
        Friendly = row.Friendship,
        Category = (ProductCategory)row.Category,
    };
}
