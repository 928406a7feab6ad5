namespace Wendra.Protocol.Common;

/// <summary>A farm level reached, and what it raised.</summary>
public sealed record FarmLevelUp
{
    public int? Level { get; init; }

    [JsonPropertyName("blevel")]
    public int? LevelBefore { get; init; }

    /// <summary>The HP before what the clothes add.</summary>
    [JsonPropertyName("base_ap")]
    public int BaseHp { get; init; }

    [JsonPropertyName("base_str")]
    public int BaseStrength { get; init; }

    [JsonPropertyName("base_int")]
    public int BaseIntelligence { get; init; }

    /// <summary>How many fields may be tilled.</summary>
    public int FieldMax { get; init; }

    [JsonPropertyName("status_pt")]
    public int StatusPoints { get; init; }
}
