namespace Wendra.Protocol.Developer;

/// <summary>Asks for the developer's switches on the caller.</summary>
public sealed record SwitchesRequest;

/// <summary>Both as bits; a player without switches has 0 in each.</summary>
public sealed record SwitchesAnswer : CallAnswer
{
    /// <summary>The quick checks of the farm, notices, pests and presents.</summary>
    [JsonPropertyName("debug")]
    public int Checks { get; init; }

    /// <summary>The restrictions, such as on match-making.</summary>
    [JsonPropertyName("flag")]
    public int Restrictions { get; init; }
}
