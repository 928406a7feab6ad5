using Wendra.Game.Data.Shopping;

namespace Wendra.Game.Shop;

/// <summary>Knows whether a diamond bonus sale runs. The shop's top page and the farm each keep one.</summary>
public sealed class ShopSale
{
    /// <summary>The running sale, or null when none is known to run.</summary>
    public SaleInfo? SaleInfo { get; private set; }

    /// <summary>Asks the server. A refusal leads to the title, and the callback does not run.</summary>
    public void RequestBillingGetSaleInfo(Action onDone)
    {
        Api.Call("billing.get_sale_info", [], getRequestBillingGetSaleInfo,
            afterError: Destinations.Title);

        void getRequestBillingGetSaleInfo(JsonObject answer)
        {
            DebugLog.Info("RequestBillingGetSaleInfo");
            if (answer["sale_info"] is JsonObject row)
                SaleInfo = GameData.SetShopSaleInfo(row);
            onDone();
        }
    }
}
