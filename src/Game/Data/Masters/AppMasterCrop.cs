/*
 * Holds one kind of crop in public fields, which From fills from a protocol row.
 */
using Wendra.Protocol.Masters;

namespace Wendra.Game.Data.Masters;

/// <summary>One kind of crop.</summary>
public sealed class AppMasterCrop
{
    public int id;
    public string name = "";
    public int value;
    public int unsalable;
    public int ungivable;
    public int growthMax;
    public int season;
    public CropCategory category;
    public int needStr;
    public string explanation = "";
    public long friendly;
    public FarmCoupleOnlyKind farmCoupleOnly;

    /// <summary>
    /// The enum casts are unchecked, so a category number without a member is kept as it is and
    /// does not throw. The couple limit becomes an enum here, not a flag, so its number survives.
    /// </summary>
    public static AppMasterCrop From(CropMaster row) => new()
    {
        id = row.Id,
        name = row.Name,
        value = row.Value,
        unsalable = row.Unsalable,
        ungivable = row.Ungivable,
        growthMax = row.GrowthMax,
        season = row.Season,
        category = (CropCategory)row.Category,
        needStr = row.NeedStr,
        explanation = row.Text,
        friendly = row.Friendship,
        farmCoupleOnly = (FarmCoupleOnlyKind)row.CoupleOnly,
    };
}
