namespace Wendra.Game.Data.Sales;

/// <summary>One line of a sale: what was sold, how many, and the money received for them.</summary>
public abstract class SellInfo
{
    public int id;
    public int num;
    public long price;

    public static T Read<T>(JsonObject row) where T : SellInfo, new()
    {
        var line = new T { id = row.Int("id"), num = row.Int("num"), price = row.Long("price") };
        line.ReadOwn(row);
        return line;
    }

    protected virtual void ReadOwn(JsonObject row)
    {
    }
}

/// <summary>Sold crops of one rank.</summary>
public sealed class CropSellInfo : SellInfo
{
    public CropRankEnum rank;

    protected override void ReadOwn(JsonObject row) => rank = row.Enum("status", CropRankEnum.B);
}

/// <summary>Sold products of one rank.</summary>
public sealed class ProductSellInfo : SellInfo
{
    public ProductRankEnum rank;

    protected override void ReadOwn(JsonObject row) => rank = row.Enum("status", ProductRankEnum.B);
}

/// <summary>Sold animals.</summary>
public sealed class AnimalSellInfo : SellInfo;
