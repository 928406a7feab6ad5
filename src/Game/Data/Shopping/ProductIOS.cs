namespace Wendra.Game.Data.Shopping;

/// <summary>A product as the store's own list on iOS gives it.</summary>
public sealed class ProductIOS
{
    public string productIdentifier = "";
    public string localizedTitle = "";
    public string localizedDescription = "";
    public string localizedPrice = "";
    public string price = "";
}
