namespace Wendra.Protocol.Common;

/// <summary>
/// The gains of a friendly deed as a section that may leave any of its values out, where a missing level keeps the
/// one that stood before: the shape of <see cref="SocialGainsAnswer"/> with every member optional.
/// </summary>
public sealed record GainsSection
{
    [JsonPropertyName("kexp")]
    public long? MarriageExp { get; init; }

    [JsonPropertyName("klevelup")]
    public LevelUpSection? LevelUp { get; init; }

    [JsonPropertyName("friendship")]
    public long? Friendship { get; init; }
}

/// <summary>A marriage level-up whose values may be missing.</summary>
public sealed record LevelUpSection
{
    [JsonPropertyName("klevel")]
    public int? Level { get; init; }

    [JsonPropertyName("kblevel")]
    public int? LevelBefore { get; init; }

    [JsonPropertyName("add_friend_pow")]
    public int? AddedFriendPower { get; init; }
}
