using Wendra.Protocol.Common;

namespace Wendra.Protocol.Friends;

/// <summary>A step taken towards another player, named by the user id that the wire calls "tuid".</summary>
public abstract record TowardsUser([property: JsonPropertyName("tuid")] int UserId);

/// <summary>Asks another player for friendship.</summary>
public sealed record SendRequest(int UserId) : TowardsUser(UserId);

/// <summary>Takes back a request that the caller sent.</summary>
public sealed record CancelRequest(int UserId) : TowardsUser(UserId);

/// <summary>Accepts or refuses a request that the caller received.</summary>
public sealed record ReplyRequest(
    int UserId,
    [property: JsonPropertyName("reply"), JsonConverter(typeof(FlagConverter))] bool Accept) : TowardsUser(UserId);

/// <summary>Ends a friendship.</summary>
public sealed record LeaveRequest(int UserId) : TowardsUser(UserId);

/// <summary>Buys the next grade of friend slots.</summary>
public sealed record UpgradeSpaceRequest;

public sealed record UpgradeSpaceAnswer : CallAnswer
{
    public FriendCounts? Status { get; init; }
}

/// <summary>A page of the requests that the caller received or sent.</summary>
public sealed record RequestListRequest(
    [property: JsonPropertyName("type")] int Kind,
    [property: JsonPropertyName("p")] int Page = 0)
{
    public const int Received = 0;
    public const int Sent = 1;
}

public sealed record RequestListAnswer : PageAnswer
{
    public FriendCounts? Status { get; init; }

    [JsonPropertyName("request_users")]
    public IReadOnlyList<UserSummary> Users { get; set; } = [];
}

/// <summary>
/// A player's counts of friends and of open requests: whole in the "status" of friend answers, and beside each user
/// that a search or a request list shows, where a list of another kind leaves them out.
/// </summary>
public record FriendCounts
{
    [JsonPropertyName("friend_num")]
    public int? Friends { get; init; }

    /// <summary>How many friends the player may have.</summary>
    [JsonPropertyName("friend_cap")]
    public int? Cap { get; init; }

    /// <summary>The friendship power, which grows with the farm level.</summary>
    [JsonPropertyName("friend_pow")]
    public int? Power { get; init; }

    /// <summary>The grade of slots bought.</summary>
    [JsonPropertyName("friend_space_grade")]
    public int? SpaceGrade { get; init; }

    [JsonPropertyName("send_friend_request")]
    public int? SentRequests { get; init; }

    [JsonPropertyName("recv_friend_request")]
    public int? ReceivedRequests { get; init; }

    public int CoupleIdx { get; init; }
}

/// <summary>The avatar parts a player wears, the series they complete, and the key of their portrait.</summary>
public sealed record WornSet
{
    public required IReadOnlyList<int> Items { get; init; }

    public IReadOnlyList<int> Series { get; set; } = [];

    /// <summary>Changes with the clothes, so that a new portrait is fetched.</summary>
    public string? Hash { get; init; }
}
