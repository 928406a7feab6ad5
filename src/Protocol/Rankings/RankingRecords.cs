using Wendra.Protocol.Common;

namespace Wendra.Protocol.Rankings;

/// <summary>Asks for the running rankings: each regular series' current one, and the events.</summary>
public sealed record RankingListRequest;

public sealed record RankingListAnswer : CallAnswer
{
    [JsonPropertyName("regular")]
    public IReadOnlyList<RankingRow> Regular { get; set; } = [];

    [JsonPropertyName("special")]
    public IReadOnlyList<RankingRow> Special { get; set; } = [];
}

/// <summary>
/// A ranking as its banner and its standings show it. A regular one carries its previous period's state and its
/// interval, an event its kind, its contest and when its prizes stop.
/// </summary>
public sealed record RankingRow
{
    [JsonPropertyName("id")]
    public int Id { get; init; }

    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    /// <summary>0 ranks players, 1 ranks couples.</summary>
    [JsonPropertyName("unit")]
    public int Unit { get; init; }

    [JsonPropertyName("kind")]
    public int? Kind { get; init; }

    [JsonPropertyName("image_path")]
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
    [JsonPropertyName("status")]
    public int Status { get; init; }

    [JsonPropertyName("prev_status")]
    public int? PreviousStatus { get; init; }

    [JsonPropertyName("interval")]
    public int? Interval { get; init; }

    /// <summary>Whether a prize waits for the caller.</summary>
    [JsonPropertyName("reward")]
    public bool Reward { get; init; }

    /// <summary>The avatar contest that the event is.</summary>
    [JsonPropertyName("avacon_id")]
    public int? ContestId { get; init; }
}

/// <summary>
/// A ranking named as the screens of one ranking name it: a regular one by its id, or an event by its.
/// </summary>
public abstract record OfRanking(
    [property: JsonPropertyName("rid")] int? RegularId = null,
    [property: JsonPropertyName("sid")] int? SpecialId = null);

/// <summary>The rules of a ranking.</summary>
public sealed record RankingRuleRequest(int? RegularId = null, int? SpecialId = null)
    : OfRanking(RegularId, SpecialId);

public sealed record RankingRuleAnswer : CallAnswer
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("text")]
    public string Text { get; set; } = "";
}

/// <summary>The prizes of a ranking, by the rank that wins them.</summary>
public sealed record RankingPrizesRequest(int? RegularId = null, int? SpecialId = null)
    : OfRanking(RegularId, SpecialId);

public sealed record RankingPrizesAnswer : CallAnswer
{
    [JsonPropertyName("ranking_name")]
    public string RankingName { get; set; } = "";

    [JsonPropertyName("reward_list")]
    public IReadOnlyList<RankingPrizeGroup> Groups { get; set; } = [];
}

/// <summary>The prizes down to a rank, from the rank after the group before.</summary>
public sealed record RankingPrizeGroup
{
    [JsonPropertyName("rank")]
    public int Rank { get; init; }

    [JsonPropertyName("items")]
    public IReadOnlyList<ItemRow> Items { get; set; } = [];
}
