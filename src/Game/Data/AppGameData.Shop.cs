using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Data;

// Parsers of the goods shop and the premium shop.
public sealed partial class AppGameData
{
    public void SetBillingData(List<BillingItem> target, JsonNode? rows) => target.AddRecords(rows);

    /// <summary>Files the packs under their ids; an id that comes twice is an error.</summary>
    public void SetDailyPack(Dictionary<int, DailyPack> target, JsonNode? rows)
    {
        foreach (var pack in rows.Rows().Select(RecordReader.As<DailyPack>))
        {
            if (!target.TryAdd(pack.Id, pack))
                throw new FormatException($"The daily pack {pack.Id} comes twice.");
        }
    }

    /// <summary>The sale that a record announces, or null when it announces none: that ends an earlier sale.</summary>
    public SaleInfo? SetShopSaleInfo(JsonObject row) => row.As<SaleInfo>() is var sale && sale.IsSale() ? sale : null;

    public void SetGoldVerifyPrizeInfo(List<GoldVerifyPrizeInfo> target, JsonNode? rows) => target.AddRecords(rows);
}
