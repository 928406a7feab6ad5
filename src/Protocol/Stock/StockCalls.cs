/*
 * Pairs the names of the warehouse calls, the item list, the lock and the sales, with the record
 * types they send and get back. A record used here also needs its entry in WireContext, which
 * holds the JSON metadata.
 */
using Wendra.Protocol.Stock;

namespace Wendra.Protocol;

public static partial class Calls
{
    public static readonly Call<LockRequest, LockAnswer> LockItems = new("user.lock_item");
    public static readonly Call<ItemsRequest, ItemsAnswer> Items = new("user.get_item");
    public static readonly Call<SellCropsRequest, SoldAnswer> SellCrops = new("user.sell_crop");
    public static readonly Call<SellProductsRequest, SoldAnswer> SellProducts = new("user.sell_product");
    public static readonly Call<SellAnimalsRequest, SoldAnswer> SellAnimals = new("user.sell_animal");
    public static readonly Call<SellCagesRequest, SoldAnswer> SellCages = new("user.sell_cage");
    public static readonly Call<SellAvatarItemsRequest, SoldAnswer> SellAvatarItems = new("user.sell_avatar_item");
    public static readonly Call<SellObjectsRequest, SoldAnswer> SellObjects = new("user.sell_object");
    public static readonly Call<SellInteriorItemsRequest, SoldAnswer> SellInteriorItems =
        new("user.sell_interior_item");
    /// <summary>
    /// Answers with sold products and sold animals in two lists, so it can't share SoldAnswer and
    /// its single list.
    /// </summary>
    public static readonly Call<SellShipmentRequest, ShipmentSaleAnswer> SellShipment = new("user.sell_ship_item");
}
