namespace Wendra.Protocol;

/// <summary>An answer that holds one page of a longer list. A value left out keeps the one before.</summary>
public record PageAnswer : CallAnswer
{
    public int? TotalResults { get; init; }

    public int? TotalPages { get; init; }

    /// <summary>The page shown, from 0.</summary>
    public int? Page { get; init; }
}
