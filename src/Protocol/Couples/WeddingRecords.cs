using Wendra.Protocol.Common;
using Wendra.Protocol.Friends;

namespace Wendra.Protocol.Couples;

/// <summary>Accepts or refuses the proposal of the user.</summary>
/// <param name="Invitation">The invitation version that the client tells; the server does not read it.</param>
public sealed record ReplyProposalRequest(
    int UserId,
    [property: JsonPropertyName("reply"), JsonConverter(typeof(FlagConverter))] bool Accept,
    [property: JsonPropertyName("invit")] string? Invitation = null) : TowardsUser(UserId);

/// <summary>
/// Sees a wedding that the friend list told of: a partner's own, which brings the wedding's gifts, or a friend's,
/// which the caller may bless.
/// </summary>
/// <param name="Bless">1 to applaud a friend's wedding, which raises the friendship with the two.</param>
/// <param name="Invitation">The invitation version that the client tells; the server does not read it.</param>
public sealed record AttendWeddingRequest(
    [property: JsonPropertyName("couple")] int CoupleIdx,
    int? Bless = null,
    [property: JsonPropertyName("invit")] string? Invitation = null)
{
    public const int Applaud = 1;
}

/// <summary>
/// Tells that the caller's own wedding has played to its end, so that it is not shown again. Until then the friend
/// list tells it afresh, as a wedding the caller was away from.
/// </summary>
public sealed record CloseWeddingRequest;

/// <summary>What a wedding tells each partner; empty for a refusal of the proposal, or a friend's wedding.</summary>
public sealed record WeddingAnswer : SocialGainsAnswer
{
    /// <summary>The gifts that the wedding brought the caller, none for a friend's wedding.</summary>
    public IReadOnlyList<ItemRow>? Items { get; init; }

    /// <summary>The spouse.</summary>
    public UserSummary? Partner { get; init; }

    /// <summary>The spouse again, under the name that the proposer's side reads.</summary>
    public UserSummary? Users { get; init; }

    /// <summary>The words offered for sharing the news.</summary>
    [JsonPropertyName("sns_text")]
    public string? ShareText { get; init; }
}

/// <summary>A page of the proposals that wait for the caller, and the caller's own.</summary>
public sealed record ProposalListRequest([property: JsonPropertyName("p")] int Page = 0);

public sealed record ProposalListAnswer : PageAnswer
{
    public MarriageCounts? Status { get; init; }

    /// <summary>Those who proposed to the caller.</summary>
    [JsonPropertyName("recv")]
    public IReadOnlyList<FriendRow> Received { get; set; } = [];

    /// <summary>The one the caller proposed to, if any.</summary>
    [JsonPropertyName("send")]
    public FriendRow? Sent { get; init; }
}
