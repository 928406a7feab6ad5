namespace Wendra.Game.App.Billing;

/// <summary>The bridge to the store. Answers come back as store events, never inside the call that asked.</summary>
public sealed class InAppPurchase : SceneSingleton<InAppPurchase>
{
    private const int ProductFields = 5;

    private readonly List<ProductName> _productIds = [];
    private readonly List<ProductData> _products = [];
    private readonly Dictionary<StoreEvent, Action<string>?> _handlers = [];
    private InAppBilling? _billing;

    public static void ConnectStore() => Instance._billing = new InAppBilling(Instance.Deliver);

    /// <summary>
    /// Ends the service with the shop that used it. Its handlers go too: an answer still on its way would reach a
    /// shop that is gone, and they would keep all of its screens alive.
    /// </summary>
    public static void DisconnectStore()
    {
        Instance._billing = null;
        Instance._handlers.Clear();
    }

    public static void ClearProductId() => Instance._productIds.Clear();

    /// <summary>Names a product for the store's list; a store that keeps names of its own shows those.</summary>
    public static void AddProductId(string productId, string name = "") =>
        Instance._productIds.Add(new(productId, name));

    public static void ProductRequest() => Instance._billing?.GetPurchaseItems(Instance._productIds);

    public static void ReportPendingPurchase() => Instance._billing?.ReportPendingPurchase();

    public static void Buy(string productId) =>
        Instance._billing?.StartBuy(productId, Instance._products.FindLast(product => product.Id == productId)?.Title);

    public static void AddEventListener(StoreEvent storeEvent, Action<string> handler) =>
        Instance._handlers[storeEvent] = Instance._handlers.GetValueOrDefault(storeEvent) + handler;

    public static void ClearEvent() => Instance._handlers.Clear();

    /// <summary>The products of a list. Fields left over at its end are ignored.</summary>
    public static IEnumerable<ProductData> ReadProducts(string data) => data.Split(';').Chunk(ProductFields)
        .Where(fields => fields.Length == ProductFields)
        .Select(fields => new ProductData(fields[0], fields[1], fields[2], fields[3], fields[4]));

    private void Deliver(StoreEvent storeEvent, string data) => After(Wait.Frame, () =>
    {
        DebugLog.Info($"store: {storeEvent}");
        if (storeEvent == StoreEvent.ProductsListed)
            RecordProducts(data);
        _handlers.GetValueOrDefault(storeEvent)?.Invoke(data);
    });

    private void RecordProducts(string data)
    {
        if (data == "")
        {
            DebugLog.Info($"InAppPurchase, no products avaiable: {_products.Count}");
            return;
        }

        _products.AddRange(ReadProducts(data));
        DebugLog.Info($"InAppPurchase, tottal products loaded: {_products.Count}");
    }

    /// <summary>A product as the store describes it.</summary>
    public sealed record ProductData(string Id, string Title, string Description, string LocalizedPrice, string Price);
}
