using Wendra.Protocol.Common;

namespace Wendra.Protocol.Rankings;

/// <summary>
/// The caller's result of a ranking, which hands its prize over the first time. A running regular ranking answers
/// with its last period's.
/// </summary>
public sealed record RankingResultRequest(
    int? RegularId = null,
    int? SpecialId = null,
    [property: JsonPropertyName("invit")] string? Invitation = null) : OfRanking(RegularId, SpecialId);

public sealed record RankingResultAnswer : CallAnswer
{
    public RankingPeriod? Ranking { get; init; }

    /// <summary>Absent for a caller who took no part.</summary>
    public RankingPlacing? Result { get; init; }

    /// <summary>Left out, or null, where the rank wins nothing.</summary>
    public IReadOnlyList<ItemRow>? Reward { get; init; }

    public long TopScore { get; init; }

    /// <summary>0 for no prize, 1 for one handed over now, 2 for one handed over before.</summary>
    public int Receive { get; init; }

    /// <summary>What the caller may post of the result.</summary>
    [JsonPropertyName("sns_text")]
    public string PostText { get; set; } = "";
}

/// <summary>A ranking's name and period, each moment a local date and time.</summary>
public sealed record RankingPeriod
{
    public string Name { get; set; } = "";

    [JsonPropertyName("st_dttm")]
    public string? Start { get; init; }

    [JsonPropertyName("ed_dttm")]
    public string? End { get; init; }
}

/// <summary>A place and the score that earned it.</summary>
public sealed record RankingPlacing
{
    public int Rank { get; init; }

    public long Score { get; init; }
}

/// <summary>
/// The rankings that a player has stood in: the caller's, or by <paramref name="OtherUserId"/> another's.
/// </summary>
public sealed record RankingHistoryRequest([property: JsonPropertyName("ouid")] int? OtherUserId = null);

public sealed record RankingHistoryAnswer : CallAnswer
{
    public IReadOnlyList<RankingHistoryRow> Regular { get; set; } = [];

    public IReadOnlyList<RankingHistoryRow> Special { get; set; } = [];
}

/// <summary>
/// A ranking in a player's history, with the rank and score there; an event tells whether it is over.
/// </summary>
public sealed record RankingHistoryRow
{
    public int Id { get; init; }

    public int Status { get; init; }

    public int Rank { get; init; }

    public long Score { get; init; }

    public string Name { get; set; } = "";

    public bool? End { get; init; }
}
