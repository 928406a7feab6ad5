using Wendra.Protocol.Common;

namespace Wendra.Protocol.Friends;

/// <summary>Likes a friend's clothes, once a day for each friend.</summary>
public sealed record GoodRequest(int UserId) : TowardsUser(UserId);

public sealed record GoodAnswer : SocialGainsAnswer
{
    /// <summary>How many likes the friend's clothes have had.</summary>
    [JsonPropertyName("good_num")]
    public int GoodCount { get; init; }
}
