/*
 * Describes a kind of crop by adding only a category to what MasterGrowing and MasterGoods hold.
 */
using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One kind of crop.</summary>
[XmlType("AppMasterCrop")]
[StoredOrder(
    "id", "name", "value", "unsalable", "ungivable", "growthMax", "season", "category", "needStr", "explanation",
    "friendly", "farmCoupleOnly")]
public sealed class MasterCrop : MasterGrowing
{
    [XmlElement("category")]
    public CropCategory Category;

    public override int CategoryNumber => (int)Category;

    /// <summary>
    /// Growing sets the growth fields and then calls Goods for the id, name and other shared ones,
    /// so only the category is set here.
    /// </summary>
    public static MasterCrop From(CropMaster row) => Growing(new MasterCrop
    {
        Category = (CropCategory)row.Category,
    }, row);
}
