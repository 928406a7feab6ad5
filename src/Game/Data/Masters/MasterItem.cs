/*
 * Holds one kind of consumable, built from a protocol row and stored as XML. It does not derive
 * from MasterGoods, so From copies every field itself, and Goods.Of needs a separate case for it.
 */
using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>A consumable item that acts on the farm or on the player.</summary>
[XmlType("AppMasterItem")]
public sealed class MasterItem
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
    [XmlElement("category")]
    public ItemCategory Category;
    [XmlElement("explanation")]
    public string Explanation = "";
    /// <summary>
    /// An Effect of 20 is a plain 20 while Percentage is 0, and 20 percent otherwise.
    /// </summary>
    [XmlElement("effect")]
    public int Effect;

    /// <summary>Unless this is 0, the effect is a percentage.</summary>
    [XmlElement("parcentage")]
    public int Percentage;

    /// <summary>
    /// Plays the part that Friendly has in MasterGoods; Goods.Of maps it to that name.
    /// </summary>
    [XmlElement("addFriendly")]
    public long AddFriendly;
    [XmlElement("stDttm")]
    public string StDttm = "";
    [XmlElement("edDttm")]
    public string EdDttm = "";

    /// <summary>
    /// The row's Type becomes Category through an unchecked cast. StartsAt and EndsAt are taken
    /// over as they are, without parsing.
    /// </summary>
    public static MasterItem From(SupportItemMaster row) => new()
    {
        Id = row.Id,
        Name = row.Name,
        Value = row.Value,
        Unsalable = row.Unsalable,
        Ungivable = row.Ungivable,
        Category = (ItemCategory)row.Type,
        Explanation = row.Text,
        Effect = row.EffectQuantity,
        Percentage = row.Percentage,
        AddFriendly = row.Friendship,
        StDttm = row.StartsAt,
        EdDttm = row.EndsAt,
    };
}
