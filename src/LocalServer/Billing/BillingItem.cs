namespace Wendra.LocalServer.Billing;

/// <summary>
/// What the store sells: diamonds, limited gacha tickets, or a pack that also delivers diamonds day by day. The store
/// reads the price in yen from the end of the product id.
/// </summary>
internal sealed record BillingItem(int Id, string ProductId, string Name, int Price, string Text)
{
    public static readonly BillingItem[] All = Bundled.Json<BillingItem[]>("Billing/billing_items.json");

    /// <summary>The picture of the image server, and its version.</summary>
    public string ImagePath { get; init; } = "";

    public int ImgVer { get; init; }

    /// <summary>Diamonds given at once.</summary>
    public int Gold { get; init; }

    /// <summary>Limited gacha tickets given.</summary>
    public int Algt { get; init; }

    public BillingLimitType LimitType { get; init; }

    /// <summary>Purchases allowed in each day or month that <see cref="LimitType"/> names.</summary>
    public int Limit { get; init; }

    /// <summary>For a daily pack, the diamonds of each following day, and how many days.</summary>
    public int DayGold { get; init; }

    public int Days { get; init; }

    /// <summary>For a daily pack, the picture of the window that tells of a day's delivery.</summary>
    public string PackImagePath { get; init; } = "";

    public bool IsDailyPack => Days > 0;

    public bool IsLimited => LimitType is BillingLimitType.Day or BillingLimitType.Month;

    public static BillingItem? Find(int id) => Array.Find(All, item => item.Id == id);
}
