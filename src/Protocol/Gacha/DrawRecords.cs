namespace Wendra.Protocol.Gacha;

/// <summary>
/// Draws and pays: a <paramref name="ProductId"/> with its <paramref name="Sub"/> names a product; a
/// <paramref name="GachaId"/> with <paramref name="Tickets"/> a number of the gacha's tickets, or with
/// <paramref name="StepSub"/> an entry of a step gacha's current step. With <paramref name="Algt"/> the draws, as
/// many as <paramref name="Quantity"/>, are paid in limited tickets.
/// </summary>
public sealed record DrawRequest(
    [property: JsonPropertyName("id")] int? GachaId = null,
    [property: JsonPropertyName("ssub")] int? StepSub = null,
    [property: JsonPropertyName("pid")] int? ProductId = null,
    int? Sub = null,
    int? Algt = null,
    [property: JsonPropertyName("ticket")] int? Tickets = null,
    [property: JsonPropertyName("qty")] int? Quantity = null);

/// <summary>The prizes of a draw, which wait for the commit, and the caller's purse after paying.</summary>
public sealed record DrawAnswer : CallAnswer
{
    public IReadOnlyList<DrawnPrize> Items { get; set; } = [];

    /// <summary>Which show the draw opens with.</summary>
    public int Direction { get; init; }

    /// <summary>The rarity below which none of the prizes falls.</summary>
    public int LowestRarity { get; init; }

    /// <summary>1 for the table of chances of the limited gachas.</summary>
    public int RateId { get; init; }

    public long Money { get; init; }

    public long Gold { get; init; }
}

/// <summary>A prize drawn, with the idx by which the commit may sell it.</summary>
public sealed record DrawnPrize
{
    public int ItemId { get; init; }

    public int ItemKind { get; init; }

    public int ItemNum { get; init; }

    public int Rarity { get; init; }

    /// <summary>1 for clothes that the player did not have.</summary>
    public int New { get; init; }

    public int Idx { get; init; }
}
