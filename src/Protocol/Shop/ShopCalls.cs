/*
 * Ties the shop's calls to their records; ShopBuy names a product that ShopProducts listed.
 */
using Wendra.Protocol.Shop;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<ProductsRequest, ProductsAnswer> ShopProducts = new("shop.get_product");
    public static readonly Call<BuyRequest, BuyAnswer> ShopBuy = new("shop.buy");
}
