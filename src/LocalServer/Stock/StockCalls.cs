namespace Wendra.LocalServer.Stock;

/// <summary>Lists the warehouse.</summary>
public static class StockCalls
{
    private static readonly (string Key, ItemKind Kind)[] ProductCounts =
        [("rank_b_num", ItemKind.ProductB), ("rank_a_num", ItemKind.ProductA), ("rank_s_num", ItemKind.ProductS)];

    private static readonly (string Key, ItemKind Kind)[] CropCounts =
    [
        ("seed_num", ItemKind.Crop), ("rank_b_num", ItemKind.CropB),
        ("rank_a_num", ItemKind.CropA), ("rank_s_num", ItemKind.CropS),
    ];

    /// <summary>The lists of "user.get_item", in the order of the bits that ask for them.</summary>
    private static readonly (string Key, ItemKind Kind)[] Lists =
    [
        ("crop", ItemKind.Crop), ("object", ItemKind.Object), ("avatar_item", ItemKind.Avatar),
        ("support_item", ItemKind.Item), ("interior_item", ItemKind.Interior), ("animal", ItemKind.Animal),
        ("cage", ItemKind.Cage), ("product", ItemKind.ProductB),
    ];

    /// <summary>One shelf of the warehouse as the client's possession lists take it.</summary>
    public static IEnumerable<object> Rows(Inventory inventory, ItemKind shelf)
    {
        var idKey = Lists.First(list => list.Kind == shelf).Key + "_id";
        var counts = shelf switch
        {
            ItemKind.Crop => CropCounts,
            ItemKind.ProductB => ProductCounts,
            _ => [("num", shelf)],
        };
        foreach (var slots in inventory.Shelf(shelf).GroupBy(slot => slot.ItemId))
        {
            var row = counts.ToDictionary(count => count.Key, object (count) => inventory.Count(count.Kind, slots.Key));
            row[idKey] = slots.Key;
            row["lock_flg"] = slots.Any(slot => slot.Locked) ? 1 : 0;
            row["update_dttm"] = slots.Max(slot => slot.UpdatedAt);
            yield return row;
        }
    }

    [Api("user.get_item")]
    private static void GetItem(Call call)
    {
        var asked = call.Params.Int("id");
        call.Reply(new { user = PlayerJson.Capacities(call.Player) });
        call.Reply(Lists
            .Where((_, bit) => (asked & (1 << bit)) != 0)
            .ToDictionary(list => list.Key, list => Rows(call.Inventory, list.Kind)));
    }
}
