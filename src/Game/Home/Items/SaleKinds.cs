namespace Wendra.Game.Home.Items;

/// <summary>
/// One sellable kind of the warehouse: the call that sells it, the parameter that carries its list and whether its
/// entries name a rank.
/// </summary>
public sealed record SaleKind(WarehouseKind Kind, string Api, string Parameter, bool Ranked);

/// <summary>The seven sellable kinds, and how a holding of one is named and sent.</summary>
public static class SaleKinds
{
    private static readonly SaleKind[] All =
    [
        new(WarehouseKind.Crop, "user.sell_crop", "crop", Ranked: true),
        new(WarehouseKind.Object, "user.sell_object", "item", Ranked: false),
        new(WarehouseKind.Avatar, "user.sell_avatar_item", "item", Ranked: false),
        new(WarehouseKind.Interior, "user.sell_interior_item", "item", Ranked: false),
        new(WarehouseKind.Product, "user.sell_product", "product", Ranked: true),
        new(WarehouseKind.Animal, "user.sell_animal", "animal", Ranked: false),
        new(WarehouseKind.Cage, "user.sell_cage", "cage", Ranked: false),
    ];

    public static SaleKind Of(WarehouseKind kind) => All.First(sale => sale.Kind == kind);

    /// <summary>A name with the rank's suffix: "のタネ" for seeds, " B" to " S" for harvests and products.</summary>
    public static string NameOf(ItemKind kind, int id) => ItemNames.GetItemName(kind, id, is_easy_rank: true);

    /// <summary>
    /// The list that a sale sends, "[[id,rank,num],...]" for ranked kinds and "[[id,num],...]" for the others, in
    /// plain decimals without blanks.
    /// </summary>
    public static string SaleList(SaleKind sale, IEnumerable<(int Id, int Rank, int Num)> entries) =>
        "[" + string.Join(",", entries.Select(entry => "[" + string.Join(",", sale.Ranked
            ? new[] { entry.Id, entry.Rank, entry.Num }
            : [entry.Id, entry.Num]) + "]")) + "]";

    /// <summary>The money and the pieces that the server reports for a sale; 0 for what it leaves out.</summary>
    public static (long Sum, int Sold) Result(JsonObject answer) => (
        answer.Long("sum"),
        answer["sold"] is JsonArray sold ? sold.OfType<JsonObject>().Sum(line => line.Int("num")) : 0);
}
