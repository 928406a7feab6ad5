/*
 * Describes avatar parts and sets of parts in a form that can be built from protocol rows and
 * stored as XML. For a part, From fills the fields of its own kind and then calls Goods of the
 * base class for the shared ones. StoredOrder lists the element names of both classes in one
 * sequence, so a new stored field needs its name there as well as on its XmlElement. The set class
 * stands alone and copies its row directly.
 */
using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One avatar part.</summary>
[XmlType("AppMasterAvatar")]
[StoredOrder(
    "id", "name", "rarity", "value", "unsalable", "ungivable", "category", "type", "occupy", "layer", "exLayer",
    "sex", "isMarried", "apMax", "str", "inte", "atr", "explanation", "color", "buyPriceCharges", "sense", "friendly",
    "presentFlag")]
public sealed class MasterAvatar : MasterGoods
{
    [XmlElement("rarity")]
    public RarityKind Rarity;
    [XmlElement("category")]
    public AvatarCategory Category;
    [XmlElement("type")]
    public AvatarType Type;

    /// <summary>The slots that the part takes. Parts that share a bit exclude each other.</summary>
    [XmlElement("occupy")]
    public int Occupy;

    [XmlElement("layer")]
    public AvatarLayer Layer;
    [XmlElement("exLayer")]
    public int ExLayer;
    [XmlElement("sex")]
    public AvatarSex Sex;
    [XmlElement("isMarried")]
    public MaritalStatus IsMarried;
    [XmlElement("apMax")]
    public int ApMax;
    [XmlElement("str")]
    public int Str;
    [XmlElement("inte")]
    public int Inte;
    [XmlElement("atr")]
    public int Atr;
    [XmlElement("color")]
    public int Color;
    [XmlElement("buyPriceCharges")]
    public int BuyPriceCharges;
    [XmlElement("sense")]
    public int Sense;
    [XmlElement("presentFlag")]
    public bool PresentFlag;

    /// <summary>
    /// Lets code that knows only MasterGoods, such as Goods.Of, read the category. It has no
    /// setter, so XmlSerializer does not write it; the Category field is what gets stored.
    /// </summary>
    public override int CategoryNumber => (int)Category;

    /// <summary>
    /// The initializer runs before Goods, which replaces Explanation and Friendly only when the row
    /// is a GiftGoodsMaster; for another row the values set here stay. Nullable columns become 0 or
    /// an empty string, so an AddAp of null gives an ApMax of 0 and 5 gives 5.
    /// </summary>
    public static MasterAvatar From(AvatarMaster row) => Goods(new MasterAvatar
    {
        Rarity = (RarityKind)row.Rarity,
        Category = (AvatarCategory)row.Category,
        Type = (AvatarType)row.Type,
        Occupy = row.Occupy,
        Layer = (AvatarLayer)row.Layer,
        ExLayer = row.ExLayer,
        Sex = (AvatarSex)row.Sex,
        IsMarried = (MaritalStatus)(row.Married ?? 0),
        ApMax = row.AddAp ?? 0,
        Str = row.AddStr ?? 0,
        Inte = row.AddInt ?? 0,
        Atr = row.AddAtr ?? 0,
        Explanation = row.Text ?? "",
        Color = row.Color,
        Friendly = row.Friendship ?? 0,
    }, row);
}

/// <summary>A set of avatar parts and the sense that wearing it adds.</summary>
[XmlType("AppMasterAvatarSeries")]
public sealed class MasterAvatarSeries
{
    [XmlElement("id")]
    public int Id;
    [XmlElement("atr")]
    public int Atr;
    [XmlElement("name")]
    public string Name = "";

    public static MasterAvatarSeries From(AvatarSeriesMaster row) =>
        new() { Id = row.Id, Atr = row.Atr, Name = row.Name };
}
