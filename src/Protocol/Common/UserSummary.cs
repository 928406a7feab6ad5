using Wendra.Protocol.Friends;

namespace Wendra.Protocol.Common;

/// <summary>Another player as lists of players show them: the history, the logs, the farms' owners.</summary>
public record UserSummary
{
    [JsonPropertyName("user_id")]
    public int UserId { get; init; }

    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("level")]
    public int Level { get; init; }

    /// <summary>The marriage level.</summary>
    [JsonPropertyName("klevel")]
    public int MarriageLevel { get; init; }

    [JsonPropertyName("sex")]
    public int Sex { get; init; }

    [JsonPropertyName("couple_idx")]
    public int CoupleIdx { get; init; }

    /// <summary>Which of a couple the player is, or none.</summary>
    [JsonPropertyName("part")]
    public int Part { get; init; }

    [JsonPropertyName("house_grade")]
    public int HouseGrade { get; init; }

    [JsonPropertyName("comment")]
    public string Comment { get; set; } = "";

    [JsonPropertyName("avatar")]
    public WornSet? Avatar { get; init; }

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("last_login_dttm")]
    public string? LastLogin { get; init; }
}
