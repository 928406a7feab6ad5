using Wendra.Protocol.Common;

namespace Wendra.Protocol.Billing;

/// <summary>Asks for what the store sells to the caller.</summary>
public sealed record StoreItemsRequest;

public sealed record StoreItemsAnswer : CallAnswer
{
    public IReadOnlyList<StoreItem> Items { get; set; } = [];

    /// <summary>What the caller paid this month, in yen.</summary>
    public int MonthlyAmount { get; init; }

    /// <summary>The limited gacha tickets the caller holds.</summary>
    [JsonPropertyName("algt")]
    public int Tickets { get; init; }

    public IReadOnlyList<DailyPackTerms> DailyPacks { get; set; } = [];

    /// <summary>The daily pack that delivers now, absent when none does.</summary>
    [JsonPropertyName("valid_daily_pack")]
    public RunningDailyPack? RunningPack { get; init; }
}

/// <summary>An article of the store.</summary>
public sealed record StoreItem
{
    public int Id { get; set; } = -1;

    /// <summary>The store's own id, which ends in the price.</summary>
    public string ProductId { get; set; } = "";

    public string Name { get; set; } = "";

    /// <summary>Diamonds given at once.</summary>
    public int Gold { get; init; }

    /// <summary>In yen.</summary>
    public int Price { get; init; }

    public string Text { get; set; } = "";

    /// <summary>Limited gacha tickets given.</summary>
    [JsonPropertyName("algt")]
    public int Tickets { get; init; }

    public string ImagePath { get; set; } = "";

    [JsonPropertyName("img_ver")]
    public int ImageVersion { get; set; } = -1;

    /// <summary>0 for none, 2 for a limit each day, 4 for one each month.</summary>
    public int LimitType { get; init; }

    /// <summary>How many may still be bought; absent for an item without a limit.</summary>
    public int? Buyable { get; init; }
}

/// <summary>What a daily pack delivers: diamonds on each of a number of days.</summary>
public sealed record DailyPackTerms
{
    public int Id { get; set; } = -1;

    public int Gold { get; init; }

    [JsonPropertyName("num")]
    public int Days { get; init; }
}

/// <summary>
/// Hands in the store's receipt <paramref name="Data"/> of the item <paramref name="ItemId"/>, signed. The id travels
/// as the store gave it: one that is no number is bad data, as a receipt that cannot be read is.
/// </summary>
public sealed record VerifyRequest(
    [property: JsonPropertyName("id")] string ItemId,
    string Data,
    string Signature = "");

/// <summary>The item bought, for the client's records of sales; the diamonds come in the envelope.</summary>
public sealed record VerifyAnswer : CallAnswer
{
    /// <summary>May come as null, which names no item.</summary>
    public IReadOnlyList<BoughtItem>? Items { get; set; } = [];

    [JsonIgnore]
    public BoughtItem? FirstItem => Items is [var first, ..] ? first : null;
}

public sealed record BoughtItem
{
    public int Price { get; init; }

    public string ProductId { get; set; } = "";
}
