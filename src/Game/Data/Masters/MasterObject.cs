/*
 * Describes an object for the farm, built from a protocol row and stored as XML. From sets the
 * fields of this kind, derives the category through SizeClass and lets Goods in the base class
 * fill the rest. Unlike the category of MasterCage, this one is a stored field, so it does not
 * follow later changes of the size.
 */
using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>An object that can be set up on the farm.</summary>
[XmlType("AppMasterObject")]
[StoredOrder(
    "id", "name", "rarity", "value", "unsalable", "ungivable", "coupleFarmOnlyFlag", "sizeX", "sizeY", "needInte",
    "explanation", "category", "friendly", "addAtr", "harvestUp")]
public sealed class MasterObject : MasterGoods
{
    [XmlElement("rarity")]
    public RarityKind Rarity;
    [XmlElement("coupleFarmOnlyFlag")]
    public bool CoupleFarmOnlyFlag;
    [XmlElement("sizeX")]
    public int SizeX;
    [XmlElement("sizeY")]
    public int SizeY;
    [XmlElement("needInte")]
    public int NeedInte;
    [XmlElement("category")]
    public ObjectCategory Category;
    [XmlElement("addAtr")]
    public int AddAtr;

    /// <summary>Harvest bonus in tenths of a percent.</summary>
    [XmlElement("harvestUp")]
    public int HarvestUp;

    /// <summary>
    /// Gives Goods.Of the category without knowing the kind; having no setter, it is not written to
    /// XML.
    /// </summary>
    public override int CategoryNumber => (int)Category;

    /// <summary>
    /// Category comes from the row's sizes, not from a column of its own. A HarvestUp of 15 means
    /// 1.5 percent.
    /// </summary>
    public static MasterObject From(ObjectMaster row) => Goods(new MasterObject
    {
        Rarity = (RarityKind)row.Rarity,
        CoupleFarmOnlyFlag = row.CoupleOnly != 0,
        SizeX = row.SizeX,
        SizeY = row.SizeY,
        NeedInte = row.NeedInt,
        AddAtr = row.AddAtr,
        HarvestUp = row.HarvestUp,
        Category = SizeClass(row.SizeX, row.SizeY),
    }, row);

    /// <summary>
    /// The order is SizeX, then SizeY: 1 by 2 gives Size1_2, while 2 by 1 is not listed and gives
    /// Size1_1, like 1 by 1 itself.
    /// </summary>
    private static ObjectCategory SizeClass(int sizeX, int sizeY) => (sizeX, sizeY) switch
    {
        (1, 2) => ObjectCategory.Size1_2,
        (2, 2) => ObjectCategory.Size2_2,
        (2, 3) => ObjectCategory.Size2_3,
        (3, 3) => ObjectCategory.Size3_3,
        _ => ObjectCategory.Size1_1,
    };
}
