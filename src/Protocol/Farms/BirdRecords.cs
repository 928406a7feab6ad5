namespace Wendra.Protocol.Farms;

/// <summary>
/// Chases the birds off the crops on the cells <paramref name="Fields"/>. Its fields go in the order of the other
/// cells' work but for the owner, which comes last.
/// </summary>
public sealed record RepelBirdRequest(
    int Farm,
    [property: JsonPropertyName("field"), JsonConverter(typeof(NumberListConverter))] IReadOnlyList<int> Fields,
    [property: JsonPropertyName("ouid")] int? OwnerId = null);

/// <summary>
/// The answer to chasing birds off the crops: what they had eaten of each crop, and the levels that the work raised.
/// </summary>
public sealed record RepelBirdAnswer : FarmWorkAnswer
{
    [JsonPropertyName("result")]
    public IReadOnlyList<BirdDamage> Damage { get; set; } = [];
}

/// <summary>How many pieces of one crop the birds took.</summary>
public sealed record BirdDamage
{
    public int CropId { get; init; }

    public int Damage { get; init; }
}
