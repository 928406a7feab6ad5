namespace Wendra.Protocol;

/// <summary>An answer that holds one page of a longer list. A value left out keeps the one before.</summary>
public record PageAnswer : CallAnswer
{
    [JsonPropertyName("total_results")]
    public int? TotalResults { get; init; }

    [JsonPropertyName("total_pages")]
    public int? TotalPages { get; init; }

    /// <summary>The page shown, from 0.</summary>
    [JsonPropertyName("page")]
    public int? Page { get; init; }
}
