/*
 * Describes an animal product: From sets the category itself and passes the new object on to Goods
 * together with the row.
 */
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>Something that an animal yields.</summary>
public sealed class AppMasterProduct : AppMasterGoods
{
    public ProductCategory Category;

    public override int CategoryNumber => (int)Category;

    public static AppMasterProduct From(ProductMaster row) => Goods(new AppMasterProduct
    {
        Category = (ProductCategory)row.Category,
    }, row);
}
