using Wendra.Game.Data.Sales;

namespace Wendra.Game.Data;

// Harvest, shipment and sale answers. Each parser appends to the caller's list; a sale's reader returns its total.
public sealed partial class AppGameData
{
    public void setShipmentInfo(List<ShipmentInfo> datas, JsonNode? lists) => datas.AddRows(lists, ShipmentInfo.Read);

    public void setCropHarvstInfo(List<CropHarvstInfo> datas, JsonNode? lists) =>
        datas.AddRows(lists, CropHarvstInfo.Read);

    public void setShipmentSellInfo(List<ShipmentSellInfo> datas, JsonNode? lists) => AddSold(datas, lists);

    public void setCropSellInfo(List<CropSellInfo> datas, JsonNode? lists) => AddSold(datas, lists);

    public void setProductSellInfo(List<ProductSellInfo> datas, JsonNode? lists) => AddSold(datas, lists);

    public void setAnimalSellInfo(List<AnimalSellInfo> datas, JsonNode? lists) => AddSold(datas, lists);

    public void setCageSellInfo(List<CageSellInfo> datas, JsonNode? lists) => AddSold(datas, lists);

    public void setObjectSellInfo(List<ObjectSellInfo> datas, JsonNode? lists) => AddSold(datas, lists);

    public void setAvatarSellInfo(List<AvatarSellInfo> datas, JsonNode? lists) => AddSold(datas, lists);

    public void setInteriorSellInfo(List<InteriorSellInfo> datas, JsonNode? lists) => AddSold(datas, lists);

    public long setApi_sell_crop(JsonObject answer, List<CropSellInfo> sellList) =>
        ReadSale(answer, sellList, setCropSellInfo);

    public long setApi_sell_product(JsonObject answer, List<ProductSellInfo> sellList) =>
        ReadSale(answer, sellList, setProductSellInfo);

    public long setApi_sell_animal(JsonObject answer, List<AnimalSellInfo> sellList) =>
        ReadSale(answer, sellList, setAnimalSellInfo);

    public long setApi_sell_cage(JsonObject answer, List<CageSellInfo> sellList) =>
        ReadSale(answer, sellList, setCageSellInfo);

    public long setApi_sell_object(JsonObject answer, List<ObjectSellInfo> sellList) =>
        ReadSale(answer, sellList, setObjectSellInfo);

    public long setApi_sell_avatar_item(JsonObject answer, List<AvatarSellInfo> sellList) =>
        ReadSale(answer, sellList, setAvatarSellInfo);

    public long setApi_sell_interior_item(JsonObject answer, List<InteriorSellInfo> sellList) =>
        ReadSale(answer, sellList, setInteriorSellInfo);

    public long setApi_sell_ship_item(
        JsonObject answer, List<ProductSellInfo> sellProductList, List<AnimalSellInfo> sellAnimalList)
    {
        setProductSellInfo(sellProductList, answer["sold_products"]);
        setAnimalSellInfo(sellAnimalList, answer["sold_animals"]);
        return answer.Long("sum");
    }

    private static void AddSold<T>(List<T> datas, JsonNode? lists) where T : SellInfo, new() =>
        datas.AddRows(lists, SellInfo.Read<T>);

    private static long ReadSale<T>(JsonObject answer, List<T> sellList, Action<List<T>, JsonNode?> parse)
    {
        parse(sellList, answer["sold"]);
        return answer.Long("sum");
    }
}
