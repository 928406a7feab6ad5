/*
 * Describes a room furnishing, built from a protocol row and stored as XML. From sets the fields
 * of this kind, and Goods in the base class adds the shared ones. StoredOrder mixes the two
 * groups, so the declaration order here is not the stored order.
 */
using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>A furnishing of the room.</summary>
[XmlType("AppMasterInterior")]
[StoredOrder(
    "id", "name", "rarity", "value", "unsalable", "ungivable", "sizeX", "explanation", "category", "friendly",
    "sizeY", "usableScene")]
public sealed class MasterInterior : MasterGoods
{
    [XmlElement("rarity")]
    public RarityKind Rarity;
    [XmlElement("sizeX")]
    public int SizeX;
    [XmlElement("category")]
    public InteriorCategory Category;
    [XmlElement("sizeY")]
    public int SizeY;

    /// <summary>One bit for each <see cref="InteriorScene"/> that offers the item, or 0 for all.</summary>
    [XmlElement("usableScene")]
    public int UsableScene;

    public override int CategoryNumber => (int)Category;

    /// <summary>
    /// UsableScene is kept as a raw mask: 5 has two bits set, so two scenes offer the item, while 0
    /// means no limit.
    /// </summary>
    public static MasterInterior From(InteriorMaster row) => Goods(new MasterInterior
    {
        Rarity = (RarityKind)row.Rarity,
        SizeX = row.SizeX,
        Category = (InteriorCategory)row.Category,
        SizeY = row.SizeY,
        UsableScene = row.UsableScene,
    }, row);
}
