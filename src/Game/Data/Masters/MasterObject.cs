using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>An object that can be set up on the farm.</summary>
[XmlType("AppMasterObject")]
public sealed class MasterObject : MasterGoods
{
    public Raritykind Rarity;
    public bool CoupleFarmOnlyFlag;
    public int SizeX;
    public int SizeY;
    public int NeedInte;
    public ObjectCategory Category;
    public int AddAtr;

    /// <summary>Harvest bonus in tenths of a percent.</summary>
    public int HarvestUp;

    public override int CategoryNumber => (int)Category;

    public static MasterObject From(ObjectMaster row) => Goods(new MasterObject
    {
        Rarity = (Raritykind)row.Rarity,
        CoupleFarmOnlyFlag = row.CoupleOnly != 0,
        SizeX = row.SizeX,
        SizeY = row.SizeY,
        NeedInte = row.NeedInt,
        AddAtr = row.AddAtr,
        HarvestUp = row.HarvestUp,
        Category = SizeClass(row.SizeX, row.SizeY),
    }, row);

    private static ObjectCategory SizeClass(int sizeX, int sizeY) => (sizeX, sizeY) switch
    {
        (1, 2) => ObjectCategory.Size1_2,
        (2, 2) => ObjectCategory.Size2_2,
        (2, 3) => ObjectCategory.Size2_3,
        (3, 3) => ObjectCategory.Size3_3,
        _ => ObjectCategory.Size1_1,
    };
}
