namespace Wendra.Protocol.Common;

/// <summary>
/// An answer to a friendly deed: the marriage points it earned, the marriage level it reached and the friendship it
/// raised. The server adds the points and the level as it grants them, so a handler leaves those two unset.
/// </summary>
public record SocialGainsAnswer : CallAnswer
{
    [JsonPropertyName("kexp")]
    public long? MarriageExp { get; init; }

    [JsonPropertyName("klevelup")]
    public MarriageLevelUp? LevelUp { get; init; }

    public long? Friendship { get; init; }
}

/// <summary>A marriage level reached, and the friend slots that it added.</summary>
public sealed record MarriageLevelUp
{
    [JsonPropertyName("klevel")]
    public int? Level { get; init; }

    [JsonPropertyName("kblevel")]
    public int? LevelBefore { get; init; }

    [JsonPropertyName("add_friend_pow")]
    public int AddedFriendPower { get; init; }
}
