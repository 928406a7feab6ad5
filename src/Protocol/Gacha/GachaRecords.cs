namespace Wendra.Protocol.Gacha;

/// <summary>Asks for the prizes of the gacha <paramref name="GachaId"/> and their chances.</summary>
public sealed record PrizeListRequest([property: JsonPropertyName("id")] int GachaId);

public sealed record PrizeListAnswer : CallAnswer
{
    /// <summary>The rarest first.</summary>
    public IReadOnlyList<PrizeChance> Items { get; set; } = [];

    public IReadOnlyList<RarityChance> Rarities { get; set; } = [];
}

/// <summary>A prize, the chance of drawing it as a percentage text, and how many the caller has.</summary>
public sealed record PrizeChance
{
    /// <summary>The month in which a new prize is marked so, as local dates and times; absent for others.</summary>
    [JsonPropertyName("new_st_dttm")]
    public string? NewFrom { get; init; }

    [JsonPropertyName("new_ed_dttm")]
    public string? NewUntil { get; init; }

    public int ItemKind { get; init; }

    public int ItemId { get; init; }

    public int ItemNum { get; init; }

    public int Rarity { get; init; }

    /// <summary>The order in the list.</summary>
    public int Priority { get; init; }

    public string Rate { get; set; } = "0";

    public long HaveNum { get; init; }
}

/// <summary>The chance of a rarity, as a percentage text.</summary>
public sealed record RarityChance
{
    public int Rarity { get; init; }

    public string Rate { get; set; } = "0";
}

/// <summary>
/// Puts the prizes of the last draw into the gift box, but sells those of <paramref name="Sell"/> (their idx) that
/// can be sold.
/// </summary>
public sealed record CommitRequest(
    [property: JsonConverter(typeof(NumberListConverter))] IReadOnlyList<int>? Sell = null);

public sealed record CommitAnswer : CallAnswer
{
    /// <summary>The money that the sale brought.</summary>
    public long Sum { get; init; }

    /// <summary>How many prizes were sold, and how many named could not be.</summary>
    public int Sold { get; init; }

    public int Unsold { get; init; }

    /// <summary>The caller's money after the sale.</summary>
    public long Money { get; init; }
}
