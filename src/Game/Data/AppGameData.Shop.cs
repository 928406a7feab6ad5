using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Data;

// Parsers of the goods shop and the premium shop.
public sealed partial class AppGameData
{
    public void setBillingData(List<BillingItem> target, JsonNode? rows) => target.AddRecords(rows);

    /// <summary>Files the packs under their ids; an id that comes twice is an error.</summary>
    public void setDailyPack(Dictionary<int, DailyPack> target, JsonNode? rows)
    {
        foreach (var pack in rows.Rows().Select(RecordReader.As<DailyPack>))
            target.Add(pack.id, pack);
    }

    public void setUserDailyPack(out UserDailyPack target, JsonObject row) => target = row.As<UserDailyPack>();

    public void setShopProduct(List<ShopProduct> target, JsonNode? rows) => target.AddRecords(rows);

    public void setShopProduct(ShopProduct target, JsonObject row) => target.Read(row);

    /// <summary>Replaces the target only when a sale is on.</summary>
    public void setShopSaleInfo(ref SaleInfo? target, JsonObject row)
    {
        if (row.As<SaleInfo>() is { groupId: > 0, startDay: not "", endDay: not "" } sale)
            target = sale;
    }

    public void setGoldVerifyPrizeInfo(List<GoldVerifyPrizeInfo> target, JsonNode? rows) => target.AddRecords(rows);
}
