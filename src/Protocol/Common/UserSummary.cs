using Wendra.Protocol.Friends;

namespace Wendra.Protocol.Common;

/// <summary>
/// Another player as lists of players show them: the searches, the requests, the history, the logs, the farms'
/// owners. A search and a request list add the player's own counts and marriage state.
/// </summary>
public record UserSummary : FriendCounts, IListedUser
{
    public int UserId { get; init; }

    public string Name { get; set; } = "";

    public int Level { get; init; }

    /// <summary>The marriage level.</summary>
    [JsonPropertyName("klevel")]
    public int MarriageLevel { get; init; }

    public int Sex { get; init; }

    /// <summary>Which of a couple the player is, or -1 for none, as when it is left out.</summary>
    public int Part { get; set; } = -1;

    public int HouseGrade { get; init; }

    public string Comment { get; set; } = "";

    public WornSet? Avatar { get; init; }

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("last_login_dttm")]
    public string? LastLogin { get; init; }

    /// <summary>The marriage state the player chose.</summary>
    [JsonPropertyName("kstate")]
    public int? MarriageState { get; init; }
}
