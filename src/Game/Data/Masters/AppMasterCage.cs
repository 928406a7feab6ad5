using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One kind of animal pen.</summary>
public sealed class AppMasterCage
{
    public int id;
    public string name = "";
    public int value;
    public int unsalable;
    public int ungivable;
    public bool coupleFarmOnlyFlag;
    public int sizeX;
    public int sizeY;
    public int addAtr;
    public int needStr;

    /// <summary>Product bonus in tenths of a percent.</summary>
    public int productUp;

    public long friendly;
    public string explanation = "";

    public static AppMasterCage From(CageMaster row) => new()
    {
        id = row.Id,
        name = row.Name,
        value = row.Value,
        unsalable = row.Unsalable,
        ungivable = row.Ungivable,
        coupleFarmOnlyFlag = row.CoupleOnly != 0,
        sizeX = row.SizeX,
        sizeY = row.SizeY,
        addAtr = row.AddAtr,
        needStr = row.NeedStr,
        productUp = row.ProductUp,
        friendly = row.Friendship,
        explanation = row.Text,
    };

    public CageCategoryEnum category => (sizeX, sizeY) switch
    {
        (3, 3) => CageCategoryEnum.Size3_3,
        (2, 3) => CageCategoryEnum.Size2_3,
        _ => CageCategoryEnum.Size2_2,
    };
}
