using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Sales;

/// <summary>One line of a harvest.</summary>
public sealed class CropHarvestInfo
{
    public int FieldId { get; set; }
    public int Id { get; set; }
    public CropRank Rank { get; set; }
    public int Num { get; set; }

    /// <summary>The money it brought, or -1 when it went to the warehouse.</summary>
    public long Sold { get; set; }

    public long Exp { get; set; }
    public int Value { get; set; }

    public static CropHarvestInfo From(HarvestRow row) => new()
    {
        FieldId = row.FieldId,
        Id = row.CropId,
        Rank = (CropRank)row.Rank,
        Num = row.Count,
        Sold = row.Sold,
        Exp = row.Exp,
        Value = row.Value,
    };
}
