namespace Wendra.Protocol.Common;

/// <summary>The serious yell for a room, on offer while the room contest runs.</summary>
public sealed record SeriousYellOffer
{
    /// <summary>How many yells one counts as.</summary>
    public int Score { get; init; }

    /// <summary>In diamonds.</summary>
    public int Price { get; init; }
}
