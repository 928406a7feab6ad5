namespace Wendra.Game.Data.Sales;

/// <summary>One line of a shipment: products of one rank, or young animals.</summary>
public sealed class ShipmentInfo
{
    public ItemKind kind;
    public int id;
    public ProductRankEnum rank;
    public int num;

    /// <summary>The money it brought, or -1 when it went to the warehouse.</summary>
    public long sold;

    public long exp;
    public int value;

    public static ShipmentInfo Read(JsonObject row)
    {
        var rank = row.Enum("product_rank", ProductRankEnum.B);
        var isYoung = row.Bool("is_baby") || row.Int("child_num") > 0;
        return new ShipmentInfo
        {
            kind = isYoung ? ItemKind.Animal : ProductKind(rank),
            id = row.Int(isYoung ? "child_id" : "product_id", -1),
            rank = rank,
            num = row.Int(isYoung ? "child_num" : "product_num"),
            sold = row.Long("sold", -1),
            exp = row.Long("exp"),
            value = row.Int("value"),
        };
    }

    private static ItemKind ProductKind(ProductRankEnum rank) => rank switch
    {
        ProductRankEnum.S => ItemKind.ProductS,
        ProductRankEnum.A => ItemKind.ProductA,
        _ => ItemKind.ProductB,
    };
}
