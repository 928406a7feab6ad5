namespace Wendra.Protocol.Common;

/// <summary>A couple's level reached, and the farm points that it brought.</summary>
public sealed record CoupleLevelUp
{
    [JsonPropertyName("level")]
    public int Level { get; init; }

    [JsonPropertyName("add_farm_pt")]
    public int AddedFarmPoints { get; init; }

    /// <summary>The level at which the next farm point comes.</summary>
    [JsonPropertyName("next_farm_pt_level")]
    public int NextFarmPointLevel { get; init; }
}
