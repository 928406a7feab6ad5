using Wendra.Protocol.Shop;

namespace Wendra.Protocol;

/// <summary>The calls that go through the contract, by their wire names.</summary>
public static class Calls
{
    public static readonly Call<ProductsRequest, ProductsAnswer> ShopProducts = new("shop.get_product");
    public static readonly Call<BuyRequest, BuyAnswer> ShopBuy = new("shop.buy");

    /// <summary>Every call above, for the server to find its handlers by.</summary>
    public static IReadOnlyList<Call> All { get; } = [ShopProducts, ShopBuy];
}
