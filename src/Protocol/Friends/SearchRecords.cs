using Wendra.Protocol.Common;

namespace Wendra.Protocol.Friends;

/// <summary>
/// Finds other players: by their code alone, by words of their name or comment, or else by what they are like. Each
/// condition left out does not narrow the search.
/// </summary>
public sealed record SearchRequest(
    string? Code = null,
    string? Name = null,
    string? Comment = null,
    int? Sex = null,
    int? Married = null,
    int? Level = null,
    [property: JsonPropertyName("klevel")] int? MarriageLevel = null,
    [property: JsonPropertyName("total_assets")] int? Assets = null,
    [property: JsonPropertyName("divorce")] int? Divorced = null,
    [property: JsonPropertyName("kstate")] int? MarriageState = null)
{
    /// <summary>The value of <see cref="Married"/> that asks for married players.</summary>
    public const int MarriedOnes = 1;
}

public sealed record SearchAnswer : CallAnswer
{
    /// <summary>Those found, the latest to sign in first.</summary>
    [JsonPropertyName("result")]
    public IReadOnlyList<UserSummary> Found { get; set; } = [];

    /// <summary>The caller's counters, with the couple and a pending divorce, which the search keeps.</summary>
    public MarriageCounts? Status { get; init; }

    /// <summary>The caller's own assets.</summary>
    [JsonPropertyName("total_assets")]
    public long? Assets { get; init; }
}
