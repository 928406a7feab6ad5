/*
 * Folds a shipment row, which has separate members for products and young animals, into one
 * gathered line.
 */
using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Sales;

/// <summary>One line of a shipment: products of one rank, or young animals.</summary>
public sealed class ShipmentInfo : GatheredLine
{
    public ItemKind Kind { get; set; }
    public ProductRank Rank { get; set; }

    public static ShipmentInfo From(ShipmentRow row)
    {
        var rank = (ProductRank)row.ProductRank;
        // Either sign is enough: with IsYoung false and ChildCount 2, the line becomes an Animal
        // with ChildId and count 2, and the product id and count are ignored.
        var isYoung = row.IsYoung || row.ChildCount > 0;
        return new ShipmentInfo
        {
            Kind = isYoung ? ItemKind.Animal : rank.Kind(),
            Id = isYoung ? row.ChildId : row.ProductId,
            Rank = rank,
            Count = isYoung ? row.ChildCount : row.ProductCount,
            Sold = row.Sold,
            Exp = row.Exp,
            Value = row.Value,
        };
    }
}
