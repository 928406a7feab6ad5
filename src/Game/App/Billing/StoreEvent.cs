namespace Wendra.Game.App.Billing;

/// <summary>What the store answers, each with a text: its data, or a description of the failure for the log.</summary>
public enum StoreEvent
{
    /// <summary>The product list: five fields for each product, joined by semicolons.</summary>
    ProductsListed,

    /// <summary>A charged purchase: its data and signature, joined by a semicolon.</summary>
    Charged,

    ListRefused,
    ListFailed,
    BuyRefused,
    BuyFailed,
    ConsumeRefused,
    ConsumeFailed,
    RestoreRefused,
    RestoreFailed,

    /// <summary>The store's window went away in the middle of a purchase.</summary>
    StoreLost,
}
