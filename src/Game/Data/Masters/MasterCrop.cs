using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One kind of crop.</summary>
[XmlType("AppMasterCrop")]
public sealed class MasterCrop
{
    [XmlElement("id")]
    public int Id;
    [XmlElement("name")]
    public string Name = "";
    [XmlElement("value")]
    public int Value;
    [XmlElement("unsalable")]
    public int Unsalable;
    [XmlElement("ungivable")]
    public int Ungivable;
    [XmlElement("growthMax")]
    public int GrowthMax;
    [XmlElement("season")]
    public int Season;
    [XmlElement("category")]
    public CropCategory Category;
    [XmlElement("needStr")]
    public int NeedStr;
    [XmlElement("explanation")]
    public string Explanation = "";
    [XmlElement("friendly")]
    public long Friendly;
    [XmlElement("farmCoupleOnly")]
    public FarmLimit FarmCoupleOnly;

    public static MasterCrop From(CropMaster row) => new()
    {
        Id = row.Id,
        Name = row.Name,
        Value = row.Value,
        Unsalable = row.Unsalable,
        Ungivable = row.Ungivable,
        GrowthMax = row.GrowthMax,
        Season = row.Season,
        Category = (CropCategory)row.Category,
        NeedStr = row.NeedStr,
        Explanation = row.Text,
        Friendly = row.Friendship,
        FarmCoupleOnly = (FarmLimit)row.CoupleOnly,
    };
}
