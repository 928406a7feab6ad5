namespace Wendra.Protocol.Farms;

/// <summary>One open cell of land, with the level that its use has earned it.</summary>
public sealed record FarmLand
{
    [JsonPropertyName("field_id")]
    public int FieldId { get; init; }

    /// <summary>0 flat, 1 plowed.</summary>
    [JsonPropertyName("status")]
    public int Status { get; init; }

    [JsonPropertyName("level")]
    public int Level { get; set; } = 1;

    [JsonPropertyName("exp_base")]
    public long ExpBase { get; init; }

    /// <summary>Seconds of use counted towards the next level.</summary>
    [JsonPropertyName("exp_now")]
    public long ExpNow { get; init; }

    [JsonPropertyName("exp_next")]
    public long ExpNext { get; set; } = 1;
}
