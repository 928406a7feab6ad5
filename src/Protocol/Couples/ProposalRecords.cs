using Wendra.Protocol.Friends;

namespace Wendra.Protocol.Couples;

/// <summary>Asks a friend to marry.</summary>
public sealed record ProposeRequest(int UserId) : TowardsUser(UserId);

public sealed record ProposeAnswer : CallAnswer
{
    /// <summary>Whether the wedding followed at once; a proposal here always waits for its answer.</summary>
    public bool Auto { get; init; }
}

/// <summary>Takes back the proposal that the caller sent.</summary>
public sealed record CancelProposalRequest(int UserId) : TowardsUser(UserId);

/// <summary>Puts away a proposal that was answered or ran out, so that it is no longer shown.</summary>
public sealed record CloseProposalRequest(int UserId) : TowardsUser(UserId);

/// <summary>Chooses the marriage state that others see: open to proposals or not.</summary>
public sealed record MarriageStateRequest([property: JsonPropertyName("kstate")] int State);

public sealed record MarriageStateAnswer : CallAnswer
{
    [JsonPropertyName("kstate")]
    public int State { get; init; }
}
