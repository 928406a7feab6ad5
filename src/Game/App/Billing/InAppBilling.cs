using System.Security.Cryptography;
using System.Text;

namespace Wendra.Game.App.Billing;

/// <summary>
/// The desktop's store, in which no money moves. It stocks every product whose id ends in its price in yen, such as
/// "diamond_480", and signs a purchase with the SHA-256 of its data.
/// </summary>
internal sealed class InAppBilling(Action<string, string> callback)
{
    public void getPurchaseItems(string productIds)
    {
        var products = productIds.Split(';').Select(id => (Id: id, Yen: PriceOf(id))).Where(item => item.Yen > 0)
            .Select(item => FormattableString.Invariant($"{item.Id};{item.Id};;¥{item.Yen:n0};{item.Yen}"));
        callback(InAppPurchase.onBILLING_RESPONSE_OK, string.Join(';', products));
    }

    /// <summary>Reports a purchase again that was charged and has not been verified.</summary>
    public void getOrderHistory()
    {
        if (PendingPurchase.Load() is { } unfinished)
            callback(InAppPurchase.onBILLING_RESPONSE_OK_CONS, $"{unfinished.Data};{unfinished.Signature}");
    }

    public void startBuy(string productId)
    {
        if (PriceOf(productId) <= 0)
        {
            callback(InAppPurchase.onBILLING_RESPONSE_NG_BUY, "no such product: " + productId);
            return;
        }

        var data = new JsonObject { ["orderId"] = Guid.NewGuid(), ["productId"] = productId }.ToJsonString();
        var receipt = $"{data};{Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(data)))}";
        try
        {
            PendingPurchase.SaveReceipt(receipt);
            callback(InAppPurchase.onBILLING_RESPONSE_OK_CONS, receipt);
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            callback(InAppPurchase.onBILLING_SERVICE_ERROR_BUY, error.Message);
        }
    }

    private static int PriceOf(string productId) =>
        !productId.Contains(';') && int.TryParse(productId.Split('_')[^1], CultureInfo.InvariantCulture, out var yen)
            ? yen
            : 0;
}
