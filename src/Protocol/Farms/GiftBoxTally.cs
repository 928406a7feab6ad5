namespace Wendra.Protocol.Farms;

/// <summary>How many presents wait in the gift box, and when the latest of them came.</summary>
public sealed record GiftBoxTally
{
    public int Num { get; init; }

    /// <summary>As a local date and time; absent while nothing waits.</summary>
    [JsonPropertyName("last_dttm")]
    public string? LatestAt { get; init; }
}
