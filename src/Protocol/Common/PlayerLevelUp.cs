namespace Wendra.Protocol.Common;

/// <summary>A farm level reached, with the figures that it raised.</summary>
public sealed record PlayerLevelUp
{
    [JsonPropertyName("level")]
    public int Level { get; init; }

    /// <summary>The level before.</summary>
    [JsonPropertyName("blevel")]
    public int LevelBefore { get; init; }

    /// <summary>The action points at the new level, before any points are given out.</summary>
    [JsonPropertyName("base_ap")]
    public int BaseHp { get; init; }

    [JsonPropertyName("base_str")]
    public int BaseStr { get; init; }

    [JsonPropertyName("base_int")]
    public int BaseInt { get; init; }

    /// <summary>How many fields may be plowed.</summary>
    [JsonPropertyName("field_max")]
    public int FieldMax { get; init; }

    /// <summary>The status points still to give out.</summary>
    [JsonPropertyName("status_pt")]
    public int StatusPoints { get; init; }
}
