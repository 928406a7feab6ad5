using System.Xml.Serialization;
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One kind of animal pen.</summary>
[XmlType("AppMasterCage")]
public sealed class MasterCage : MasterGoods
{
    public bool CoupleFarmOnlyFlag;
    public int SizeX;
    public int SizeY;
    public int AddAtr;
    public int NeedStr;

    /// <summary>Product bonus in tenths of a percent.</summary>
    public int ProductUp;

    public override int CategoryNumber => (int)Category;

    public static MasterCage From(CageMaster row) => Goods(new MasterCage
    {
        CoupleFarmOnlyFlag = row.CoupleOnly != 0,
        SizeX = row.SizeX,
        SizeY = row.SizeY,
        AddAtr = row.AddAtr,
        NeedStr = row.NeedStr,
        ProductUp = row.ProductUp,
    }, row);

    public CageCategory Category => (SizeX, SizeY) switch
    {
        (3, 3) => CageCategory.Size3_3,
        (2, 3) => CageCategory.Size2_3,
        _ => CageCategory.Size2_2,
    };
}
