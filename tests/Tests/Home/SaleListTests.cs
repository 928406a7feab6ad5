using Wendra.Game.Data.Enums;
using Wendra.Game.Home.Items;

namespace Wendra.Tests.Home;

public sealed class SaleListTests
{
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
        Assert.Equal((key, sent), (sale.Parameter, SaleKinds.SaleList(sale, entries)));
    }

    [Theory]
    [InlineData(WarehouseKind.Crop, CropRankEnum.Seed, ProductRankEnum.B, ItemKind.Crop)]
    [InlineData(WarehouseKind.Crop, CropRankEnum.S, ProductRankEnum.B, ItemKind.CropS)]
    [InlineData(WarehouseKind.Product, CropRankEnum.Seed, ProductRankEnum.A, ItemKind.ProductA)]
    [InlineData(WarehouseKind.Product, CropRankEnum.Seed, (ProductRankEnum)0, ItemKind.ProductB)]
    [InlineData(WarehouseKind.Animal, CropRankEnum.Seed, ProductRankEnum.B, ItemKind.Animal)]
    [InlineData(WarehouseKind.Cage, CropRankEnum.Seed, ProductRankEnum.B, ItemKind.Cage)]
    [InlineData(WarehouseKind.Interior, CropRankEnum.Seed, ProductRankEnum.B, ItemKind.Interior)]
    public void A_holding_is_priced_and_pictured_by_its_kind_and_rank(
        WarehouseKind kind, CropRankEnum cropRank, ProductRankEnum productRank, ItemKind priced) =>
        Assert.Equal(priced, SaleKinds.ItemKindOf(kind, cropRank, productRank));
}
