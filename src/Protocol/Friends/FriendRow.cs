using Wendra.Protocol.Common;

namespace Wendra.Protocol.Friends;

/// <summary>
/// A user as the viewer's lists of friends show them: how close they are, the present that may be sent, the proposals
/// between the two. The friend list, the proposals, the presents received and the standings all send it.
/// </summary>
public record FriendRow : IListedUser
{
    public int UserId { get; init; }

    public string Name { get; set; } = "";

    public int Level { get; init; }

    /// <summary>The marriage level.</summary>
    [JsonPropertyName("klevel")]
    public int MarriageLevel { get; init; }

    public int Sex { get; init; }

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("last_login_dttm")]
    public string? LastLogin { get; init; }

    /// <summary>-1 for a single, as when it is left out.</summary>
    public int CoupleIdx { get; set; } = -1;

    public long Friendship { get; init; }

    /// <summary>Since when the two are friends, as a local date and time.</summary>
    [JsonPropertyName("friend_dttm")]
    public string? FriendsSince { get; init; }

    [JsonConverter(typeof(NonZeroFlagConverter))]
    public bool BirthPublic { get; init; }

    /// <summary>The birthday as "yyyy-MM-dd", or "MM-dd" when it is hidden from the viewer.</summary>
    [JsonPropertyName("birth_dt")]
    public string? Birthday { get; init; }

    public string Comment { get; set; } = "";

    /// <summary>The marriage state the user chose.</summary>
    [JsonPropertyName("kstate")]
    public int? MarriageState { get; init; }

    public WornSet? Avatar { get; init; }

    /// <summary>Whether the viewer may send the user a present now.</summary>
    [JsonPropertyName("present_status"), JsonConverter(typeof(NonZeroFlagConverter))]
    public bool MaySendPresent { get; init; }

    /// <summary>When the viewer last sent the user a present, as a local date and time.</summary>
    [JsonPropertyName("present_dttm")]
    public string? PresentSentAt { get; init; }

    /// <summary>The state of the viewer's proposal to the user.</summary>
    [JsonPropertyName("send_proposal_status")]
    public int SentProposalStatus { get; init; }

    [JsonPropertyName("send_proposal_expiry")]
    public string? SentProposalExpiry { get; init; }

    /// <summary>The state of the user's proposal to the viewer.</summary>
    [JsonPropertyName("recv_proposal_status")]
    public int ReceivedProposalStatus { get; init; }

    [JsonPropertyName("recv_proposal_expiry")]
    public string? ReceivedProposalExpiry { get; init; }

    /// <summary>How many proposals wait for the user.</summary>
    [JsonPropertyName("proposal_cnt")]
    public long ProposalCount { get; init; }

    /// <summary>
    /// On the friend list: replies on the user's board that the viewer has not read, in the threads that concern the
    /// viewer.
    /// </summary>
    [JsonPropertyName("new_reply")]
    public int? NewReplies { get; init; }

    /// <summary>On the friend list: the number of the newest thread shown on the user's board.</summary>
    [JsonPropertyName("new_idx")]
    public int? NewestThread { get; init; }
}
