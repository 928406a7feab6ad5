using Wendra.Protocol.Common;

namespace Wendra.Protocol.Friends;

/// <summary>Marks the advice about a close friend as seen, and asks for the next one.</summary>
public sealed record CheckAdviceRequest(int UserId) : TowardsUser(UserId);

public sealed record CheckAdviceAnswer : CallAnswer
{
    /// <summary>The next friend to advise, or none.</summary>
    public AdvisedFriend? Advice { get; init; }
}

/// <summary>A single friend of the other sex whom the caller has grown close to.</summary>
public sealed record AdvisedFriend : NamedUser
{
    public int Sex { get; init; }
}
