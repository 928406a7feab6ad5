/*
 * Describes a kind of pen, built from a protocol row and stored as XML. From sets the pen's own
 * fields and leaves the shared ones to Goods in the base class. The category is not stored: it is
 * computed from the size on each read, which is why StoredOrder has no entry for it.
 */
using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One kind of animal pen.</summary>
[XmlType("AppMasterCage")]
[StoredOrder(
    "id", "name", "value", "unsalable", "ungivable", "coupleFarmOnlyFlag", "sizeX", "sizeY", "addAtr", "needStr",
    "productUp", "friendly", "explanation")]
public sealed class MasterCage : MasterGoods
{
    [XmlElement("coupleFarmOnlyFlag")]
    public bool CoupleFarmOnlyFlag;
    [XmlElement("sizeX")]
    public int SizeX;
    [XmlElement("sizeY")]
    public int SizeY;
    [XmlElement("addAtr")]
    public int AddAtr;
    [XmlElement("needStr")]
    public int NeedStr;

    /// <summary>Product bonus in tenths of a percent.</summary>
    [XmlElement("productUp")]
    public int ProductUp;

    public override int CategoryNumber => (int)Category;

    /// <summary>
    /// A CoupleOnly of 0 gives false and any other number true. A ProductUp of 25 means 2.5
    /// percent.
    /// </summary>
    public static MasterCage From(CageMaster row) => Goods(new MasterCage
    {
        CoupleFarmOnlyFlag = row.CoupleOnly != 0,
        SizeX = row.SizeX,
        SizeY = row.SizeY,
        AddAtr = row.AddAtr,
        NeedStr = row.NeedStr,
        ProductUp = row.ProductUp,
    }, row);

    /// <summary>
    /// Being without a setter, it is skipped by XmlSerializer and follows SizeX and SizeY after
    /// loading. Sizes not listed, such as 3 by 2, count as Size2_2.
    /// </summary>
    public CageCategory Category => (SizeX, SizeY) switch
    {
        (3, 3) => CageCategory.Size3_3,
        (2, 3) => CageCategory.Size2_3,
        _ => CageCategory.Size2_2,
    };
}
