namespace Wendra.Game.Shop;

/// <summary>What each age band may spend in the store in a calendar month, in yen; null is no limit.</summary>
internal static class AgeBand
{
    private static readonly Dictionary<GoldShopAgeKind, int?> Limits = new()
    {
        [GoldShopAgeKind.First] = GameLimits.FirstAgeBandMonthlyYen,
        [GoldShopAgeKind.Second] = GameLimits.SecondAgeBandMonthlyYen,
        [GoldShopAgeKind.Third] = null,
    };

    public static int? Limit(GoldShopAgeKind kind) => Limits.GetValueOrDefault(kind);

    /// <summary>The label of a band's button: the limit in plain digits.</summary>
    public static string Label(GoldShopAgeKind kind) =>
        Limit(kind) is { } yen ? FormattableString.Invariant($"1ヶ月につき{yen}円まで") : "制限なし";

    /// <summary>Whether a purchase of that price stays within the band's limit.</summary>
    public static bool Allows(GoldShopAgeKind kind, int monthlyAmount, int price) =>
        Limit(kind) is not { } yen || (long)monthlyAmount + price <= yen;

    /// <summary>Whether the month's limit is used up already.</summary>
    public static bool IsSpent(GoldShopAgeKind kind, int monthlyAmount) =>
        Limit(kind) is { } yen && monthlyAmount >= yen;
}
