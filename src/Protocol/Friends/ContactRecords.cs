using Wendra.Protocol.Common;
using Wendra.Protocol.Interior;

namespace Wendra.Protocol.Friends;

/// <summary>Another player's card, or the caller's own.</summary>
public sealed record ContactRequest(int UserId) : TowardsUser(UserId);

public sealed record ContactAnswer : CallAnswer
{
    public ContactUser? User { get; init; }

    /// <summary>The room contest as the caller sees the user's room, while it runs.</summary>
    public RoomContestEntry? Contest { get; init; }

    [JsonPropertyName("serious_yell_info")]
    public SeriousYellOffer? SeriousYell { get; init; }
}

/// <summary>The user of a card: the listed user, how the caller stands to them, and their own room.</summary>
public sealed record ContactUser : UserSummary
{
    public ContactUser()
    {
    }

    /// <summary>The card of a user as lists show them, before the rest is told.</summary>
    public ContactUser(UserSummary listed)
        : base(listed)
    {
    }

    /// <summary>How the caller stands to the user: friends, a request either way, or none.</summary>
    [JsonPropertyName("friend")]
    public int Relation { get; init; }

    public long Friendship { get; init; }

    /// <summary>Since when the two are friends, as a local date and time.</summary>
    [JsonPropertyName("friend_dttm")]
    public string? FriendsSince { get; init; }

    /// <summary>The likes of the user's clothes.</summary>
    [JsonPropertyName("good_num")]
    public int GoodCount { get; init; }

    /// <summary>Whether the caller may like the clothes today.</summary>
    [JsonPropertyName("avatar_good_status"), JsonConverter(typeof(NonZeroFlagConverter))]
    public bool MayLike { get; init; }

    /// <summary>When the caller liked them today, as a local date and time.</summary>
    [JsonPropertyName("avatar_good_dttm")]
    public string? LikedAt { get; init; }

    /// <summary>Whether the caller may send the user a present now.</summary>
    [JsonPropertyName("present_status"), JsonConverter(typeof(NonZeroFlagConverter))]
    public bool MaySendPresent { get; init; }

    /// <summary>When the caller last sent the user a present, as a local date and time.</summary>
    [JsonPropertyName("present_dttm")]
    public string? PresentSentAt { get; init; }

    /// <summary>The user's own room.</summary>
    public FurnishedRoom? Interior { get; init; }

    /// <summary>On the caller's own card: threads that others opened on the caller's board, still unread.</summary>
    [JsonPropertyName("new_topic")]
    public long? NewTopics { get; init; }

    /// <summary>
    /// The replies on the user's board that the caller has not read: on the caller's own card all of them, on
    /// another's those in the threads there that the caller wrote or watches.
    /// </summary>
    [JsonPropertyName("new_reply")]
    public long? NewReplies { get; init; }
}

/// <summary>The marks of the caller's own board, added to the caller's own card.</summary>
public sealed record OwnCardBoardNews : CallAnswer
{
    public OwnBoardMarks? User { get; init; }
}

/// <summary>The replies on another user's board that the caller has not read, added to that user's card.</summary>
public sealed record CardBoardReplies : CallAnswer
{
    public BoardReplies? User { get; init; }
}

/// <summary>Replies on a board that the caller has not read, in the threads there that concern the caller.</summary>
public sealed record BoardReplies
{
    [JsonPropertyName("new_reply")]
    public long NewReplies { get; init; }
}
