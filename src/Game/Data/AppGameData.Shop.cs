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
        {
            if (!target.TryAdd(pack.id, pack))
                throw new FormatException($"The daily pack {pack.id} comes twice.");
        }
    }

    /// <summary>The sale that a record announces, or null when it announces none: that ends an earlier sale.</summary>
    public SaleInfo? setShopSaleInfo(JsonObject row) => row.As<SaleInfo>() is var sale && sale.isSale() ? sale : null;

    public void setGoldVerifyPrizeInfo(List<GoldVerifyPrizeInfo> target, JsonNode? rows) => target.AddRecords(rows);
}
