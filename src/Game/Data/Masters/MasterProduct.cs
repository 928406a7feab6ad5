/*
 * Turns a protocol row into a product: From casts the category number unchecked, so an undefined
 * value passes through, then hands object and row to Goods; CategoryNumber casts it back.
 */
using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>Something that an animal yields.</summary>
[XmlType("AppMasterProduct")]
[StoredOrder(
    "id", "name", "value", "unsalable", "ungivable", "explanation", "friendly", "category")]
public sealed class MasterProduct : MasterGoods
{
    [XmlElement("category")]
    public ProductCategory Category;

    public override int CategoryNumber => (int)Category;

    public static MasterProduct From(ProductMaster row) => Goods(new MasterProduct
    {
        Category = (ProductCategory)row.Category,
    }, row);
}
