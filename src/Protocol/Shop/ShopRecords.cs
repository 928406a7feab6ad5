namespace Wendra.Protocol.Shop;

/// <summary>Asks for the goods on offer to the caller.</summary>
public sealed record ProductsRequest;

public sealed record ProductsAnswer : CallAnswer
{
    /// <summary>Whether the ticket shop has goods too.</summary>
    [JsonPropertyName("algt_item")]
    public bool SellsTickets { get; init; }

    [JsonPropertyName("products")]
    public IReadOnlyList<Offer> Products { get; set; } = [];
}

/// <summary>An article of the goods shops.</summary>
public sealed record Offer
{
    [JsonPropertyName("id")]
    public int Id { get; init; }

    /// <summary>Empty for the goods' own name.</summary>
    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    /// <summary>0 for money, 1 for diamonds.</summary>
    [JsonPropertyName("payment_type")]
    public int PaymentType { get; init; }

    [JsonPropertyName("price")]
    public int Price { get; init; }

    [JsonPropertyName("item_kind")]
    public int ItemKind { get; init; }

    [JsonPropertyName("item_id")]
    public int ItemId { get; init; }

    /// <summary>Empty for the goods' own explanation.</summary>
    [JsonPropertyName("text")]
    public string Text { get; set; } = "";

    /// <summary>The end of the "new" mark, as a local date and time; absent for goods that are not new.</summary>
    [JsonPropertyName("new_dttm")]
    public string? NewUntil { get; init; }

    /// <summary>How many the caller has.</summary>
    [JsonPropertyName("owned")]
    public long Owned { get; init; }

    /// <summary>How many may be bought today, -1 for any number.</summary>
    [JsonPropertyName("buyable")]
    public int Buyable { get; init; }
}

/// <summary>Buys <paramref name="Quantity"/> of the product <paramref name="ProductId"/>.</summary>
public sealed record BuyRequest(
    [property: JsonPropertyName("id")] int ProductId,
    [property: JsonPropertyName("qty")] int Quantity);

/// <summary>A purchase carries nothing of its own: the figures come in the envelope.</summary>
public sealed record BuyAnswer : CallAnswer;
