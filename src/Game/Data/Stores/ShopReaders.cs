using Wendra.Game.Data.Shopping;
using Wendra.Protocol.Billing;
using Wendra.Protocol.Calendar;

namespace Wendra.Game.Data.Stores;

/// <summary>Parsers of the goods shop and the premium shop.</summary>
public sealed class ShopReaders
{
    /// <summary>Files the packs under their ids; an id that comes twice is an error.</summary>
    public void SetDailyPack(Dictionary<int, DailyPackTerms> target, IEnumerable<DailyPackTerms> rows)
    {
        foreach (var pack in rows)
        {
            if (!target.TryAdd(pack.Id, pack))
                throw new FormatException($"The daily pack {pack.Id} comes twice.");
        }
    }

    /// <summary>The sale that a record announces, or null when it announces none: that ends an earlier sale.</summary>
    public SaleInfo? SetShopSaleInfo(SaleTerm term) => SaleInfo.From(term) is var sale && sale.IsOnSale ? sale : null;
}
