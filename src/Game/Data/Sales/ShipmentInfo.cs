namespace Wendra.Game.Data.Sales;

/// <summary>One line of a shipment: products of one rank, or young animals.</summary>
public sealed class ShipmentInfo
{
    public ItemKind Kind;
    public int Id;
    public ProductRankEnum Rank;
    public int Num;

    /// <summary>The money it brought, or -1 when it went to the warehouse.</summary>
    public long Sold;

    public long Exp;
    public int Value;

    public static ShipmentInfo Read(JsonObject row)
    {
        var rank = row.Enum("product_rank", ProductRankEnum.B);
        var isYoung = row.Bool("is_baby") || row.Int("child_num") > 0;
        return new ShipmentInfo
        {
            Kind = isYoung ? ItemKind.Animal : ProductKind(rank),
            Id = row.Int(isYoung ? "child_id" : "product_id", -1),
            Rank = rank,
            Num = row.Int(isYoung ? "child_num" : "product_num"),
            Sold = row.Long("sold", -1),
            Exp = row.Long("exp"),
            Value = row.Int("value"),
        };
    }

    private static ItemKind ProductKind(ProductRankEnum rank) => rank switch
    {
        ProductRankEnum.S => ItemKind.ProductS,
        ProductRankEnum.A => ItemKind.ProductA,
        _ => ItemKind.ProductB,
    };
}
