using Wendra.Protocol.Common;

namespace Wendra.Protocol.Rankings;

/// <summary>Asks for the running rankings: each regular series' current one, and the events.</summary>
public sealed record RankingListRequest;

/// <summary>Either list may be left out, or sent as null, where there is none.</summary>
public sealed record RankingListAnswer : CallAnswer
{
    public IReadOnlyList<RankingRow>? Regular { get; init; }

    public IReadOnlyList<RankingRow>? Special { get; init; }
}

/// <summary>
/// A ranking as its banner and its standings show it. A regular one carries its previous period's state and its
/// interval, an event its kind, its contest and when its prizes stop.
/// </summary>
public sealed record RankingRow
{
    public int Id { get; init; }

    public string Name { get; set; } = "";

    /// <summary>0 ranks players, 1 ranks couples.</summary>
    public int Unit { get; init; }

    public int? Kind { get; init; }

    public string? ImagePath { get; init; }

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("st_dttm")]
    public string? Start { get; init; }

    /// <summary>The last second of the period, as a local date and time.</summary>
    [JsonPropertyName("ed_dttm")]
    public string? End { get; init; }

    /// <summary>The last second of an event's prizes, as a local date and time.</summary>
    [JsonPropertyName("result_dttm")]
    public string? PrizesEnd { get; init; }

    /// <summary>0 before the tally, 1 running, 2 tallied.</summary>
    public int Status { get; init; }

    [JsonPropertyName("prev_status")]
    public int? PreviousStatus { get; init; }

    public int? Interval { get; init; }

    /// <summary>Whether a prize waits for the caller.</summary>
    public bool Reward { get; init; }

    /// <summary>The avatar contest that the event is.</summary>
    [JsonPropertyName("avacon_id")]
    public int? ContestId { get; init; }
}

/// <summary>
/// A ranking named as the screens of one ranking name it: a regular one by its id, or an event by its special id.
/// </summary>
public abstract record OfRanking(
    [property: JsonPropertyName("rid")] int? RegularId = null,
    [property: JsonPropertyName("sid")] int? SpecialId = null);

/// <summary>The rules of a ranking.</summary>
public sealed record RankingRuleRequest(int? RegularId = null, int? SpecialId = null)
    : OfRanking(RegularId, SpecialId);

public sealed record RankingRuleAnswer : CallAnswer
{
    public string Name { get; set; } = "";

    public string Text { get; set; } = "";
}

/// <summary>The prizes of a ranking, by the rank that wins them.</summary>
public sealed record RankingPrizesRequest(int? RegularId = null, int? SpecialId = null)
    : OfRanking(RegularId, SpecialId);

/// <summary>The groups, and a group's items, may be left out or sent as null where there are none.</summary>
public sealed record RankingPrizesAnswer : CallAnswer
{
    public string RankingName { get; set; } = "";

    [JsonPropertyName("reward_list")]
    public IReadOnlyList<RankingPrizeGroup>? Groups { get; init; }
}

/// <summary>The prizes down to a rank, from the rank after the group before.</summary>
public sealed record RankingPrizeGroup
{
    public int Rank { get; init; }

    public IReadOnlyList<ItemRow>? Items { get; init; }
}
