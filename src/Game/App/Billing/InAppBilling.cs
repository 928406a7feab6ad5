using System.Security.Cryptography;
using System.Text;

namespace Wendra.Game.App.Billing;

/// <summary>
/// The desktop's trial store, in which no money moves. It stocks every product whose id ends in its price in yen,
/// such as "diamond_480", asks in a window of its own before each purchase, and signs what it sells with the key of
/// the settings file, which the game server checks.
/// </summary>
internal sealed class InAppBilling(Action<StoreEvent, string> callback)
{
    public const string KeyName = "trialStore";

    /// <summary>
    /// Always answers, with five fields for each product that it stocks. It keeps no names of its own: a product is
    /// called what the game calls it, or by its id when the game gave no name.
    /// </summary>
    public void GetPurchaseItems(IEnumerable<ProductName> productIds)
    {
        var products = productIds.Select(item => (item.Id, Title: Title(item), Yen: PriceOf(item.Id)))
            .Where(item => item.Yen > 0)
            .Select(item => FormattableString.Invariant($"{item.Id};{item.Title};;{Price(item.Yen)};{item.Yen}"));
        callback(StoreEvent.ProductsListed, string.Join(';', products));
    }

    /// <summary>The price as the store's list and window show it.</summary>
    public static string Price(int yen) => FormattableString.Invariant($"¥{yen:n0}");

    /// <summary>Reports a purchase again that was charged and has not been verified.</summary>
    public void ReportPendingPurchase()
    {
        if (PendingPurchase.Load() is { } unfinished)
            callback(StoreEvent.Charged, $"{unfinished.Data};{unfinished.Signature}");
    }

    /// <param name="name">The product's title in the store's list, if it was listed.</param>
    public void StartBuy(string productId, string? name)
    {
        var yen = PriceOf(productId);
        if (yen <= 0)
        {
            callback(StoreEvent.BuyRefused, "no such product: " + productId);
            return;
        }

        RunScope.Get<IShellWindows>().AskToBuy(name is null or "" ? productId : name, yen, () => Charge(productId),
            () => callback(StoreEvent.BuyRefused, "cancelled"));
    }

    private void Charge(string productId)
    {
        var key = Deployment.Current.Keys.GetValueOrDefault(KeyName, "");
        if (key == "")
        {
            callback(StoreEvent.BuyFailed, "the store has no key");
            return;
        }

        var data = new JsonObject { ["orderId"] = Guid.NewGuid(), ["productId"] = productId }.ToJsonString();
        var signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(data));
        var receipt = $"{data};{Convert.ToBase64String(signature)}";
        try
        {
            PendingPurchase.SaveReceipt(receipt);
            callback(StoreEvent.Charged, receipt);
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            callback(StoreEvent.BuyFailed, error.Message);
        }
    }

    // The list's fields are parted by ';', which a name therefore never holds.
    private static string Title(ProductName product) =>
        product.Name == "" || product.Name.Contains(';') ? product.Id : product.Name;

    private static int PriceOf(string productId) =>
        !productId.Contains(';') && int.TryParse(productId.Split('_')[^1], CultureInfo.InvariantCulture, out var yen)
            ? yen
            : 0;
}

/// <summary>A product that the game asks the store to list, with the name that the game calls it by.</summary>
internal sealed record ProductName(string Id, string Name);
