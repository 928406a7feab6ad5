using Wendra.Protocol.Common;
using Wendra.Protocol.Friends;

namespace Wendra.Protocol.Contests;

/// <summary>Enters the caller in an avatar contest, wearing what they wear now.</summary>
public sealed record EntryRequest([property: JsonPropertyName("id")] int ContestId);

/// <summary>
/// An avatar contest's entrants through a filter (all, yelled for today, the leaders, friends), or those found by a
/// player's name or else by their player code, as the player typed it.
/// </summary>
public sealed record EntrantsRequest(
    [property: JsonPropertyName("id")] int ContestId,
    [property: JsonPropertyName("disp")] int Filter = 0,
    string? Name = null,
    string? Code = null);

/// <summary>The users and the friendships may be left out, or sent as null, where there are none.</summary>
public sealed record EntrantsAnswer : CallAnswer
{
    public AvatarContestRow? Contest { get; init; }

    public IReadOnlyList<Entrant>? Users { get; init; }

    /// <summary>Only in a contest of couples.</summary>
    public IReadOnlyList<ContestCouple>? Couples { get; init; }

    public IReadOnlyList<FriendshipRow>? Friendships { get; init; }

    /// <summary>The caller's yells left today.</summary>
    [JsonPropertyName("ticket")]
    public int? Tickets { get; init; }

    /// <summary>Diamonds for a refill of the day's yells.</summary>
    public int? TicketPrice { get; init; }

    /// <summary>Whether the caller has entered.</summary>
    [JsonPropertyName("entry")]
    public bool? Entered { get; init; }

    /// <summary>What the caller wears now.</summary>
    public WornSet? Avatar { get; init; }

    /// <summary>The sense of what the caller wears.</summary>
    [JsonPropertyName("atr")]
    public int? Sense { get; init; }

    [JsonPropertyName("serious_yell_info")]
    public SentSeriousYell? SeriousYell { get; init; }
}

/// <summary>The serious yell of an entrants' answer, where each value may be left out.</summary>
public sealed record SentSeriousYell
{
    public int? Score { get; init; }

    public int? Price { get; init; }

    /// <summary>What the object offers: nothing when it names neither value, the one missing counting as 0.</summary>
    [JsonIgnore]
    public SeriousYellOffer? Offer =>
        Score is null && Price is null ? null : new() { Score = Score ?? 0, Price = Price ?? 0 };
}

/// <summary>An avatar contest: its theme, who enters (0 players, 1 couples), its periods as local moments.</summary>
public sealed record AvatarContestRow
{
    public int Id { get; init; }

    public string Name { get; set; } = "";

    public int RankingId { get; init; }

    /// <summary>The avatar part that an entrant must wear, 0 for none.</summary>
    public int EntryItemId { get; init; }

    /// <summary>The sense that an entrant needs.</summary>
    [JsonPropertyName("entry_atr")]
    public int EntrySense { get; init; }

    public int EntryUnit { get; init; }

    [JsonPropertyName("st_dttm")]
    public string? Start { get; init; }

    [JsonPropertyName("ed_dttm")]
    public string? End { get; init; }

    [JsonPropertyName("entry_st_dttm")]
    public string? EntryStart { get; init; }

    [JsonPropertyName("entry_ed_dttm")]
    public string? EntryEnd { get; init; }

    [JsonPropertyName("vote_st_dttm")]
    public string? VoteStart { get; init; }

    [JsonPropertyName("vote_ed_dttm")]
    public string? VoteEnd { get; init; }
}

/// <summary>A user as the contest's lists show them: an entrant, or a voter who may not have entered.</summary>
public sealed record Entrant : NamedUser
{
    public int Sex { get; init; }

    public int CoupleIdx { get; init; }

    /// <summary>Which of a couple the user is, or none (-1), as a row that does not say is.</summary>
    public int Part { get; set; } = -1;

    /// <summary>1 for a user who has entered, 0 for a voter who has not; a row that does not say has entered.</summary>
    public int Entry { get; set; } = 1;

    /// <summary>The yells that the user's entry has had.</summary>
    public int Score { get; init; }

    /// <summary>As a local date and time.</summary>
    [JsonPropertyName("last_login_dttm")]
    public string? LastLogin { get; init; }

    public WornSet? Avatar { get; init; }
}

/// <summary>Who yelled for the caller's entry today, a page at a time, by login (0) or by friendship (1).</summary>
public sealed record VotersRequest(
    [property: JsonPropertyName("id")] int ContestId,
    [property: JsonPropertyName("p")] int Page = 0,
    [property: JsonPropertyName("sort_kind")] int Sort = 0);

public sealed record VotersAnswer : PageAnswer
{
    /// <summary>Left out, or null, where nobody has yelled.</summary>
    public IReadOnlyList<Entrant>? Users { get; init; }
}
