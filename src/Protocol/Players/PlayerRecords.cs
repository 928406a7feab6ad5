namespace Wendra.Protocol.Players;

/// <summary>Pays diamonds to fill the caller's HP.</summary>
public sealed record RecoverHpRequest;

/// <summary>Uses <paramref name="Count"/> of the HP item <paramref name="ItemId"/>.</summary>
public sealed record UseItemRequest(
    [property: JsonPropertyName("item")] int ItemId,
    [property: JsonPropertyName("num")] int Count);

/// <summary>Buys a step of warehouse room for every kind of holding.</summary>
public sealed record ExtendWarehouseRequest;

public sealed record ExtendWarehouseAnswer : CallAnswer
{
    /// <summary>The steps bought so far.</summary>
    [JsonPropertyName("ex_cap_step")]
    public int? Steps { get; init; }
}

/// <summary>Buys a step of fields.</summary>
public sealed record ExtendFieldsRequest;

public sealed record ExtendFieldsAnswer : CallAnswer
{
    /// <summary>The steps bought so far.</summary>
    [JsonPropertyName("ex_field_step")]
    public int? Steps { get; init; }
}
