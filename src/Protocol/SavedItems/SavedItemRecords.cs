namespace Wendra.Protocol.SavedItems;

/// <summary>Asks for what waits in the box of saved items.</summary>
public sealed record SavedListRequest;

public sealed record SavedListAnswer : CallAnswer
{
    /// <summary>The latest first, a limited number at once; left out, the box holds what it held.</summary>
    public IReadOnlyList<SavedEntry>? List { get; init; }

    /// <summary>Whether more wait than the list holds.</summary>
    public bool More { get; init; }
}

/// <summary>Goods kept for the player, and why.</summary>
public sealed record SavedEntry
{
    [JsonPropertyName("idx")]
    public int Id { get; init; }

    public int ItemKind { get; init; }

    public int ItemId { get; init; }

    [JsonPropertyName("item_num")]
    public int Count { get; init; }

    public string Text { get; set; } = "";
}

/// <summary>Takes the saved entries <paramref name="Ids"/>, joined by commas, into the warehouse.</summary>
public sealed record ReceiveSavedRequest([property: JsonPropertyName("idx")] string Ids);
