using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>
/// What grows on a farm, a crop from its seeds or an animal from its young: how long it grows, in which season, the
/// strength it needs and which farms take it. Each kind has categories of its own.
/// </summary>
public abstract class MasterGrowing : MasterGoods
{
    [XmlElement("growthMax")]
    public int GrowthMax;
    [XmlElement("season")]
    public int Season;
    [XmlElement("needStr")]
    public int NeedStr;
    [XmlElement("farmCoupleOnly")]
    public FarmLimit FarmCoupleOnly;

    /// <summary>Takes what every row of goods has, and how the row grows.</summary>
    protected static T Growing<T>(T growing, GrowingMaster row) where T : MasterGrowing
    {
        (growing.GrowthMax, growing.Season) = (row.GrowthMax, row.Season);
        (growing.NeedStr, growing.FarmCoupleOnly) = (row.NeedStr, (FarmLimit)row.CoupleOnly);
        return Goods(growing, row);
    }
}
