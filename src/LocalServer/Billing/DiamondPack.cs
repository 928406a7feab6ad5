namespace Wendra.LocalServer.Billing;

/// <summary>Diamonds that the store sells. The store reads the price in yen from the end of the product id.</summary>
internal sealed record DiamondPack(int Id, string ProductId, int Price, int Gold)
{
    public static readonly DiamondPack[] All = Bundled.Json<DiamondPack[]>("Billing/diamond_packs.json");
}
