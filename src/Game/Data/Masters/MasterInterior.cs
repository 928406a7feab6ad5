using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>A furnishing of the room.</summary>
[XmlType("AppMasterInterior")]
public sealed class MasterInterior : MasterGoods
{
    public Raritykind Rarity;
    public int SizeX;
    public InteriorCategory Category;
    public int SizeY;

    /// <summary>One bit for each <see cref="InteriorScene"/> that offers the item, or 0 for all.</summary>
    public int UsableScene;

    public override int CategoryNumber => (int)Category;

    public static MasterInterior From(InteriorMaster row) => Goods(new MasterInterior
    {
        Rarity = (Raritykind)row.Rarity,
        SizeX = row.SizeX,
        Category = (InteriorCategory)row.Category,
        SizeY = row.SizeY,
        UsableScene = row.UsableScene,
    }, row);
}
