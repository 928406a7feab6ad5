using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Sales;

/// <summary>One line of a sale: what was sold, how many, and the money received for them.</summary>
public abstract class SellInfo
{
    public int Id;
    public int Num;
    public long Price;

    public static T Read<T>(JsonObject row) where T : SellInfo, new()
    {
        var line = new T { Id = row.Int("id"), Num = row.Int("num"), Price = row.Long("price") };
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
    public CropRankEnum Rank;

    protected override void ReadOwn(JsonObject row) => Rank = row.Enum("status", CropRankEnum.B);
}

/// <summary>Sold products of one rank.</summary>
public sealed class ProductSellInfo : SellInfo
{
    public ProductRankEnum Rank;

    protected override void ReadOwn(JsonObject row) => Rank = row.Enum("status", ProductRankEnum.B);
}

/// <summary>Sold animals.</summary>
public sealed class AnimalSellInfo : SellInfo
{
    public static AnimalSellInfo From(AnimalSaleRow row) =>
        new() { Id = row.AnimalId, Num = row.Count, Price = row.Price };
}
