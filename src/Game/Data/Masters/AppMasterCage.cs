/*
 * Describes a kind of pen whose category is worked out from its size instead of being stored. From
 * copies a protocol row, Category maps the size to an enum member, and CategoryNumber hands that
 * on as a number to users of the base class.
 */
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One kind of animal pen.</summary>
public sealed class AppMasterCage : AppMasterGoods
{
    public bool CoupleFarmOnlyFlag;
    public int SizeX;
    public int SizeY;
    public int AddAtr;
    public int NeedStr;

    /// <summary>Product bonus in tenths of a percent.</summary>
    public int ProductUp;

    public override int CategoryNumber => (int)Category;

    /// <summary>
    /// CoupleOnly is a number in the row: 0 gives false and anything else true.
    /// </summary>
    public static AppMasterCage From(CageMaster row) => new()
    {
        Id = row.Id,
        Name = row.Name,
        Value = row.Value,
        Unsalable = row.Unsalable,
        Ungivable = row.Ungivable,
        CoupleFarmOnlyFlag = row.CoupleOnly != 0,
        SizeX = row.SizeX,
        SizeY = row.SizeY,
        AddAtr = row.AddAtr,
        NeedStr = row.NeedStr,
        ProductUp = row.ProductUp,
        Friendly = row.Friendship,
        Explanation = row.Text,
    };

    /// <summary>
    /// SizeX comes first and both must match, so 2 by 3 is Size2_3, but 3 by 2 falls through to
    /// Size2_2, as does an unset 0 by 0.
    /// </summary>
    public CageCategory Category => (SizeX, SizeY) switch
    {
        (3, 3) => CageCategory.Size3_3,
        (2, 3) => CageCategory.Size2_3,
        _ => CageCategory.Size2_2,
    };
}
