/*
 * Reads what was harvested, shipped or sold into the caller's lists. The three row parsers go
 * through AddSold, and the sale readers build on them, each taking its rows before the total.
 */
using Wendra.Game.Data.Sales;

namespace Wendra.Game.Data;

// Harvest, shipment and sale answers. Each parser appends to the caller's list; a sale's reader returns its total.
public sealed partial class AppGameData
{
    public void SetCropSellInfo(List<CropSellInfo> datas, JsonNode? lists) => AddSold(datas, lists);

    public void SetProductSellInfo(List<ProductSellInfo> datas, JsonNode? lists) => AddSold(datas, lists);

    public void SetAnimalSellInfo(List<AnimalSellInfo> datas, JsonNode? lists) => AddSold(datas, lists);

    public long SetApiSellCrop(JsonObject answer, List<CropSellInfo> sellList) =>
        ReadSale(answer, sellList, SetCropSellInfo);

    /// <summary>
    /// Products and animals come under separate keys, so ReadSale, which reads one list under
    /// "sold", does not fit here.
    /// </summary>
    public long SetApiSellShipItem(
        JsonObject answer, List<ProductSellInfo> sellProductList, List<AnimalSellInfo> sellAnimalList)
    {
        SetProductSellInfo(sellProductList, answer["sold_products"]);
        SetAnimalSellInfo(sellAnimalList, answer["sold_animals"]);
        return answer.Long("sum");
    }

    private static void AddSold<T>(List<T> datas, JsonNode? lists) where T : SellInfo, new() =>
        datas.AddRows(lists, SellInfo.Read<T>);

    /// <summary>
    /// The total is the answer's own "sum", not added up from the rows.
    /// </summary>
    private static long ReadSale<T>(JsonObject answer, List<T> sellList, Action<List<T>, JsonNode?> parse)
    {
        parse(sellList, answer["sold"]);
        return answer.Long("sum");
    }
}
