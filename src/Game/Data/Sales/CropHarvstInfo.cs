namespace Wendra.Game.Data.Sales;

/// <summary>One line of a harvest.</summary>
public sealed class CropHarvstInfo
{
    public int fieldId;
    public int id;
    public CropRankEnum rank;
    public int num;

    /// <summary>The money it brought, or -1 when it went to the warehouse.</summary>
    public long sold;

    public long exp;
    public int value;

    public static CropHarvstInfo Read(JsonObject row) => new()
    {
        fieldId = row.Int("field_id"),
        id = row.Int("crop_id"),
        rank = row.Enum("rank", CropRankEnum.B),
        num = row.Int("num"),
        sold = row.Long("sold"),
        exp = row.Long("exp"),
        value = row.Int("value"),
    };
}

/// <summary>How many pieces of a crop the birds took.</summary>
public sealed class CropBirdInfo
{
    public int id;
    public int damage;

    public static CropBirdInfo Read(JsonObject row) => new() { id = row.Int("crop_id"), damage = row.Int("damage") };
}
