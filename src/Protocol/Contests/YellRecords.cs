using Wendra.Protocol.Common;

namespace Wendra.Protocol.Contests;

/// <summary>
/// A yell in a contest for <paramref name="Target"/>: a farm's owner or couple, a room's owner, or an avatar
/// contest's entrant or couple. A serious yell (1) is paid in diamonds and counts as the number that the caller was
/// offered, which the server decides itself.
/// </summary>
public sealed record VoteRequest(
    [property: JsonPropertyName("id")] int ContestId,
    [property: JsonPropertyName("tid")] int Target,
    int? Serious = null,
    [property: JsonPropertyName("num")] int? Yells = null);

/// <summary>The thanks and the little reward of a yell; the marriage points come as for any friendly deed.</summary>
public sealed record VoteAnswer : SocialGainsAnswer
{
    public string Thanks { get; set; } = "";

    public IReadOnlyList<ItemRow> Reward { get; set; } = [];

    /// <summary>The yells left today.</summary>
    [JsonPropertyName("ticket")]
    public int? Tickets { get; init; }

    /// <summary>What the yell added to the target's score.</summary>
    public int? Score { get; init; }
}

/// <summary>Fills the day's yells again, for diamonds, once they are used up.</summary>
public sealed record BuyTicketRequest([property: JsonPropertyName("id")] int ContestId);

public sealed record BuyTicketAnswer : CallAnswer
{
    /// <summary>The yells left today.</summary>
    [JsonPropertyName("ticket")]
    public int? Tickets { get; init; }
}

/// <summary>A player's friendship with the caller, beside the rows that list the player.</summary>
public sealed record FriendshipRow
{
    public int UserId { get; init; }

    public long Friendship { get; init; }
}

/// <summary>A couple of a list, with the yells its entry has had where it has one.</summary>
public sealed record ContestCouple
{
    /// <summary>-1 where the row does not say.</summary>
    public int CoupleIdx { get; set; } = -1;

    public int? Score { get; init; }
}

/// <summary>
/// The farms that the caller may visit, on one tab: friends, friends' couples, or the contests' leaders.
/// </summary>
public sealed record VisitableFarmsRequest([property: JsonPropertyName("disp")] int Tab);

public sealed record VisitableFarmsAnswer : CallAnswer
{
    public IReadOnlyList<UserSummary> Users { get; set; } = [];

    public IReadOnlyList<ContestCouple> Couples { get; set; } = [];

    public IReadOnlyList<FriendshipRow> Friendships { get; set; } = [];

    [JsonPropertyName("contest_user")]
    public bool SingleContest { get; init; }

    [JsonPropertyName("contest_couple")]
    public bool CoupleContest { get; init; }
}
