using Wendra.Game.Data.Shopping;
using Wendra.Protocol;
using Wendra.Protocol.Calendar;

namespace Wendra.Game.Shop;

/// <summary>Knows whether a diamond bonus sale runs. The shop's top page and the farm each keep one.</summary>
public sealed class ShopSale
{
    /// <summary>The running sale, or null when none is known to run.</summary>
    public SaleInfo? SaleInfo { get; private set; }

    /// <summary>Asks the server. A refusal leads to the title, and the callback does not run.</summary>
    public void RequestBillingGetSaleInfo(Action onDone)
    {
        Api.Call(Calls.Sale, new(), OnSale, afterError: Destinations.Title);

        void OnSale(SaleAnswer answer)
        {
            DebugLog.Info("RequestBillingGetSaleInfo");
            if (answer.Sale is { } term)
                SaleInfo = GameData.Shop.SetShopSaleInfo(term);
            onDone();
        }
    }
}
