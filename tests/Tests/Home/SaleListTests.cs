/*
 * Checks that a sale of any listed kind becomes a single request field, with the sold entries
 * written as compact JSON arrays of numbers.
 */
using Wendra.Game.Home.Items;

namespace Wendra.Tests.Home;

public sealed class SaleListTests
{
    /// <summary>
    /// Crops and products send all three numbers of an entry; the other kinds leave the middle one
    /// out. Avatars, objects and interiors share the key "item", so the key alone does not tell
    /// them apart.
    /// </summary>
    public static TheoryData<WarehouseKind, (int, int, int)[], string, string> Lists => new()
    {
        { WarehouseKind.Crop, [(101, 1, 5), (102, 2, 1), (103, 3, 2)], "crop", "[[101,1,5],[102,2,1],[103,3,2]]" },
        { WarehouseKind.Product, [(7, 2, 3)], "product", "[[7,2,3]]" },
        { WarehouseKind.Animal, [(12, 0, 2)], "animal", "[[12,2]]" },
        { WarehouseKind.Cage, [(1000, 0, 1)], "cage", "[[1000,1]]" },
        { WarehouseKind.Avatar, [(5000020, 0, 1)], "item", "[[5000020,1]]" },
        { WarehouseKind.Object, [(1, 0, 2), (401, 0, 1)], "item", "[[1,2],[401,1]]" },
        { WarehouseKind.Interior, [(3, 0, 1000)], "item", "[[3,1000]]" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_sale_sends_one_list_of_plain_numbers_under_its_kinds_key(
        WarehouseKind kind, (int, int, int)[] entries, string key, string sent)
    {
        var sale = SaleKinds.Of(kind);
        var sold = entries.Select(entry => new SaleEntry(entry.Item1, entry.Item2, entry.Item3));
        // Comparing with a one-element list also rules out extra fields. The text has to match to
        // the character, so a space after a comma would fail.
        Assert.Equal([KeyValuePair.Create(key, sent)], sale.Fields(sale.Entries(sold)));
    }
}
