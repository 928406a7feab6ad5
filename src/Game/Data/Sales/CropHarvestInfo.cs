/*
 * Maps a harvest row onto the shared gathered line, adding the field and the crop's rank.
 */
using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Sales;

/// <summary>One line of a harvest.</summary>
public sealed class CropHarvestInfo : GatheredLine
{
    public int FieldId { get; set; }
    public CropRank Rank { get; set; }

    /// <summary>
    /// The rank number is cast without a range check, and Sold keeps its -1 for crops sent to the
    /// warehouse.
    /// </summary>
    public static CropHarvestInfo From(HarvestRow row) => new()
    {
        FieldId = row.FieldId,
        Id = row.CropId,
        Rank = (CropRank)row.Rank,
        Count = row.Count,
        Sold = row.Sold,
        Exp = row.Exp,
        Value = row.Value,
    };
}
