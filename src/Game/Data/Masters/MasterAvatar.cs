using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One avatar part.</summary>
[XmlType("AppMasterAvatar")]
public sealed class MasterAvatar : MasterGoods
{
    public Raritykind Rarity;
    public AvatarCategory Category;
    public AvatarType Type;

    /// <summary>The slots that the part takes. Parts that share a bit exclude each other.</summary>
    public int Occupy;

    public AvatarLayer Layer;
    public int ExLayer;
    public AvatarSex Sex;
    public MaritalStatus IsMarried;
    public int ApMax;
    public int Str;
    public int Inte;
    public int Atr;
    public int Color;
    public int BuyPriceCharges;
    public int Sense;
    public bool PresentFlag;

    public override int CategoryNumber => (int)Category;

    public static MasterAvatar From(AvatarMaster row) => Goods(new MasterAvatar
    {
        Rarity = (Raritykind)row.Rarity,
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
    public int Id;
    public int Atr;
    public string Name = "";

    public static MasterAvatarSeries From(AvatarSeriesMaster row) =>
        new() { Id = row.Id, Atr = row.Atr, Name = row.Name };
}
