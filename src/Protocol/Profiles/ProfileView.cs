using Wendra.Protocol.Friends;

namespace Wendra.Protocol.Profiles;

/// <summary>The profile page of the user <paramref name="UserId"/>, or the caller's own without one.</summary>
public sealed record ProfileRequest([property: JsonPropertyName("tuid")] int? UserId = null);

public sealed record ProfileAnswer : CallAnswer
{
    public UserProfile? Profile { get; init; }

    /// <summary>What the user wears.</summary>
    public WornSet? Avatar { get; init; }

    /// <summary>The caller's own couple and a pending divorce, which decide what the spouse's page offers.</summary>
    public MarriageCounts? Status { get; init; }
}

/// <summary>Everything the profile page shows of a user, as the viewer may see it.</summary>
public sealed record UserProfile : FriendRow
{
    /// <summary>How the viewer stands to the user: friends, a request either way, or none.</summary>
    [JsonPropertyName("friend")]
    public int Relation { get; init; }

    /// <summary>The likes of the user's clothes.</summary>
    [JsonPropertyName("good_num")]
    public int GoodCount { get; init; }

    /// <summary>Whether the viewer may like the clothes today.</summary>
    [JsonPropertyName("avatar_good_status"), JsonConverter(typeof(NonZeroFlagConverter))]
    public bool MayLike { get; init; }

    /// <summary>When the viewer liked them today, as a local date and time.</summary>
    [JsonPropertyName("avatar_good_dttm")]
    public string? LikedAt { get; init; }

    /// <summary>The code by which others find the user.</summary>
    public int Code { get; init; }

    [JsonPropertyName("ap_max")]
    public int ActionPointsMax { get; init; }

    [JsonPropertyName("str")]
    public int Strength { get; init; }

    [JsonPropertyName("int")]
    public int Intelligence { get; init; }

    /// <summary>The sense that the user's clothes bring.</summary>
    [JsonPropertyName("atr")]
    public int Sense { get; init; }

    [JsonPropertyName("exp_now")]
    public long Exp { get; init; }

    public long ExpNext { get; init; }

    /// <summary>The marriage points.</summary>
    [JsonPropertyName("kexp_now")]
    public long MarriageExp { get; init; }

    [JsonPropertyName("kexp_next")]
    public long MarriageExpNext { get; init; }

    [JsonPropertyName("total_assets")]
    public long Assets { get; init; }

    [JsonPropertyName("divorce_num")]
    public int Divorces { get; init; }

    /// <summary>Whether the viewer has black-listed the user.</summary>
    [JsonPropertyName("black"), JsonConverter(typeof(NonZeroFlagConverter))]
    public bool BlackListed { get; init; }

    public int Status { get; init; }
}
