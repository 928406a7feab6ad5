using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>
/// The part of a master row that every kind of goods in the warehouse has: its name and words, what it sells for,
/// whether it may be sold or given, and the friendship it brings as a present. In the stored file these fields lie
/// among each kind's own, as its <see cref="StoredOrderAttribute"/> says.
/// </summary>
[XmlType("AppMasterGoods")]
public abstract class MasterGoods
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
    [XmlElement("explanation")]
    public string Explanation = "";
    [XmlElement("friendly")]
    public long Friendly;

    /// <summary>The kind's own category, as a number.</summary>
    public abstract int CategoryNumber { get; }

    /// <summary>Takes what the rows of every kind have, and the words and friendship of those that are gifts.</summary>
    protected static T Goods<T>(T goods, GoodsMaster row) where T : MasterGoods
    {
        (goods.Id, goods.Name, goods.Value) = (row.Id, row.Name, row.Value);
        (goods.Unsalable, goods.Ungivable) = (row.Unsalable, row.Ungivable);
        if (row is GiftGoodsMaster gift)
            (goods.Explanation, goods.Friendly) = (gift.Text, gift.Friendship);
        return goods;
    }
}
