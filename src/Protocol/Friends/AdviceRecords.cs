namespace Wendra.Protocol.Friends;

/// <summary>Marks the advice about a close friend as seen, and asks for the next one.</summary>
public sealed record CheckAdviceRequest(int UserId) : TowardsUser(UserId);

public sealed record CheckAdviceAnswer : CallAnswer
{
    /// <summary>The next friend to advise, or none.</summary>
    [JsonPropertyName("advice")]
    public AdvisedFriend? Advice { get; init; }
}

/// <summary>A single friend of the other sex whom the caller has grown close to.</summary>
public sealed record AdvisedFriend
{
    [JsonPropertyName("user_id")]
    public int UserId { get; init; }

    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("sex")]
    public int Sex { get; init; }
}
