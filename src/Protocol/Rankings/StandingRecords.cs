using Wendra.Protocol.Friends;

namespace Wendra.Protocol.Rankings;

/// <summary>
/// The standings of a ranking in one view: around the caller (0), the top (1), or the caller and friends (2).
/// </summary>
public sealed record StandingsRequest(
    int? RegularId = null,
    int? SpecialId = null,
    [property: JsonPropertyName("disp")] int View = 0) : OfRanking(RegularId, SpecialId);

public sealed record StandingsAnswer : CallAnswer
{
    public RankingRow? Ranking { get; init; }

    /// <summary>Left out, or null, where the view lists nobody.</summary>
    public IReadOnlyList<StandingRow>? Result { get; init; }

    /// <summary>
    /// 0, or why the caller's own view is empty: 2 for no part taken, 3 for no couple. An answer that does not say
    /// leaves the reason of the one before.
    /// </summary>
    public int? Error { get; init; }

    /// <summary>Whether a prize waits for the caller; an answer that does not say leaves the one before's.</summary>
    public bool? Reward { get; init; }

    /// <summary>The players of the rows, as the friend list shows them.</summary>
    public IReadOnlyList<FriendRow>? Users { get; init; }
}

/// <summary>A row of the standings: one player, or a couple with the husband first.</summary>
public sealed record StandingRow
{
    public int Rank { get; init; }

    public long Score { get; init; }

    public string? Name { get; init; }

    public int? UserId { get; init; }

    /// <summary>Empty where a partner who has left the couple stands alone, in the second place.</summary>
    [JsonPropertyName("name_0")]
    public string? FirstName { get; init; }

    [JsonPropertyName("name_1")]
    public string? SecondName { get; init; }

    /// <summary>-1 where a partner who has left the couple stands alone.</summary>
    [JsonPropertyName("user_id_0")]
    public int? FirstUserId { get; init; }

    [JsonPropertyName("user_id_1")]
    public int? SecondUserId { get; init; }
}
