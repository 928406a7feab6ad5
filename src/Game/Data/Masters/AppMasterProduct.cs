using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>Something that an animal yields.</summary>
public sealed class AppMasterProduct : AppMasterGoods
{
    public ProductCategory Category;

    public override int CategoryNumber => (int)Category;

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
