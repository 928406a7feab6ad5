using Wendra.Protocol.Couples;

namespace Wendra.Protocol.Friends;

/// <summary>Asks for the caller's friends, with the caller's own row among them.</summary>
public sealed record FriendListRequest;

/// <summary>The friends, the caller's counts, and the news that waits on the list.</summary>
public sealed record FriendListAnswer : BoardNewsCounts
{
    public MarriageCounts? Status { get; init; }

    /// <summary>The friend slots on sale next, or none at the top.</summary>
    [JsonPropertyName("next_friend_space")]
    public SpaceOffer? NextSpace { get; init; }

    public IReadOnlyList<FriendRow> Friends { get; set; } = [];

    public AdvisedFriend? Advice { get; init; }

    /// <summary>A newcomer put forward as a friend, told once.</summary>
    public int? Suggestion { get; init; }

    /// <summary>The couples of the whole village.</summary>
    public long? AllCouples { get; init; }

    /// <summary>The friendships of the whole village.</summary>
    public long? AllFriends { get; init; }

    /// <summary>A wedding that the caller has yet to see.</summary>
    public WeddingNews? Wedding { get; init; }

    /// <summary>A divorce that the caller has yet to be told of.</summary>
    public DivorceNotice? Divorce { get; init; }

    /// <summary>When the latest present that waits for the caller came; empty when none waits.</summary>
    public string? Present { get; init; }

    /// <summary>The caller's own proposal, if one was sent.</summary>
    [JsonPropertyName("send_proposal")]
    public SentProposal? SentProposal { get; init; }

    /// <summary>Whether the spouse wrote in the couple's chat since the caller last looked.</summary>
    [JsonPropertyOrder(2)]
    public bool? NewChat { get; init; }
}

/// <summary>The friend counts with the caller's proposals, couple and divorce.</summary>
public sealed record MarriageCounts : FriendCounts
{
    /// <summary>The likes of the caller's clothes; the friend list alone tells them.</summary>
    [JsonPropertyName("good_num")]
    public int? GoodCount { get; init; }

    /// <summary>1 while the caller's proposal waits for its answer.</summary>
    [JsonPropertyName("send_proposal")]
    public int SentProposal { get; init; }

    /// <summary>How many proposals wait for the caller's answer.</summary>
    [JsonPropertyName("recv_proposal")]
    public int ReceivedProposals { get; init; }

    public int CoupleLove { get; init; }

    /// <summary>When a divorce applied for takes effect, as a local date and time; empty when none is.</summary>
    [JsonPropertyName("divorce_dttm")]
    public string DivorceAt { get; set; } = "";

    /// <summary>Who applied for the divorce, or -1.</summary>
    [JsonPropertyName("divorce_user_id")]
    public int DivorceApplicant { get; set; } = -1;

    [JsonPropertyName("divorce_num")]
    public int Divorces { get; init; }
}

/// <summary>The next grade of friend slots, and its price in diamonds.</summary>
public sealed record SpaceOffer
{
    public int Grade { get; init; }

    public int Cap { get; init; }

    public int Price { get; init; }
}

/// <summary>A wedding as the friend list tells it: the couple, and the husband's and the wife's names.</summary>
public sealed record WeddingNews
{
    public int CoupleIdx { get; init; }

    [JsonPropertyName("name_0")]
    public string FirstName { get; set; } = "";

    [JsonPropertyName("part_0")]
    public int FirstPart { get; init; }

    [JsonPropertyName("name_1")]
    public string SecondName { get; set; } = "";

    [JsonPropertyName("part_1")]
    public int SecondPart { get; init; }
}

/// <summary>The caller's proposal: waiting, refused or run out, and until when it waits.</summary>
public sealed record SentProposal
{
    public int Status { get; init; }

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("expiry_dttm")]
    public string? Expiry { get; init; }
}

/// <summary>What is new on the boards, which the friend list tells after its own parts and before the chat.</summary>
public abstract record BoardNewsCounts : CallAnswer
{
    [JsonPropertyName("common_board_new_reply")]
    [JsonPropertyOrder(1)]
    public long CommonBoardNewReplies { get; init; }

    [JsonPropertyName("self_board_new_reply")]
    [JsonPropertyOrder(1)]
    public long OwnBoardNewReplies { get; init; }

    [JsonPropertyName("self_board_new_topic")]
    [JsonPropertyOrder(1)]
    public long OwnBoardNewTopics { get; init; }
}

/// <summary>What is new on the boards, added to the friend list.</summary>
public sealed record FriendListBoardNews : BoardNewsCounts;
