namespace Wendra.Protocol.Shop;

/// <summary>Asks for the goods on offer to the caller.</summary>
public sealed record ProductsRequest;

public sealed record ProductsAnswer : CallAnswer
{
    /// <summary>Whether the ticket shop has goods too.</summary>
    [JsonPropertyName("algt_item")]
    public bool SellsTickets { get; init; }

    public IReadOnlyList<Offer> Products { get; set; } = [];
}

/// <summary>An article of the goods shops.</summary>
public sealed record Offer
{
    public int Id { get; init; }

    /// <summary>Empty for the goods' own name.</summary>
    public string Name { get; set; } = "";

    /// <summary>0 for money, 1 for diamonds.</summary>
    public int PaymentType { get; init; }

    public int Price { get; init; }

    public int ItemKind { get; init; }

    public int ItemId { get; init; }

    /// <summary>Empty for the goods' own explanation.</summary>
    public string Text { get; set; } = "";

    /// <summary>The end of the "new" mark, as a local date and time; absent for goods that are not new.</summary>
    [JsonPropertyName("new_dttm")]
    public string? NewUntil { get; init; }

    /// <summary>How many the caller has.</summary>
    public long Owned { get; init; }

    /// <summary>How many may be bought today, -1 for any number.</summary>
    public int Buyable { get; init; }

    /// <summary>The kind of the product's limit; absent, as the rest are, when the server says nothing of it.</summary>
    public int? LimitType { get; init; }

    public int? LimitNum { get; init; }

    /// <summary>The weather that the product goes with.</summary>
    public int? Weather { get; init; }

    [JsonPropertyName("st_dttm")]
    public string? StartsAt { get; init; }

    [JsonPropertyName("ed_dttm")]
    public string? EndsAt { get; init; }

    /// <summary>A picture of its own, in place of its item's.</summary>
    public string? ImagePath { get; init; }
}

/// <summary>Buys <paramref name="Quantity"/> of the product <paramref name="ProductId"/>.</summary>
public sealed record BuyRequest(
    [property: JsonPropertyName("id")] int ProductId,
    [property: JsonPropertyName("qty")] int Quantity);

/// <summary>A purchase carries nothing of its own: the figures come in the envelope.</summary>
public sealed record BuyAnswer : CallAnswer;
