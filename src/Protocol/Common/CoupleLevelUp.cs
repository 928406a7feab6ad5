namespace Wendra.Protocol.Common;

/// <summary>A couple level reached, and the farm points that it gave.</summary>
public sealed record CoupleLevelUp
{
    public int Level { get; init; }

    [JsonPropertyName("add_farm_pt")]
    public int AddedFarmPoints { get; init; }

    /// <summary>The level that gives the next farm point.</summary>
    [JsonPropertyName("next_farm_pt_level")]
    public int NextFarmPointLevel { get; init; }
}
