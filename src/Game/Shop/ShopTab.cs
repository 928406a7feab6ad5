using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Shop;

/// <summary>A tab of the goods list.</summary>
/// <param name="Goods">The one kind that it lists; null for the tabs of new goods and of all the rest.</param>
internal sealed record ShopTab(ShopTabKind Kind, string Picture, ItemKind? Goods, string WhenEmpty)
    : ListTab<ShopTabKind>(Kind, Picture, WhenEmpty)
{
    public static readonly IReadOnlyList<ShopTab> All =
    [
        new(ShopTabKind.New, "tab_103", null, "ここには、最近追加された商品が並びます。\n現在、新着商品はありません。"),
        new(ShopTabKind.Crop, "tab_104", ItemKind.Crop, "現在、ごはんのタネは売っていません。"),
        new(ShopTabKind.Animal, "b_tab_001", ItemKind.Animal, "現在、どうぶつは売っていません。"),
        new(ShopTabKind.Cage, "b_tab_002", ItemKind.Cage, "現在、どうぶつの庭は売っていません。"),
        new(ShopTabKind.Object, "tab_105", ItemKind.Object, "現在、オブジェクトは売っていません。"),
        new(ShopTabKind.Interior, "tab_106", ItemKind.Interior, "現在、インテリアは売っていません。"),
        new(ShopTabKind.Avatar, "tab_107", ItemKind.Avatar, "現在、アバターアイテムは売っていません。"),
        new(ShopTabKind.Item, "tab_108", null,
            "ここにはジュースや肥料など\n便利なアイテムが中心に並びます。\n現在、便利なアイテムは売っていません。"),
    ];

    public static ShopTab Current => All.First(tab => tab.Kind == GameData.Navigation.ShopTabKind);

    /// <summary>This tab's products, the new ones first. Goods far beyond the player's skill are left out.</summary>
    public List<ShopProduct> Choose(IEnumerable<ShopProduct> products, GoodsShop shop) =>
    [
        .. products.Where(product => CalcItemFilter(product, shop)).OrderBy(product => product.NewUntil == ""),
    ];

    private bool CalcItemFilter(ShopProduct product, GoodsShop shop) =>
        product.Buyable != 0 && shop.Sells(product) && Lists(product)
        && ItemValues.CheckShopUserNeedSkill(product.ItemId, product.ItemKind);

    private bool Lists(ShopProduct product) => Kind switch
    {
        ShopTabKind.New => product.NewUntil != "",
        ShopTabKind.Item => All.All(tab => tab.Goods != product.ItemKind),
        _ => Goods == product.ItemKind,
    };
}
