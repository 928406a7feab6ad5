using Wendra.Protocol.Common;

namespace Wendra.Protocol.Stock;

/// <summary>Asks for the lists of the warehouse whose bits <paramref name="Lists"/> holds.</summary>
/// <param name="Lists">1 crops, 2 objects, 4 avatar parts, 8 support items, 16 interior items, 32 animals, 64 pens and
/// 128 products.</param>
public sealed record ItemsRequest([property: JsonPropertyName("id")] int Lists);

/// <summary>The lists asked for; those not asked for are absent, and the client keeps what it had of them.</summary>
public sealed record ItemsAnswer : CallAnswer
{
    [JsonPropertyName("user")]
    public WarehouseCapacities? Capacities { get; init; }

    [JsonPropertyName("crop")]
    public IReadOnlyList<HeldCrop>? Crops { get; init; }

    [JsonPropertyName("object")]
    public IReadOnlyList<HeldObject>? Objects { get; init; }

    [JsonPropertyName("avatar_item")]
    public IReadOnlyList<HeldAvatarItem>? AvatarItems { get; init; }

    [JsonPropertyName("support_item")]
    public IReadOnlyList<HeldSupportItem>? SupportItems { get; init; }

    [JsonPropertyName("interior_item")]
    public IReadOnlyList<HeldInteriorItem>? InteriorItems { get; init; }

    [JsonPropertyName("animal")]
    public IReadOnlyList<HeldAnimal>? Animals { get; init; }

    [JsonPropertyName("cage")]
    public IReadOnlyList<HeldCage>? Cages { get; init; }

    [JsonPropertyName("product")]
    public IReadOnlyList<HeldProduct>? Products { get; init; }
}
