namespace Wendra.Protocol.Farms;

/// <summary>An object or a pen on the farm, known by its anchor cell, the one with its lowest x and y.</summary>
public sealed record FarmFixture
{
    public int FieldId { get; init; }

    /// <summary>Set for an object.</summary>
    public int? ObjectId { get; init; }

    /// <summary>Set for a pen.</summary>
    public int? CageId { get; init; }

    /// <summary>Turned: width and height swap on the grid.</summary>
    [JsonPropertyName("reverse")]
    [JsonConverter(typeof(NonZeroFlagConverter))]
    public bool Reversed { get; init; }

    /// <summary>The cells it covers across, as it stands, a pen's fence included.</summary>
    [JsonPropertyName("w")]
    public int Width { get; set; } = 1;

    [JsonPropertyName("h")]
    public int Height { get; set; } = 1;

    /// <summary>Who set it up; on a shared farm only they may move it.</summary>
    [JsonPropertyName("owner")]
    public int OwnerId { get; init; }
}
