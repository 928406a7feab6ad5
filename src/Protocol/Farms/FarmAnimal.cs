namespace Wendra.Protocol.Farms;

/// <summary>An animal in a pen. Its times are seconds still to run.</summary>
public sealed record FarmAnimal
{
    public int FieldId { get; init; }

    /// <summary>The anchor cell of the pen around it; absent when it stands in none.</summary>
    [JsonPropertyName("cage_field_id")]
    public int? PenFieldId { get; init; }

    public int AnimalId { get; init; }

    [JsonPropertyName("reverse")]
    [JsonConverter(typeof(NonZeroFlagConverter))]
    public bool Reversed { get; init; }

    /// <summary>Until it is grown, or its product is ready.</summary>
    public int Growth { get; init; }

    /// <summary>Until it is hungry.</summary>
    public int Food { get; init; }

    /// <summary>Until the last petting has worn off.</summary>
    public int Love { get; init; }

    /// <summary>How many shipments are still to come.</summary>
    public int Repeat { get; init; }

    /// <summary>An item has fixed the rank of its next product.</summary>
    [JsonPropertyName("is_fix_item")]
    public bool RankFixed { get; init; }

    /// <summary>Its next shipment is a young animal.</summary>
    [JsonPropertyName("is_baby")]
    public bool BearsYoung { get; init; }
}
